using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Art.Catalogue;

namespace SandSort.Game.Art.Backgrounds;

/// <summary>
/// Portrait backgrounds, 540×1170 px at 117 px per unit (about 4.6×10 world units, the height of a camera
/// of orthographic size 5), centre pivot. Each takes a few tens of milliseconds and is made on first request.
/// </summary>
public static class BackgroundSprites
{
    public const float PixelsPerUnit = 117f;

    public static SpriteGroup Group { get; } = new("Backgrounds",
        BackgroundThemes.All.Append(BackgroundThemes.Fallback).Select(Recipe).ToList());

    private static SpriteRecipe Recipe(BackgroundTheme theme) =>
        new(theme.Name, () => new Sprite(theme.Name, BackgroundPainter.Paint(theme), new Vector2(0.5f, 0.5f), PixelsPerUnit));
}
