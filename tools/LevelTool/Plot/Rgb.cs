/*
 * Holds one 24-bit colour, with the fixed colours the plot shares.
 */
namespace SandSort.LevelTool.Plot;

internal readonly record struct Rgb(byte R, byte G, byte B)
{
    public static readonly Rgb White = new(255, 255, 255);
    public static readonly Rgb Black = new(0, 0, 0);
    public static readonly Rgb Grid = new(225, 225, 225);
}
