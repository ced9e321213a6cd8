/*
 * Converts one colour at construction and returns it for every point.
 */
using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Art.Drawing;

namespace SandSort.Game.Art.Paints;

public sealed class SolidPaint(Color colour) : IPaint
{
    public Rgba Colour { get; } = Rgba.From(colour);

    public Rgba At(Vector2 p) => Colour;
}
