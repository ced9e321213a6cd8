/*
 * Holds a list of colour stops and returns the blended colour at any position. Both constructors
 * convert the colours once, so At, which the gradient paints call for each point, only has to find
 * a segment and interpolate.
 */
using System.Runtime.CompilerServices;
using SandSort.Engine;
using SandSort.Game.Art.Drawing;

namespace SandSort.Game.Art.Paints;

/// <summary>Colours at positions 0..1 along a gradient, interpolated in premultiplied space.</summary>
public sealed class GradientStops
{
    /// <summary>
    /// Runs parallel to _colours, with at least one entry. At relies on increasing order, which is
    /// not checked.
    /// </summary>
    private readonly float[] _positions;
    private readonly Rgba[] _colours;

    /// <summary>Evenly spaced colours from 0 to 1.</summary>
    public GradientStops(params Color[] colours)
    {
        if (colours.Length == 0) throw new ArgumentException("a gradient needs a colour", nameof(colours));
        _colours = colours.Select(Rgba.From).ToArray();
        // Three colours land at 0, 0.5 and 1; a single colour gets 0 to avoid dividing by zero.
        _positions = colours.Select((_, i) => colours.Length == 1 ? 0f : i / (float)(colours.Length - 1)).ToArray();
    }

    /// <summary>Colours at explicit, increasing positions.</summary>
    public GradientStops(params (float at, Color colour)[] stops)
    {
        if (stops.Length == 0) throw new ArgumentException("a gradient needs a colour", nameof(stops));
        _positions = stops.Select(s => s.at).ToArray();
        _colours = stops.Select(s => Rgba.From(s.colour)).ToArray();
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]

    public Rgba At(float t)
    {
        if (t <= _positions[0]) return _colours[0];
        // The first stop at or beyond t ends the segment. Two stops at one position therefore make
        // a hard edge.
        for (var i = 1; i < _positions.Length; i++)
        {
            if (t > _positions[i]) continue;
            var span = _positions[i] - _positions[i - 1];
            var k = span <= 0f ? 1f : (t - _positions[i - 1]) / span;
            return Rgba.Lerp(_colours[i - 1], _colours[i], k);
        }
        return _colours[^1];
    }
}
