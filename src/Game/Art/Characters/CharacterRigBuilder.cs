using SandSort.Engine;
using SandSort.Game.Art.Catalogue;
using SandSort.Game.Story.Config;

namespace SandSort.Game.Art.Characters;

/// <summary>
/// Draws a character and puts her together as a rig: the slots back to front, a base skin with her
/// starting look, the skins of every option and care step, and the animations her tasks play. An option's
/// pictures are made when its skin is first worn or tried on. With a cache, pictures kept by an earlier
/// start are read back instead of drawn, and newly drawn ones are kept.
/// </summary>
public static class CharacterRigBuilder
{
    public static RigData Build(CharacterDesign d, RigPictureCache? cache = null)
    {
        var data = new RigData($"Chapter_{d.RoleNumber}", RigSlots.All).Keyed(RigSlots.Keyed);
        var picture = new Pictures(d.RoleNumber, cache);
        var baseSkin = BaseSkin(d, picture);
        data.Add(baseSkin);
        data.Add(Variant(RoleSkinNames.BaseHairyLegs, baseSkin, s => s.Set(RigSlots.LegHair, picture.Of(RigSlots.LegHair, "hairy", () => CarePainter.LegHair(d.StartHair.Main)))));
        data.Add(StartSkin(d, baseSkin, picture));
        data.Add(new RigSkin(RoleSkinNames.EyeClosed).Set(RigSlots.Eyelids, picture.Of(RigSlots.Eyelids, "closed", () => FacePainter.Eyelids(d))));
        data.Add(new RigSkin(RoleSkinNames.BareEyeshadow).Set(RigSlots.Eyeshadow, null));
        data.Add(new RigSkin(RoleSkinNames.BareLipstick).Set(RigSlots.Lipstick, picture.Of(RigSlots.Lipstick, "natural", () => FacePainter.Lips(d.Lips, false))));
        data.Add(new RigSkin(RoleSkinNames.BareBlusher).Set(RigSlots.Blusher, null));
        AddCareSkins(d, data, picture);
        foreach (var (part, options) in d.Options)
            for (var i = 0; i < options.Length; i++)
                data.Add(OptionSkin(d, part, i, options[i], picture));
        foreach (var animation in RoleAnimations.All()) data.Add(animation);
        return data;
    }

    private static RigSkin Variant(string name, RigSkin from, Action<RigSkin> change)
    {
        var skin = from.Copy(name);
        change(skin);
        return skin;
    }

    private static RigSkin BaseSkin(CharacterDesign d, Pictures picture)
    {
        var skin = new RigSkin(RoleSkinNames.Base)
            .Set(RigSlots.Body, picture.Of(RigSlots.Body, "body", () => BodyPainter.Body(d)))
            .Set(RigSlots.Eyes, picture.Of(RigSlots.Eyes, "eyes", () => FacePainter.Eyes(d)))
            .Set(RigSlots.Eyebrow, picture.Of(RigSlots.Eyebrow, "start", () => FacePainter.Brows(d, d.StartBrows)))
            .Set(RigSlots.Lipstick, picture.Of(RigSlots.Lipstick, "natural", () => FacePainter.Lips(d.Lips, false)))
            .Set(RigSlots.Cloth, picture.Of(RigSlots.Cloth, "start", () => ClothesPainter.Top(d.StartTop)))
            .Set(RigSlots.Pants, picture.Of(RigSlots.Pants, "start", () => ClothesPainter.Bottom(d.StartBottom)))
            .Set(RigSlots.Shoes, picture.Of(RigSlots.Shoes, "start", () => ClothesPainter.Shoes(d.StartShoes)))
            .Set(RigSlots.Mask, picture.Of(RigSlots.Mask, "clay", () => FacePainter.FaceMask()))
            .Set(RigSlots.Brush, picture.Of(RigSlots.Brush, "brush", () => CarePainter.Brush(Color.FromHex("#B77BD6"))))
            .Set(RigSlots.LipBrush, picture.Of(RigSlots.LipBrush, "lipstick", () => CarePainter.Lipstick(Color.FromHex("#E0445E"))))
            .Set(RigSlots.BlushBrush, picture.Of(RigSlots.BlushBrush, "blush", () => CarePainter.BlushBrush()))
            .Set(RigSlots.Sponge, picture.Of(RigSlots.Sponge, "sponge", () => CarePainter.Sponge()))
            .Set(RigSlots.Spatula, picture.Of(RigSlots.Spatula, "spatula", () => CarePainter.Spatula()))
            .Set(RigSlots.Razor, picture.Of(RigSlots.Razor, "razor", () => CarePainter.Razor()))
            .Set(RigSlots.Dryer, picture.Of(RigSlots.Dryer, "dryer", () => CarePainter.HairDryer()));
        SetHair(skin, d.StartHair, "start", picture);
        return skin;
    }

    /// <summary>Where the chapter begins: smudged old make-up, hairy legs, or simply the base.</summary>
    private static RigSkin StartSkin(CharacterDesign d, RigSkin baseSkin, Pictures picture)
    {
        var skin = baseSkin.Copy(RoleSkinNames.Start);
        if (d.Care == CareKind.Spa) skin.Set(RigSlots.LegHair, picture.Of(RigSlots.LegHair, "hairy", () => CarePainter.LegHair(d.StartHair.Main)));
        if (!d.SmudgedStart) return skin;
        return skin
            .Set(RigSlots.Eyeshadow, picture.Of(RigSlots.Eyeshadow, "smudged", () => FacePainter.SmudgedEyes()))
            .Set(RigSlots.Lipstick, picture.Of(RigSlots.Lipstick, "smeared", () => FacePainter.SmearedLips(d.Lips)))
            .Set(RigSlots.Blusher, picture.Of(RigSlots.Blusher, "grime", () => FacePainter.Grime()));
    }

    private static void AddCareSkins(CharacterDesign d, RigData data, Pictures picture)
    {
        data.Add(new RigSkin(RoleSkinNames.Dirt).Set(RigSlots.Dirt, picture.Of(RigSlots.Dirt, "dirt", () => FacePainter.Smudges(Color.FromHex("#7A6048").WithAlpha(0.45f)))));
        data.Add(new RigSkin(RoleSkinNames.Dull).Set(RigSlots.Dull, picture.Of(RigSlots.Dull, "dull", () => FacePainter.Dull(d))));
        data.Add(new RigSkin(RoleSkinNames.Blotches).Set(RigSlots.Blotches, picture.Of(RigSlots.Blotches, "blotches", () => FacePainter.Blotches())));
        data.Add(new RigSkin(RoleSkinNames.Stubble).Set(RigSlots.LegHair, picture.Of(RigSlots.LegHair, "stubble", () => CarePainter.Stubble(d.StartHair.Main))));
        data.Add(new RigSkin(RoleSkinNames.ShavingFoam).Set(RigSlots.Foam, picture.Of(RigSlots.Foam, "foam", () => CarePainter.Foam())));
        if (d.Care != CareKind.HairCare) return;
        var hair = d.StartHair.Main;
        var wet = new RigSkin(RoleSkinNames.HairWet).Set(RigSlots.Drops, picture.Of(RigSlots.Drops, "drops", () => CarePainter.WaterDrops()));
        SetHair(wet, new PartStyle(HairKinds.Wet, hair, hair), "wet", picture);
        data.Add(wet);
        var drying = new RigSkin(RoleSkinNames.HairDrying);
        SetHair(drying, new PartStyle(HairKinds.Fluffy, FigureLayer.Darken(hair, 0.85f), hair), "drying", picture);
        data.Add(drying);
        var dried = new RigSkin(RoleSkinNames.HairDried).Set(RigSlots.Drops, null);
        SetHair(dried, new PartStyle(HairKinds.Fluffy, hair, FigureLayer.Lighten(hair, 0.3f)), "dried", picture);
        data.Add(dried);
    }

    private static void SetHair(RigSkin skin, PartStyle style, string name, Pictures picture)
    {
        skin.Set(RigSlots.HairBack, picture.OfOptional(RigSlots.HairBack, name, () => HairPainter.Back(style)));
        skin.Set(RigSlots.Hair, picture.Of(RigSlots.Hair, name, () => HairPainter.Front(style)));
    }

    /// <summary>An option's skin, whose pictures are made when she first wears or tries it on.</summary>
    private static RigSkin OptionSkin(CharacterDesign d, RolePartKeys part, int index, PartStyle style, Pictures picture) =>
        new(RoleSkinNames.Option(part, index), skin => DressOption(skin, d, part, index, style, picture));

    private static void DressOption(RigSkin skin, CharacterDesign d, RolePartKeys part, int index, PartStyle style, Pictures picture)
    {
        var name = $"option{index}";
        var slot = RigSlots.Of(part);
        switch (part)
        {
            case RolePartKeys.Hair:
                SetHair(skin, style, name, picture);
                skin.Set(RigSlots.Drops, null);
                break;
            case RolePartKeys.Dress:
                skin.Set(slot, picture.Of(slot, name, () => ClothesPainter.Dress(style))).Set(RigSlots.Cloth, null).Set(RigSlots.Pants, null);
                break;
            case RolePartKeys.Cloth:
                skin.Set(slot, picture.Of(slot, name, () => ClothesPainter.Top(style))).Set(RigSlots.Dress, null);
                break;
            case RolePartKeys.Pants:
                skin.Set(slot, picture.Of(slot, name, () => ClothesPainter.Bottom(style))).Set(RigSlots.Dress, null);
                break;
            default:
                skin.Set(slot, picture.Of(slot, name, () => PartPicture(d, part, style)));
                break;
        }
    }

    /// <summary>The picture of one option of a part that sits in a single slot.</summary>
    public static FigureLayer PartPicture(CharacterDesign d, RolePartKeys part, PartStyle style) => part switch
    {
        RolePartKeys.Shoes => ClothesPainter.Shoes(style),
        RolePartKeys.Eyeshadow => FacePainter.Eyeshadow(style.Main),
        RolePartKeys.Lipstick => FacePainter.Lips(style.Main, glossy: true),
        RolePartKeys.Blusher => FacePainter.Blush(style.Main),
        RolePartKeys.Eyebrow => FacePainter.Brows(d, style.Kind),
        RolePartKeys.Earrings => AccessoryPainter.Earrings(style),
        RolePartKeys.Necklace => AccessoryPainter.Necklace(style),
        RolePartKeys.Bag => AccessoryPainter.Bag(style),
        RolePartKeys.Bracelet => AccessoryPainter.Bracelet(style),
        RolePartKeys.Cloth => ClothesPainter.Top(style),
        RolePartKeys.Pants => ClothesPainter.Bottom(style),
        RolePartKeys.Dress => ClothesPainter.Dress(style),
        _ => throw new ArgumentOutOfRangeException(nameof(part), part, "no picture for this part"),
    };

    /// <summary>
    /// Turns drawn layers into attachments with unique picture names. A name asked for again (the same
    /// picture in two skins) gets the same attachment; a kept picture is read from the cache, not drawn.
    /// Option skins are dressed later, perhaps on a worker thread, so one picture is made at a time.
    /// </summary>
    private sealed class Pictures(int roleNumber, RigPictureCache? cache)
    {
        private readonly Dictionary<string, RigAttachment?> _made = new(StringComparer.Ordinal);
        private readonly object _gate = new();

        public RigAttachment Of(string slot, string name, Func<FigureLayer> draw) => OfOptional(slot, name, draw)!;

        /// <summary>The attachment, or null when <paramref name="draw"/> has nothing to draw.</summary>
        public RigAttachment? OfOptional(string slot, string name, Func<FigureLayer?> draw)
        {
            var pictureName = $"Role{roleNumber}/{slot}/{name}";
            lock (_gate)
            {
                if (_made.TryGetValue(pictureName, out var made)) return made;
                var attachment = cache?.TryLoad(slot, pictureName);
                var kept = attachment is not null;
                if (attachment is null && draw() is { } layer)
                {
                    attachment = layer.ToAttachment(slot, pictureName);
                    kept = cache?.Save(attachment) ?? false;
                }
                if (attachment is not null) MakeRemakable(attachment.sprite.texture, slot, pictureName, draw, kept);
                return _made[pictureName] = attachment;
            }
        }

        /// <summary>
        /// Lets the picture give its pixels up, as nothing reads them once they are uploaded: a picture kept in
        /// the cache gives them up at once and is read back from its file when drawn; any other gives them up
        /// once uploaded and is drawn again should something read it later.
        /// </summary>
        private void MakeRemakable(PixelImage picture, string slot, string pictureName, Func<FigureLayer?> draw, bool kept)
        {
            var byteCount = picture.ByteCount;
            byte[] DrawAgain() =>
                draw()?.ToAttachment(slot, pictureName).sprite.texture is { } again && again.ByteCount == byteCount
                    ? again.Pixels
                    : throw new InvalidOperationException($"character picture '{pictureName}' is not drawn again the same");
            // A kept picture's file holds its pixels edge-bled: read back, or drawn again should the file fail, they are bled.
            byte[] ReadBack() =>
                cache?.LoadPixels(pictureName, picture.Width, picture.Height) ?? SpriteCache.Bled(DrawAgain(), picture.Width, picture.Height)!;
            picture.SetSource(kept ? ReadBack : DrawAgain, edgeBled: kept);
            if (kept) picture.ReleasePixels();
        }
    }
}
