using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Art.Catalogue;
using SandSort.Game.Art.Drawing;
using SandSort.Game.Art.Paints;
using SandSort.Game.Art.Shapes;

namespace SandSort.Game.Art.Sand;

/// <summary>
/// "Sand": the light grain texture of one run of sand, tinted by the run's colour. 160×640 px at 400 px
/// per unit (0.4×1.6 units), pivot at the bottom centre (0.5, 0); its 10 px top border keeps the bright
/// surface line crisp when drawn sliced to a run's height. "Sand/Pattern{n}" is the same texture with
/// colour n's pattern. "SandSurface" (160×40 px, centre pivot) is a soft highlight for the top of a run.
/// "SandRun" and "SandRun/Pattern{n}" are what the board's runs are tiled with: a band wide enough for a
/// whole run, its grain repeating seamlessly every <see cref="RunTileRows"/> rows below a surface border,
/// at a density that keeps single grains visible at board scale.
/// </summary>
public static class SandSprites
{
    public const int Width = 160;
    public const int Height = 640;
    public const int SurfaceBorder = 10;
    public const float PixelsPerUnit = 400f;
    public const int RunTileWidth = 512;
    public const int RunTileRows = 128;
    public const float RunPixelsPerUnit = 110f;

    public static string RunSpriteName(int pattern) => pattern < 0 ? "SandRun" : $"SandRun/Pattern{pattern}";

    public static SpriteGroup Group { get; } = new("Sand", Build().ToList());

    private static IEnumerable<SpriteRecipe> Build()
    {
        yield return new SpriteRecipe("Sand", () => MakeRun("Sand", -1));
        yield return new SpriteRecipe("SandSurface", MakeSurfaceHighlight);
        for (var i = 0; i < SandPatterns.Count; i++)
        {
            var pattern = i;
            var name = $"Sand/Pattern{i}";
            yield return new SpriteRecipe(name, () => MakeRun(name, pattern));
        }
        foreach (var symbol in SandSymbols.Recipes()) yield return symbol;
        for (var i = -1; i < SandPatterns.Count; i++)
        {
            var pattern = i;
            var name = RunSpriteName(i);
            yield return new SpriteRecipe(name, () => MakeRunTile(name, pattern));
        }
    }

    private static Sprite MakeRun(string name, int pattern)
    {
        var s = new Surface(Width, Height);
        for (var y = 0; y < Height; y++)
        for (var x = 0; x < Width; x++)
        {
            var v = SandGrain.At(x, y, 11);
            if (pattern >= 0) v *= 1f - 0.22f * SandPatterns.At(pattern, x, y);
            v *= SurfaceLight(y);
            s[x, y] = new Rgba(MathF.Min(v, 1f), MathF.Min(v, 1f), MathF.Min(v, 1f), 1f);
        }
        return new Sprite(name, s.ToImage(name), new Vector2(0.5f, 0f), PixelsPerUnit, new Vector4(0, 0, 0, SurfaceBorder));
    }

    private static Sprite MakeRunTile(string name, int pattern)
    {
        var s = new Surface(RunTileWidth, SurfaceBorder + RunTileRows);
        for (var y = 0; y < s.Height; y++)
        {
            var body = y < SurfaceBorder ? y : SurfaceBorder + (y - SurfaceBorder) % RunTileRows;
            for (var x = 0; x < RunTileWidth; x++)
            {
                var v = SandGrain.Tiled(x, body - SurfaceBorder, RunTileRows, 11);
                if (pattern >= 0) v *= 1f - 0.26f * SandPatterns.At(pattern, x + RunTileWidth / 2f, y - SurfaceBorder);
                v *= SurfaceLight(y);
                s[x, y] = new Rgba(MathF.Min(v, 1f), MathF.Min(v, 1f), MathF.Min(v, 1f), 1f);
            }
        }
        var pivot = new Vector2(0.5f, 0f);
        return new Sprite(name, s.ToImage(name), pivot, RunPixelsPerUnit, new Vector4(0, 0, 0, SurfaceBorder));
    }

    /// <summary>Bright rim along the top edge of the run, with a faint shade just under it.</summary>
    private static float SurfaceLight(int y)
    {
        if (y < 3) return 1.12f;
        if (y < 6) return 1.06f;
        if (y < SurfaceBorder) return 0.93f;
        return 1f;
    }

    private static Sprite MakeSurfaceHighlight()
    {
        var s = new Surface(Width, 40);
        s.Fill(Sdf.Ellipse(Width / 2f, 20, 72, 12), new RadialGradient(new Vector2(Width / 2f, 20), 72,
            new GradientStops(Color.White.WithAlpha(0.55f), Color.White.WithAlpha(0.2f), Color.White.WithAlpha(0f))), 3f);
        return new Sprite("SandSurface", s.ToImage("SandSurface"), new Vector2(0.5f, 0.5f), PixelsPerUnit);
    }
}
