/*
 * Holds the fixed table of chapter characters and hands out the drawn rig of one of them at a
 * time. Get looks a design up by role number; Rig turns it into a rig through a Lazy kept in
 * _latest, and Draw does the work by way of the rig builder and, when there is a cache folder, a
 * picture cache. Prepare runs the same Rig call on a worker, so a later Rig call for that role
 * finds the result or waits for it. Gate guards _latest only and is not held while drawing. The
 * byte counts read whatever rig is current and start no drawing.
 */
using SandSort.Engine;
using SandSort.Game.Art.Story.Portraits;
using SandSort.Game.Story.Config;
using H = SandSort.Game.Art.Characters.HairKinds;
using O = SandSort.Game.Art.Characters.OutfitKinds;
using A = SandSort.Game.Art.Characters.AccessoryKinds;

namespace SandSort.Game.Art.Characters;

/// <summary>
/// The eight chapter characters: each starts her chapter looking tired or untidy, and every option of the
/// parts her tasks change. Rigs are drawn on first request and only the latest chapter's is kept.
/// </summary>
public static class CharacterBook
{
    /// <summary>
    /// Taken for each read or write of _latest, which is a nullable tuple of several words and
    /// could otherwise be seen half written. Hold it only briefly: drawing under it would block
    /// Prepare and HeldPictureBytes for the whole drawing.
    /// </summary>
    private static readonly object Gate = new();
    /// <summary>
    /// Null until the first request and again after a failed drawing. The Lazy is stored before its
    /// rig exists, so a role found here may still be drawing; ask IsValueCreated before counting on
    /// a finished rig.
    /// </summary>
    private static (int role, Lazy<RigData> data)? _latest;

    /// <summary>
    /// Order matters: Get uses the role number as an index, while Rig and the icon names use the
    /// number itself, so the entry at position n must carry RoleNumber n. An option's place in its
    /// array matters too, since icons are named by role, part and index. Designs that start smudged
    /// (roles 0 and 3 here) need at least three options each of Eyeshadow, Blusher and Lipstick,
    /// because the make-up look icons read indexes 0 to 2 of all three.
    /// </summary>
    private static readonly IReadOnlyList<CharacterDesign> Designs =
    [
        new()
        {
            // Properties left out of an entry fall back to the record's defaults: this one sets no
            // StartBrows and so begins with bushy brows, and the next sets no Care and so gets
            // CareKind.None.
            RoleNumber = 0, Person = SpeakerLooks.Ann, Lips = Hex("#D98A8A"),
            StartHair = new(H.Messy, "#74402A"), StartTop = new(O.Hoodie, "#9AA0A8", "#E8E8EC"), StartBottom = new(O.Sweatpants, "#6F7480", "#5A5F6A"),
            StartShoes = new(O.Slippers, "#C9B8A8", "#E8D8C8"), Care = CareKind.WashAndMakeUp,
            Options = new Dictionary<RolePartKeys, PartStyle[]>
            {
                [RolePartKeys.Hair] = [new(H.Bob, "#8A4B2A", "#C08A5A"), new(H.Ponytail, "#8A4B2A", "#C08A5A"), new(H.Wavy, "#8A4B2A", "#C08A5A")],
                [RolePartKeys.Eyeshadow] = [new("", "#C98BD9"), new("", "#E9A96B"), new("", "#7FB8C9")],
                [RolePartKeys.Lipstick] = [new("", "#E0607E"), new("", "#F08A6A"), new("", "#B8486A")],
                [RolePartKeys.Blusher] = [new("", "#FF9AAE"), new("", "#FFB08A"), new("", "#F48AA8")],
                [RolePartKeys.Cloth] = [new(O.Blouse, "#FFFFFF", "#F2B8C6"), new(O.Tee, "#FF8FB1", "#FFFFFF"), new(O.Sweater, "#8FC8E8", "#FFFFFF")],
                [RolePartKeys.Pants] = [new(O.Jeans, "#4A6FA5", "#E7C36A"), new(O.Skirt, "#E86A8E", "#FFFFFF"), new(O.Shorts, "#F2D27A", "#C79A3A")],
                [RolePartKeys.Shoes] = [new(O.Sneakers, "#FFFFFF", "#FF7EB6"), new(O.Flats, "#E0607E", "#FFD36A"), new(O.Boots, "#8A5A3A", "#C08A5A")],
            },
        },
        new()
        {
            RoleNumber = 1, Person = SpeakerLooks.Bella, Lips = Hex("#E0949A"),
            StartHair = new(H.Greasy, "#D8B262"), StartTop = new(O.Tee, "#B8B0A0", "#8C8478"), StartBottom = new(O.Jeans, "#7C8798", "#C8C8C8"),
            StartShoes = new(O.Sneakers, "#A8A8A8", "#8A8A8A"), StartBrows = BrowKinds.Bushy,
            Options = new Dictionary<RolePartKeys, PartStyle[]>
            {
                [RolePartKeys.Hair] = [new(H.Wavy, "#F2C66B", "#FFE6A8"), new(H.Bun, "#F2C66B", "#FFE6A8"), new(H.Bob, "#F2C66B", "#FFE6A8")],
                [RolePartKeys.Eyebrow] = [new(BrowKinds.Natural, "#000000"), new(BrowKinds.Arched, "#000000"), new(BrowKinds.Straight, "#000000")],
                [RolePartKeys.Lipstick] = [new("", "#B84A5A"), new("", "#D9786A"), new("", "#A8485E")],
                [RolePartKeys.Cloth] = [new(O.Blazer, "#2E3A59", "#E7C36A"), new(O.Blouse, "#FFFFFF", "#8FA8D8"), new(O.Blazer, "#8A3A4A", "#F2D27A")],
                [RolePartKeys.Pants] = [new(O.Trousers, "#2E3A59", "#1E2640"), new(O.Skirt, "#3A3A48", "#2A2A34"), new(O.Trousers, "#D8C8B0", "#B8A890")],
                [RolePartKeys.Shoes] = [new(O.Heels, "#2A2A30", "#E7C36A"), new(O.Flats, "#8A3A4A", "#F2D27A"), new(O.Boots, "#3A2A24", "#8A6A4A")],
                [RolePartKeys.Bag] = [new(A.Handbag, "#8A5A3A", "#E7C36A"), new(A.Tote, "#2E3A59", "#E7C36A"), new(A.Clutch, "#C8486A", "#FFD36A")],
            },
        },
        new()
        {
            RoleNumber = 2, Person = SpeakerLooks.Carol, Lips = Hex("#A86060"),
            StartHair = new(H.Messy, "#3A2A22"), StartTop = new(O.Tee, "#C8C0D0", "#9A90A8"), StartBottom = new(O.Shorts, "#8A94A8", "#6A7488"),
            StartShoes = new(O.Sandals, "#8A7A6A", "#6A5A4A"), Care = CareKind.Spa, StartBrows = BrowKinds.Natural,
            Options = new Dictionary<RolePartKeys, PartStyle[]>
            {
                [RolePartKeys.Hair] = [new(H.Curly, "#2B1B16", "#6A4A3A"), new(H.Ponytail, "#2B1B16", "#6A4A3A"), new(H.Bun, "#2B1B16", "#6A4A3A")],
                [RolePartKeys.Lipstick] = [new("", "#FF6F91"), new("", "#FF9A7A"), new("", "#E8507A")],
                [RolePartKeys.Dress] = [new(O.Bikini, "#FF6F91", "#FFFFFF"), new(O.Swimsuit, "#3FB6C8", "#FFE36A"), new(O.Bikini, "#FFB347", "#FF6F91")],
                [RolePartKeys.Shoes] = [new(O.Sandals, "#FF8FB1", "#FFFFFF"), new(O.Flats, "#3FB6C8", "#FFFFFF"), new(O.Sandals, "#E7C36A", "#FFFFFF")],
                [RolePartKeys.Earrings] = [new(A.Hoops, "#E7C36A", "#E7C36A"), new(A.Drops, "#E7C36A", "#3FB6C8"), new(A.Studs, "#FFFFFF", "#FFFFFF")],
                [RolePartKeys.Bracelet] = [new(A.Beads, "#FF8FB1", "#3FB6C8"), new(A.Bangle, "#E7C36A", "#E7C36A"), new(A.Watch, "#FFFFFF", "#3FB6C8")],
            },
        },
        new()
        {
            RoleNumber = 3, Person = SpeakerLooks.Nicky, Lips = Hex("#D08A80"),
            StartHair = new(H.Greasy, "#2A2438"), StartTop = new(O.Hoodie, "#A89A6A", "#E8E0C8"), StartBottom = new(O.Sweatpants, "#8898B8", "#7080A0"),
            StartShoes = new(O.Slippers, "#B8A8C8", "#FFFFFF"), Care = CareKind.HairCare, StartBrows = BrowKinds.Natural,
            Options = new Dictionary<RolePartKeys, PartStyle[]>
            {
                [RolePartKeys.Hair] = [new(H.Ponytail, "#1F1A2E", "#6A5A8A"), new(H.Bun, "#1F1A2E", "#6A5A8A"), new(H.Braid, "#1F1A2E", "#6A5A8A")],
                [RolePartKeys.Eyeshadow] = [new("", "#E8B86A"), new("", "#C87AD8"), new("", "#6AC8A8")],
                [RolePartKeys.Lipstick] = [new("", "#C8506A"), new("", "#E0806A"), new("", "#9A3A5A")],
                [RolePartKeys.Blusher] = [new("", "#E87A7A"), new("", "#F0A070"), new("", "#D8708A")],
                [RolePartKeys.Cloth] = [new(O.Sweater, "#F2D27A", "#FFFFFF"), new(O.Tee, "#6AC8A8", "#FFFFFF"), new(O.Blouse, "#FFB8C8", "#FFFFFF")],
                [RolePartKeys.Pants] = [new(O.Skirt, "#3A5A8A", "#F2D27A"), new(O.Jeans, "#3A5A8A", "#E7C36A"), new(O.Trousers, "#5A4A3A", "#3A2A22")],
                [RolePartKeys.Shoes] = [new(O.Sneakers, "#FFFFFF", "#6AC8A8"), new(O.Boots, "#5A3A2A", "#C08A5A"), new(O.Flats, "#3A5A8A", "#F2D27A")],
                [RolePartKeys.Bag] = [new(A.Tote, "#6AC8A8", "#FFFFFF"), new(A.Handbag, "#F2D27A", "#8A5A3A"), new(A.Tote, "#E86A8E", "#FFFFFF")],
            },
        },
        new()
        {
            RoleNumber = 4, Person = SpeakerLooks.Ann, Lips = Hex("#D98A8A"),
            StartHair = new(H.Messy, "#74402A"), StartTop = new(O.Sweater, "#8A8070", "#6A6050"), StartBottom = new(O.Jeans, "#6A7488", "#A8A8A8"),
            StartShoes = new(O.Sneakers, "#9A9A9A", "#7A7A7A"), Care = CareKind.Pamper, StartBrows = BrowKinds.Natural,
            Options = new Dictionary<RolePartKeys, PartStyle[]>
            {
                [RolePartKeys.Hair] = [new(H.Wavy, "#8A4B2A", "#C08A5A"), new(H.Bun, "#8A4B2A", "#C08A5A"), new(H.Long, "#8A4B2A", "#C08A5A")],
                [RolePartKeys.Eyeshadow] = [new("", "#C8A05A"), new("", "#5A8A6A"), new("", "#8A5AA8")],
                [RolePartKeys.Lipstick] = [new("", "#B8303E"), new("", "#D86A5A"), new("", "#8A2A4A")],
                [RolePartKeys.Dress] = [new(O.Gown, "#2E6A5A", "#E7C36A"), new(O.Gown, "#8A2A4A", "#F2D27A"), new(O.Cocktail, "#2E3A59", "#C8D8F0")],
                [RolePartKeys.Necklace] = [new(A.Pearls, "#FFF8F0", "#FFFFFF"), new(A.Pendant, "#E7C36A", "#3FB6C8"), new(A.Choker, "#2A2A30", "#E7C36A")],
                [RolePartKeys.Earrings] = [new(A.Drops, "#E7C36A", "#2E6A5A"), new(A.Studs, "#FFF8F0", "#FFFFFF"), new(A.Hoops, "#E7C36A", "#E7C36A")],
                [RolePartKeys.Shoes] = [new(O.Heels, "#E7C36A", "#FFFFFF"), new(O.Heels, "#2A2A30", "#E7C36A"), new(O.Flats, "#8A2A4A", "#F2D27A")],
            },
        },
        new()
        {
            RoleNumber = 5, Person = SpeakerLooks.Bella, Lips = Hex("#E0949A"),
            StartHair = new(H.Messy, "#D8B262"), StartTop = new(O.Hoodie, "#7A8A6A", "#E8E8D8"), StartBottom = new(O.Sweatpants, "#5A6A5A", "#4A5A4A"),
            StartShoes = new(O.Sneakers, "#A8A8A0", "#8A8A80"),
            Options = new Dictionary<RolePartKeys, PartStyle[]>
            {
                [RolePartKeys.Hair] = [new(H.Wavy, "#F2C66B", "#FFE6A8"), new(H.Bob, "#F2C66B", "#FFE6A8"), new(H.Ponytail, "#F2C66B", "#FFE6A8")],
                [RolePartKeys.Eyeshadow] = [new("", "#E8A0B8"), new("", "#D8B06A"), new("", "#A0B8E8")],
                [RolePartKeys.Blusher] = [new("", "#FF9AAE"), new("", "#FFB894"), new("", "#F08AA0")],
                [RolePartKeys.Lipstick] = [new("", "#E86A8A"), new("", "#F09A7A"), new("", "#C84A6A")],
                [RolePartKeys.Dress] = [new(O.Sundress, "#FFE0E8", "#FF8FB1"), new(O.Cocktail, "#E86A8E", "#FFFFFF"), new(O.Sundress, "#C8E8FF", "#FFFFFF")],
                [RolePartKeys.Bracelet] = [new(A.Bangle, "#E7C36A", "#E7C36A"), new(A.Beads, "#FF8FB1", "#FFFFFF"), new(A.Watch, "#E7C36A", "#FFFFFF")],
                [RolePartKeys.Bag] = [new(A.Clutch, "#FF8FB1", "#E7C36A"), new(A.Handbag, "#FFFFFF", "#E7C36A"), new(A.Clutch, "#3A5A8A", "#FFFFFF")],
                [RolePartKeys.Shoes] = [new(O.Heels, "#FF8FB1", "#FFFFFF"), new(O.Flats, "#FFFFFF", "#FF8FB1"), new(O.Sandals, "#E7C36A", "#FFFFFF")],
            },
        },
        new()
        {
            RoleNumber = 6, Person = SpeakerLooks.Bella, Lips = Hex("#E0949A"),
            StartHair = new(H.Messy, "#D8B262"), StartTop = new(O.Tee, "#A8A0B0", "#8A8098"), StartBottom = new(O.Sweatpants, "#6A6478", "#5A5468"),
            StartShoes = new(O.Slippers, "#A89888", "#C8B8A8"), StartBrows = BrowKinds.Bushy,
            Options = new Dictionary<RolePartKeys, PartStyle[]>
            {
                [RolePartKeys.Hair] = [new(H.Bun, "#F2C66B", "#FFE6A8"), new(H.Long, "#F2C66B", "#FFE6A8"), new(H.Braid, "#F2C66B", "#FFE6A8")],
                [RolePartKeys.Eyebrow] = [new(BrowKinds.Arched, "#000000"), new(BrowKinds.Natural, "#000000"), new(BrowKinds.Bold, "#000000")],
                [RolePartKeys.Eyeshadow] = [new("", "#E8C8A0"), new("", "#D8A0C8"), new("", "#B8C8E8")],
                [RolePartKeys.Lipstick] = [new("", "#D8607A"), new("", "#E8907A"), new("", "#B04060")],
                [RolePartKeys.Dress] = [new(O.Gown, "#FFFFFF", "#F2E8D8"), new(O.Gown, "#FFF4F8", "#FFC8D8"), new(O.Cocktail, "#FFFFFF", "#E7C36A")],
                [RolePartKeys.Necklace] = [new(A.Pearls, "#FFF8F0", "#FFFFFF"), new(A.Pendant, "#E7E7F0", "#C8D8FF"), new(A.Choker, "#FFFFFF", "#E7C36A")],
                [RolePartKeys.Earrings] = [new(A.Drops, "#E7E7F0", "#C8D8FF"), new(A.Studs, "#FFF8F0", "#FFFFFF"), new(A.Hoops, "#E7C36A", "#E7C36A")],
                [RolePartKeys.Bracelet] = [new(A.Bangle, "#E7E7F0", "#FFFFFF"), new(A.Beads, "#FFF8F0", "#E7C36A"), new(A.Watch, "#E7C36A", "#FFFFFF")],
                [RolePartKeys.Shoes] = [new(O.Heels, "#FFFFFF", "#E7C36A"), new(O.Flats, "#FFF4F8", "#FFC8D8"), new(O.Heels, "#E7C36A", "#FFFFFF")],
            },
        },
        new()
        {
            RoleNumber = 7, Person = SpeakerLooks.Nicky, Lips = Hex("#D8949A"),
            StartHair = new(H.Messy, "#2A2438"), StartTop = new(O.Hoodie, "#6A6A78", "#D8D8E0"), StartBottom = new(O.Jeans, "#5A6478", "#A8A8B8"),
            StartShoes = new(O.Sneakers, "#8A8A98", "#6A6A78"), Care = CareKind.Pamper, StartBrows = BrowKinds.Natural,
            Options = new Dictionary<RolePartKeys, PartStyle[]>
            {
                [RolePartKeys.Hair] = [new(H.Long, "#1F1A2E", "#6A5A8A"), new(H.Ponytail, "#1F1A2E", "#6A5A8A"), new(H.Curly, "#1F1A2E", "#6A5A8A")],
                [RolePartKeys.Eyeshadow] = [new("", "#9A6AE8"), new("", "#E86AB8"), new("", "#6AB8E8")],
                [RolePartKeys.Lipstick] = [new("", "#E84A8A"), new("", "#C84AE0"), new("", "#FF6A6A")],
                [RolePartKeys.Blusher] = [new("", "#FF8AC8"), new("", "#FFA0A0"), new("", "#E8A0F0")],
                [RolePartKeys.Dress] = [new(O.Gown, "#9A6AE8", "#FFE36A"), new(O.Cocktail, "#E84A8A", "#FFFFFF"), new(O.Gown, "#1E1E2E", "#C8D8FF")],
                [RolePartKeys.Earrings] = [new(A.Drops, "#E7C36A", "#9A6AE8"), new(A.Hoops, "#E7E7F0", "#E7E7F0"), new(A.Studs, "#C8D8FF", "#FFFFFF")],
                [RolePartKeys.Necklace] = [new(A.Choker, "#1E1E2E", "#FFE36A"), new(A.Pendant, "#E7C36A", "#E84A8A"), new(A.Pearls, "#FFF8F0", "#FFFFFF")],
                [RolePartKeys.Bag] = [new(A.Clutch, "#E7C36A", "#FFFFFF"), new(A.Clutch, "#1E1E2E", "#C8D8FF"), new(A.Handbag, "#E84A8A", "#E7C36A")],
                [RolePartKeys.Shoes] = [new(O.Heels, "#E7C36A", "#FFFFFF"), new(O.Boots, "#1E1E2E", "#E7C36A"), new(O.Heels, "#E84A8A", "#FFFFFF")],
            },
        },
    ];

    /// <summary>
    /// Role numbers run from 0 to Count − 1 without gaps, which lets the icon recipes loop over
    /// them and call Get on each.
    /// </summary>
    public static int Count => Designs.Count;

    /// <summary>
    /// With eight designs, 0 to 7 pass while −1 and 8 do not. Get relies on this test to raise its
    /// own exception with the role number, not the list's index error.
    /// </summary>
    public static bool Has(int roleNumber) => roleNumber >= 0 && roleNumber < Designs.Count;

    /// <exception cref="ArgumentOutOfRangeException">No character has that role number.</exception>
    public static CharacterDesign Get(int roleNumber) =>
        Has(roleNumber) ? Designs[roleNumber] : throw new ArgumentOutOfRangeException(nameof(roleNumber), roleNumber, "no character for this role number");

    /// <summary>
    /// The drawn rig of a chapter's character (her options' pictures are drawn when first worn); drawing
    /// another chapter's drops this one. Callers that ask at the same time share one drawing; a drawing that
    /// fails is tried again by the next caller. Pictures kept in the art kit's cache folder by an earlier
    /// start are read back rather than drawn.
    /// </summary>
    public static RigData Rig(CharacterDesign design)
    {
        // Carries the Lazy out of the lock, so this call keeps waiting on the drawing it asked for
        // even if another chapter replaces _latest meanwhile.
        Lazy<RigData> rig;
        // Choosing or replacing the Lazy must be one step: without the lock two callers could each
        // see no match, store their own Lazy and draw the same character twice.
        lock (Gate)
        {
            // Matches on the role number alone, so a changed copy of a design with the same number
            // still gets the rig already held. Asking for roles 2, 3 and 2 again makes three
            // Lazies, as role 3 pushed out the first. ExecutionAndPublication lets one thread run
            // Draw while the others wait for its result. Creating the Lazy draws nothing yet.
            if (_latest is not { } latest || latest.role != design.RoleNumber)
                _latest = (design.RoleNumber, new Lazy<RigData>(() => Draw(design), LazyThreadSafetyMode.ExecutionAndPublication));
            // Not null here: it either matched the test above or was just assigned, and Gate is
            // still held.
            rig = _latest.Value.data;
        }
        try
        {
            // The first caller draws on its own thread and may take long; callers that come during
            // the drawing block here until it ends. Once the rig is made, this returns at once.
            return rig.Value;
        }
        catch
        {
            // A Lazy in this mode remembers the exception of its factory and throws it again at
            // each access, so a failed one has to be dropped or the role could not be drawn until
            // another chapter took its place.
            lock (Gate)
            {
                // Clears the slot only if it still holds the very Lazy that failed. Say two
                // callers wait on one failing drawing: the first clears it, a third caller starts
                // a new one, and the second must then leave that new one alone. The same test
                // protects another chapter's rig that was requested during the failed drawing.
                if (_latest is { } failed && failed.data == rig) _latest = null;
            }
            // Rethrows with the stack trace kept. There is no retry in this call: the caller sees
            // the failure, and a new drawing starts with the next request.
            throw;
        }
    }

    /// <summary>
    /// Runs as the Lazy's factory, outside Gate. It must not ask Rig for the same role, directly or
    /// through the builder, since a Lazy that is entered again by its own thread throws
    /// InvalidOperationException.
    /// </summary>
    private static RigData Draw(CharacterDesign design)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        // Read once into a local, so the null test and the cache below work on the same value.
        var folder = ArtKit.CacheFolder;
        // Without a cache folder the builder gets null in place of a cache.
        var data = CharacterRigBuilder.Build(design, folder is null ? null : new RigPictureCache(folder, ArtKit.Baked));
        // Counts only what is filled at this moment, so option pictures that are drawn later, when
        // first worn, are not in the figure. The divisor is a float to keep the fraction:
        // 3,670,016 bytes are logged as 3.5 MiB. The time covers the cache set-up and the whole
        // build.
        Log.Info($"character of role {design.RoleNumber}: {PictureBytes(data) / (1024f * 1024f):0.0} MiB of pictures, made in {clock.ElapsedMilliseconds} ms");
        return data;
    }

    /// <summary>Draws a chapter's character on an art worker, so that building her later finds her ready (at once when she is).</summary>
    public static Task Prepare(CharacterDesign design)
    {
        // Gate covers only this quick look and is released before the work is queued.
        lock (Gate)
        {
            // IsValueCreated stays false while a drawing runs and after one fails. A second
            // Prepare during a drawing therefore queues another job, which waits on the same Lazy
            // and does not draw again.
            if (_latest is { } latest && latest.role == design.RoleNumber && latest.data.IsValueCreated) return Task.CompletedTask;
        }
        // Rig takes Gate and decides afresh when the job runs, so the test above is only a
        // shortcut. The rig held now is pushed out at that point, not when Prepare is called.
        return ArtKit.InBackground(() => Rig(design));
    }

    private static Color Hex(string hex) => Color.FromHex(hex);

    /// <summary>
    /// Widened to long before adding, because LINQ's sum over int is checked and would throw once
    /// the total passed 2,147,483,647.
    /// </summary>
    private static long PictureBytes(RigData data) => Pictures(data).Sum(t => (long)t.ByteCount);

    /// <summary>
    /// Skips skins not yet filled, then gathers the textures behind their attachments; OfType drops
    /// attachments of other kinds. Distinct matters because sprites can share a texture: three
    /// sprites on one 4 MiB texture must count as 4 MiB, not 12. The result is a list of its own,
    /// taken at the time of the call.
    /// </summary>
    private static List<PixelImage> Pictures(RigData data) =>
        data.Skins.Values.Where(s => s.IsFilled).SelectMany(s => s.Attachments.Values).OfType<RigAttachment>().Select(a => a.sprite.texture).Distinct().ToList();

    /// <summary>Bytes of the current character's pictures whose pixels are in memory (once uploaded they go).</summary>
    public static long HeldPictureBytes()
    {
        // Copied out under Gate, so the pictures are counted without holding up callers of Rig.
        Lazy<RigData>? rig;
        lock (Gate) rig = _latest?.data;
        // Tests IsValueCreated before touching Value, which would otherwise start a drawing or
        // wait for one. No rig, one still being drawn and a failed one therefore all give 0. With
        // ten pictures of 1 MiB of which seven have let go of their pixels, the result is 3 MiB.
        return rig is not { IsValueCreated: true } ? 0 : Pictures(rig.Value).Where(p => p.HoldsPixels).Sum(p => (long)p.ByteCount);
    }
}
