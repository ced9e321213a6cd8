/*
 * Fixes the strings by which character skins, icons and rig layers are addressed. RoleSkinNames
 * holds constant skin names and builds numbered ones from a part and an index, while RigSlots
 * names the layers, lists them in drawing order and maps a dressable part to its layer.
 * RoleAnimations takes its slot names from RigSlots to choose which layer an animation shows or
 * moves.
 */
using System.Globalization;
using SandSort.Game.Story.Config;

namespace SandSort.Game.Art.Characters;

/// <summary>The skin and slot names every character rig carries; the chapter controllers name them on their templates.</summary>
public static class RoleSkinNames
{
    public const string Base = "base";
    public const string BaseHairyLegs = "base_hairy_legs";
    public const string Start = "start";
    public const string EyeClosed = "eye_closed";
    public const string BareEyeshadow = "bare/eyeshadow";
    public const string BareLipstick = "bare/lipstick";
    public const string BareBlusher = "bare/blusher";
    /// <summary>
    /// Care skins are different strings from the slots of like name: this is "care/dirt" but
    /// RigSlots.Dirt is "dirt", so one cannot stand in for the other.
    /// </summary>
    public const string Dirt = "care/dirt";
    public const string Dull = "care/dull";
    public const string Blotches = "care/blotches";
    public const string Stubble = "care/stubble";
    public const string ShavingFoam = "care/foam";
    /// <summary>
    /// Shares the "hair/" prefix with Option, whose names end in a number, so "hair/wet" cannot
    /// collide with "hair/2".
    /// </summary>
    public const string HairWet = "hair/wet";
    public const string HairDrying = "hair/drying";
    public const string HairDried = "hair/dried";
    public const string DropSlot = RigSlots.Drops;

    /// <summary>
    /// Lower-cases the enum name, so Hair with index 2 gives "hair/2"; Icon keeps the case and
    /// gives "Hair2". Renaming an enum value therefore changes both strings.
    /// </summary>
    public static string Option(RolePartKeys part, int index) =>
        string.Format(CultureInfo.InvariantCulture, "{0}/{1}", part.ToString().ToLowerInvariant(), index);

    /// <summary>The sprite name of an option's icon.</summary>
    public static string Icon(int roleNumber, RolePartKeys part, int index) =>
        string.Format(CultureInfo.InvariantCulture, "RoleIcon/{0}/{1}{2}", roleNumber, part, index);

    /// <summary>The sprite name of a make-up look's icon (eyeshadow, lipstick and blusher together).</summary>
    public static string MakeUpIcon(int roleNumber, int index) =>
        string.Format(CultureInfo.InvariantCulture, "RoleIcon/{0}/MakeUp{1}", roleNumber, index);
}

/// <summary>The rig's slots, back to front.</summary>
public static class RigSlots
{
    /// <summary>
    /// Separate from Hair so that the body can be drawn between the two; DryHair sways both, this
    /// one wider and out of phase.
    /// </summary>
    public const string HairBack = "hair_back";
    public const string Body = "body";
    public const string LegHair = "leg_hair";
    public const string Foam = "foam";
    public const string Shoes = "shoes";
    public const string Pants = "pants";
    public const string Cloth = "cloth";
    public const string Dress = "dress";
    public const string Bracelet = "bracelet";
    public const string Bag = "bag";
    public const string Necklace = "necklace";
    public const string Dull = "dull";
    public const string Blotches = "blotches";
    public const string Dirt = "dirt";
    public const string Blusher = "blusher";
    public const string Lipstick = "lipstick";
    public const string Eyebrow = "eyebrow";
    public const string Eyes = "eyes";
    public const string Eyeshadow = "eyeshadow";
    /// <summary>
    /// Keyed by Blink, which shows it for 0.04 of a 3.6 second loop, about 0.14 seconds.
    /// </summary>
    public const string Eyelids = "eyelids";
    /// <summary>
    /// Lies above the face and lids but below Hair, so the clay never covers the hair.
    /// </summary>
    public const string Mask = "mask";
    public const string Hair = "hair";
    public const string Earrings = "earrings";
    public const string Drops = "drops";
    public const string Brush = "tool_brush";
    public const string LipBrush = "tool_lip";
    public const string BlushBrush = "tool_blush";
    /// <summary>
    /// Shared by the Foundation, SqueezeAcne and EyeMask animations, so a change to this slot
    /// affects all three.
    /// </summary>
    public const string Sponge = "tool_sponge";
    public const string Spatula = "tool_spatula";
    public const string Razor = "tool_razor";
    public const string Dryer = "tool_dryer";

    /// <summary>
    /// Order matters: a later entry is drawn over an earlier one, which puts the tools on top. A
    /// new slot constant must be added here by hand, at its depth.
    /// </summary>
    public static readonly string[] All =
    [
        HairBack, Body, LegHair, Foam, Shoes, Pants, Cloth, Dress, Bracelet, Bag, Necklace, Dull, Blotches, Dirt, Blusher,
        Lipstick, Eyebrow, Eyes, Eyeshadow, Eyelids, Mask, Hair, Earrings, Drops, Brush, LipBrush, BlushBrush, Sponge, Spatula, Razor, Dryer,
    ];

    /// <summary>Slots that show only while an animation keys them on: the blink and the tools.</summary>
    public static readonly string[] Keyed = [Eyelids, Mask, Brush, LipBrush, BlushBrush, Sponge, Spatula, Razor, Dryer];

    /// <summary>The slot that shows each part.</summary>
    public static string Of(RolePartKeys part) => part switch
    {
        RolePartKeys.Eyeshadow => Eyeshadow,
        RolePartKeys.Hair => Hair,
        RolePartKeys.Pants => Pants,
        RolePartKeys.Cloth => Cloth,
        RolePartKeys.Shoes => Shoes,
        RolePartKeys.Lipstick => Lipstick,
        RolePartKeys.Blusher => Blusher,
        RolePartKeys.Dress => Dress,
        RolePartKeys.Eyebrow => Eyebrow,
        RolePartKeys.Earrings => Earrings,
        RolePartKeys.Necklace => Necklace,
        RolePartKeys.Bag => Bag,
        RolePartKeys.Bracelet => Bracelet,
        _ => throw new ArgumentOutOfRangeException(nameof(part), part, "not a dressable part"),
    };
}
