/*
 * Names the accessory kinds that AccessoryPainter compares with a style's Kind; Handbag, Pendant,
 * Studs and Bangle have no case of their own there and are drawn by the default branches, as is an
 * unknown kind.
 */
namespace SandSort.Game.Art.Characters;

/// <summary>Kinds of bags, necklaces, earrings and bracelets the accessory painter knows.</summary>
public static class AccessoryKinds
{
    public const string Handbag = "Handbag";
    public const string Clutch = "Clutch";
    public const string Tote = "Tote";
    public const string Pendant = "Pendant";
    public const string Pearls = "Pearls";
    public const string Choker = "Choker";
    public const string Studs = "Studs";
    public const string Hoops = "Hoops";
    public const string Drops = "Drops";
    public const string Bangle = "Bangle";
    public const string Beads = "Beads";
    public const string Watch = "Watch";
}
