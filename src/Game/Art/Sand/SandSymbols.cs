/*
 * Makes the marks that identify sand types by shape. Shapes holds one builder for each type,
 * Recipes wraps them as named sprite recipes that SandSprites adds to its group, and Make paints
 * the result. NameOf gives callers the sprite name for a type, so its format must match the names
 * in Recipes.
 */
using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Art.Catalogue;
using SandSort.Game.Art.Drawing;
using SandSort.Game.Art.Shapes;

namespace SandSort.Game.Art.Sand;

/// <summary>
/// "Sand/Symbol{n}": a small white mark with a dark rim for each sand colour (circle, square, triangle,
/// star...), printed on every run in colour-blind mode so that no two colours are told apart by hue alone.
/// 64×64 px at 330 px per unit, centre pivot.
/// </summary>
public static class SandSymbols
{
    public const int Size = 64;
    public const float PixelsPerUnit = 330f;
    private const float C = Size / 2f;

    /// <summary>
    /// The position in this array is the symbol number, so reordering entries changes which mark a
    /// sand type shows. Entries are functions, so a shape is built only when its sprite is made.
    /// </summary>
    private static readonly Func<IShape>[] Shapes =
    [
        () => Sdf.Circle(C, C, 20),
        () => Sdf.RoundRect(C, C, 36, 36, 5),
        () => Sdf.Regular(C, C + 3, 24, 3, -90),
        () => Sdf.Regular(C, C, 24, 4, 0),
        () => Sdf.Star(C, C + 1, 25, 11, 5, -90),
        () => Sdf.Union(Sdf.RoundRect(C, C, 42, 13, 4), Sdf.RoundRect(C, C, 13, 42, 4)),
        () => Sdf.Circle(C, C, 21).Minus(Sdf.Circle(C, C, 11)),
        () => Sdf.Regular(C, C, 22, 6, 0),
        () => Sdf.Union(Sdf.RoundRect(C, C, 42, 12, 4).Rotated(C, C, 45), Sdf.RoundRect(C, C, 42, 12, 4).Rotated(C, C, -45)),
        () => Sdf.Circle(C, C, 21).Minus(Sdf.Circle(C + 11, C - 6, 17)),
        () => Sdf.Regular(C, C + 2, 23, 5, -90),
        () => Sdf.Union(Sdf.Circle(C - 11, C, 10), Sdf.Circle(C + 11, C, 10)),
        () => Sdf.Union(Sdf.RoundRect(C, C - 13, 40, 9, 3), Sdf.RoundRect(C, C, 40, 9, 3), Sdf.RoundRect(C, C + 13, 40, 9, 3)),
        () => Sdf.Polygon(C - 20, C + 12, C, C - 14, C + 20, C + 12, C + 20, C + 22, C, C - 2, C - 20, C + 22),
        () => Sdf.Star(C, C, 25, 13, 6, -90),
        () => Sdf.Regular(C, C - 3, 24, 3, 90),
    ];

    public static int Count => Shapes.Length;

    /// <summary>
    /// The second modulo brings negative types into range: with 16 shapes, 17 gives 1 and -1 gives
    /// 15.
    /// </summary>
    public static string NameOf(int type) => $"Sand/Symbol{((type % Count) + Count) % Count}";

    public static IEnumerable<SpriteRecipe> Recipes()
    {
        for (var i = 0; i < Count; i++)
        {
            // The recipe runs after the loop has moved on, so it needs its own copy; captured
            // directly, i would be 16 by then and outside the array.
            var index = i;
            var name = $"Sand/Symbol{i}";
            yield return new SpriteRecipe(name, () => Make(name, Shapes[index]()));
        }
    }

    /// <summary>
    /// Paints back to front: a soft shadow, the shape grown by 2.5 px in near-black, then the white
    /// shape. What stays visible of the grown copy is the rim, which keeps the mark readable on
    /// pale sand.
    /// </summary>
    private static Sprite Make(string name, IShape shape)
    {
        var s = new Surface(Size, Size);
        s.Shadow(shape, new Color(0f, 0f, 0f, 0.45f), 3f, 0f, 1.5f);
        s.Fill(shape.Grow(2.5f), new Color(0.12f, 0.12f, 0.16f, 0.85f));
        s.Fill(shape, Color.White);
        return new Sprite(name, s.ToImage(name), new Vector2(0.5f, 0.5f), PixelsPerUnit);
    }
}
