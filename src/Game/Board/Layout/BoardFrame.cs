using System.Numerics;

namespace SandSort.Game.Board;

/// <summary>An axis-aligned rectangle of the world by its edges (y up).</summary>
public readonly record struct WorldArea(float Left, float Bottom, float Right, float Top)
{
    public float Width => Right - Left;
    public float Height => Top - Bottom;
    public Vector2 Centre => new((Left + Right) / 2f, (Bottom + Top) / 2f);

    public WorldArea Union(WorldArea other) =>
        new(MathF.Min(Left, other.Left), MathF.Min(Bottom, other.Bottom), MathF.Max(Right, other.Right), MathF.Max(Top, other.Top));
}

/// <summary>
/// How the camera frames the board: the tubes' resting glass (with room to lift a tube) is fitted, as large
/// as the screen's free band allows, between the title above and the controls below, and centred in it.
/// Screen areas here are in pixels with y growing downwards (Bottom is the larger y).
/// </summary>
public static class BoardFrame
{
    /// <summary>No tube is drawn taller than this share of the screen, however few tubes there are.</summary>
    public const float MaxTubeShare = 0.3f;

    /// <summary>The world rectangle of the glass of tubes resting at <paramref name="tubes"/> (position, width scale).</summary>
    public static WorldArea BoundsOf(IEnumerable<(Vector2 rest, float widthScale)> tubes, Vector2 glassSize, float glassRaise, float lift)
    {
        WorldArea? all = null;
        foreach (var (rest, widthScale) in tubes)
        {
            var half = new Vector2(glassSize.X * 0.5f * widthScale, glassSize.Y * 0.5f);
            var centreY = rest.Y + glassRaise;
            var one = new WorldArea(rest.X - half.X, centreY - half.Y, rest.X + half.X, centreY + half.Y + lift);
            all = all is { } a ? a.Union(one) : one;
        }
        return all ?? new WorldArea(-0.5f, -0.5f, 0.5f, 0.5f);
    }

    /// <summary>
    /// The camera's zoom (over <paramref name="orthographicSize"/>) and centre that show <paramref name="board"/>
    /// inside <paramref name="band"/> of a screen of <paramref name="screenHeight"/> pixels.
    /// </summary>
    public static (float zoom, Vector2 centre) Fit(WorldArea board, ScreenBand band, float orthographicSize, float screenWidth, float screenHeight, float glassHeight)
    {
        float basePpu = screenHeight / (2f * orthographicSize);
        float ppu = MathF.Min(band.Width / MathF.Max(board.Width, 1e-3f), band.Height / MathF.Max(board.Height, 1e-3f));
        ppu = MathF.Min(ppu, MaxTubeShare * screenHeight / MathF.Max(glassHeight, 1e-3f));
        var boardCentre = board.Centre;
        var bandCentre = band.Centre;
        var centre = new Vector2(
            boardCentre.X - (bandCentre.X - screenWidth / 2f) / ppu,
            boardCentre.Y + (bandCentre.Y - screenHeight / 2f) / ppu);
        return (ppu / basePpu, centre);
    }

    /// <summary>Where a world rectangle lands on the screen, for a camera at <paramref name="centre"/> with <paramref name="pixelsPerUnit"/>.</summary>
    public static ScreenBand OnScreen(WorldArea world, Vector2 centre, float pixelsPerUnit, float screenWidth, float screenHeight) => new(
        screenWidth / 2f + (world.Left - centre.X) * pixelsPerUnit,
        screenHeight / 2f - (world.Top - centre.Y) * pixelsPerUnit,
        screenWidth / 2f + (world.Right - centre.X) * pixelsPerUnit,
        screenHeight / 2f - (world.Bottom - centre.Y) * pixelsPerUnit);
}

/// <summary>A rectangle of the screen in pixels, y down: <see cref="Top"/> is the smaller y.</summary>
public readonly record struct ScreenBand(float Left, float Top, float Right, float Bottom)
{
    public float Width => Right - Left;
    public float Height => Bottom - Top;
    public Vector2 Centre => new((Left + Right) / 2f, (Top + Bottom) / 2f);

    public bool Overlaps(ScreenBand other) =>
        Left < other.Right && other.Left < Right && Top < other.Bottom && other.Top < Bottom;

    public bool Contains(ScreenBand inner, float slack = 0.5f) =>
        inner.Left >= Left - slack && inner.Right <= Right + slack && inner.Top >= Top - slack && inner.Bottom <= Bottom + slack;
}
