/*
 * Exercises RigPictureCache alone, through saving, spoiling and loading one small picture, and
 * through CharacterRigBuilder and CharacterBook, which draw whole characters. The tests tell a
 * picture read from disk from one drawn anew by altering the stored file and looking at what comes
 * back. Captured log lines show damaged files, folders that cannot be written and how often a
 * character was made.
 */
using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Art.Characters;

namespace SandSort.Game.Tests.Art;

public class RigPictureCacheTests : GameTest
{
    /// <summary>
    /// Builds a 3 by 2 picture of 24 bytes with uneven offset, rotation and scale, so a value lost
    /// or swapped in storage shows up on comparison.
    /// </summary>
    private static RigAttachment Dot(string name = "Role9/Body/dot")
    {
        var image = new PixelImage(name, 3, 2);
        for (var i = 0; i < image.Pixels.Length; i++) image.Pixels[i] = (byte)(i * 13);
        return new RigAttachment("Body", new Sprite(name, image, new Vector2(0.5f, 0.5f), 0.6f), new Vector2(-12.5f, 310f), 4f, 0.9f);
    }

    /// <summary>
    /// Sorting by skin and then slot lets two rigs be compared item by item, whatever order their
    /// dictionaries list entries in. Slots without a picture stay in the list as null.
    /// </summary>
    private static IEnumerable<(string skin, string slot, RigAttachment? picture)> Pictures(RigData rig) =>
        rig.Skins.Values.SelectMany(s => s.Attachments.Select(a => (s.name, a.Key, a.Value))).OrderBy(p => (p.name, p.Key));

    [Fact]
    public void A_later_start_reads_the_character_back_and_draws_again_only_a_damaged_picture()
    {
        var design = CharacterBook.Get(0);
        var cache = new RigPictureCache(Folder);
        var drawn = CharacterRigBuilder.Build(design, cache);
        var body = drawn.Skins[RoleSkinNames.Base].Attachments[RigSlots.Body]!;
        var eyes = drawn.Skins[RoleSkinNames.Base].Attachments[RigSlots.Eyes]!;
        // A kept picture that differs from what would be drawn shows the start read it rather than drew it.
        var marked = body with { sprite = new Sprite(body.sprite.name, Copy(body.sprite.texture), body.sprite.pivot, body.sprite.pixelsPerUnit) };
        // XOR with a non-zero value is certain to change the byte. The pixels were copied first
        // because the record copy would otherwise share its image with the drawn rig.
        marked.sprite.texture.Pixels[0] ^= 0x55;
        File.WriteAllBytes(cache.PathOf(body.sprite.name), RigPictureCache.Encode(marked));
        var eyesFile = cache.PathOf(eyes.sprite.name);
        // Dropping the last 7 bytes damages the eyes alone, so one build has to read the body and
        // redraw the eyes.
        File.WriteAllBytes(eyesFile, File.ReadAllBytes(eyesFile)[..^7]);

        var read = CharacterRigBuilder.Build(design, cache);

        Assert.Equal(marked.sprite.texture.Pixels, read.Skins[RoleSkinNames.Base].Attachments[RigSlots.Body]!.sprite.texture.Pixels);
        Assert.Equal(eyes.sprite.texture.Pixels, read.Skins[RoleSkinNames.Base].Attachments[RigSlots.Eyes]!.sprite.texture.Pixels);
        Assert.Contains(Lines, l => l.level == LogLevel.Warning && l.line.Contains("damaged") && l.line.Contains(eyes.sprite.name));
        Assert.NotNull(RigPictureCache.Decode(RigSlots.Eyes, File.ReadAllBytes(eyesFile))); // written again whole
        // The body is left out because it was marked on purpose and can't match the first drawing.
        // An empty slot has a null name, which differs from the body's, so it is still compared.
        var expected = Pictures(drawn).Where(p => p.picture?.sprite.name != body.sprite.name).ToList();
        var actual = Pictures(read).Where(p => p.picture?.sprite.name != body.sprite.name).ToList();
        Assert.Equal(expected.Select(Describe), actual.Select(Describe));
    }

    [Fact]
    public void A_picture_used_by_two_skins_is_drawn_once()
    {
        var rig = CharacterRigBuilder.Build(CharacterBook.Get(0));

        var naturalLips = rig.Skins.Values.Select(s => s.Attachments.GetValueOrDefault(RigSlots.Lipstick))
            .Where(a => a?.sprite.name.EndsWith("/natural", StringComparison.Ordinal) == true).Distinct().ToList();

        // Sharing leaves one distinct attachment across the skins. The check also fails when no
        // skin has natural lips, so it can't pass on an empty list.
        Assert.Single(naturalLips);
    }

    /// <summary>
    /// Each entry takes the bytes of a file just saved and returns what to write in its place.
    /// Those that change one byte edit the array they were given, which is fresh for each case.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Damages => new()
    {
        { "cut short", b => b[..^10] },
        { "a pixel changed", b => { b[^8] ^= 0xFF; return b; } },
        { "the offset changed", b => { b[9] ^= 0x40; return b; } },
        { "empty", _ => [] },
        { "another format", b => { b[4] = 9; return b; } },
        { "a sprite file in its place", b => b[24..] },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_is_logged_and_not_used(string damage, Func<byte[], byte[]> spoil)
    {
        var cache = new RigPictureCache(Folder);
        cache.Save(Dot());
        var path = cache.PathOf("Role9/Body/dot");
        File.WriteAllBytes(path, spoil(File.ReadAllBytes(path)));

        // The label goes into the message so that a failure tells which kind of damage got
        // through.
        Assert.True(cache.TryLoad("Body", "Role9/Body/dot") is null, $"a file {damage} was used");
        Assert.Contains(Lines, l => l.level == LogLevel.Warning && l.line.Contains("damaged"));
    }

    [Fact]
    public void A_kept_picture_reads_back_exactly()
    {
        var cache = new RigPictureCache(Folder);
        var kept = Dot();
        cache.Save(kept);

        var read = cache.TryLoad("Body", kept.sprite.name)!;

        Assert.Equal(kept.sprite.texture.Pixels, read.sprite.texture.Pixels);
        Assert.Equal((kept.name, kept.offset, kept.rotation, kept.scale, kept.sprite.pivot, kept.sprite.pixelsPerUnit),
            (read.name, read.offset, read.rotation, read.scale, read.sprite.pivot, read.sprite.pixelsPerUnit));
        // A name that was never saved gives null, the same answer as a damaged file, so callers
        // have one case to handle.
        Assert.Null(cache.TryLoad("Body", "Role9/Body/never-kept"));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_is_reported_once()
    {
        // A plain file already holds the path the cache wants as its folder, so both saves fail.
        // They use different names to show that the warning is limited per cache, not per picture.
        var blocked = Path.Combine(Folder, "blocked");
        File.WriteAllText(blocked, "a file where the folder should be");
        var cache = new RigPictureCache(blocked);

        cache.Save(Dot("Role9/Body/a"));
        cache.Save(Dot("Role9/Body/b"));

        Assert.Single(Lines, l => l.level == LogLevel.Warning && l.line.StartsWith("character cache: cannot keep"));
    }

    [Fact]
    public async Task Callers_asking_for_the_same_character_at_once_share_one_drawing()
    {
        CharacterBook.Rig(CharacterBook.Get(1)); // another chapter's character, so chapter 0's is drawn afresh
        // Holds the tasks until three have arrived, so their requests overlap. The count must
        // match the number of tasks started below: with fewer tasks than this, they would wait
        // forever.
        using var start = new Barrier(3);

        var rigs = Enumerable.Range(0, 3).Select(_ => Task.Run(() =>
        {
            start.SignalAndWait();
            return CharacterBook.Rig(CharacterBook.Get(0));
        })).ToArray();
        var made = await Task.WhenAll(rigs);

        Assert.All(made, r => Assert.Same(made[0], r));
        // Being handed the same object doesn't prove it was made once, since a second drawing
        // could have been thrown away. The single log line covers that.
        Assert.Single(Lines, l => l.line.StartsWith("character of role 0:"));
    }

    private static PixelImage Copy(PixelImage image)
    {
        var copy = new PixelImage(image.Name, image.Width, image.Height);
        image.Pixels.CopyTo(copy.Pixels, 0);
        return copy;
    }

    /// <summary>
    /// Turns a picture into one line of text, so lists compare by content and a mismatch names the
    /// skin and slot. The hash stands for the pixels, which would be too long to print.
    /// </summary>
    private static string Describe((string skin, string slot, RigAttachment? picture) p) =>
        p.picture is not { } a
            ? $"{p.skin}/{p.slot}: none"
            : $"{p.skin}/{p.slot}: {a.sprite.name} {a.sprite.texture.Width}x{a.sprite.texture.Height} at {a.offset} {a.rotation} {a.scale} {Convert.ToHexString(System.Security.Cryptography.SHA1.HashData(a.sprite.texture.Pixels))}";
}
