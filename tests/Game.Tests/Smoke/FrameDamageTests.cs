using System.Numerics;
using SandSort.Engine.Desktop;
using RlColor = Raylib_cs.Color;

namespace SandSort.Game.Tests.Smoke;

/// <summary>
/// A frame that changes only a few quads of the shown one is drawn only where they were and are; every other
/// change is drawn whole. The damage is found from the two recordings alone (nothing is drawn here).
/// </summary>
public sealed class FrameDamageTests
{
    private static readonly PixelRect View = new(0, 0, 480, 1040);
    private static readonly RlColor White = new(255, 255, 255, 255);

    /// <summary>A quad of a frame: where its top-left corner is, its size, its tint.</summary>
    private readonly record struct Piece(float X, float Y, float Size = 40, byte Alpha = 255, uint Texture = 7);

    private static readonly Piece[] Shown = [new(10, 10), new(300, 900), new(200, 500, 20)];

    private static void Record(FrameCommands commands, Piece[] pieces, RlColor? clear = null, int? mark = null)
    {
        commands.Reset();
        commands.Clear(clear ?? new RlColor(14, 14, 18, 255));
        commands.Scissor(View.X, View.Y, View.Width, View.Height);
        if (mark is { } m) commands.Mark(m, 0);
        var batch = new QuadBatch(new TextureCache(), commands);
        batch.SetView(new Letterbox(View.X, View.Y, View.Width, View.Height));
        foreach (var p in pieces)
        {
            var at = new Vector2(p.X, p.Y);
            var s = p.Size;
            batch.Quad(p.Texture, new RlColor(White.R, White.G, White.B, p.Alpha),
                at, new Vector2(0, 1), at + new Vector2(0, s), new Vector2(0, 0),
                at + new Vector2(s, s), new Vector2(1, 0), at + new Vector2(s, 0), new Vector2(1, 1));
        }
        commands.Flush();
        commands.EndScissor();
    }

    private static (bool part, IReadOnlyList<PixelRect> rectangles) Damage(Piece[] now, RlColor? clear = null, int? mark = null, int? shownMark = null)
    {
        var commands = new FrameCommands();
        Record(commands, Shown, mark: shownMark);
        commands.KeepAsShown();
        Record(commands, now, clear, mark);
        var damage = new FrameDamage();
        var part = damage.Find(commands.Words, commands.ShownWords, View);
        return (part, damage.Rectangles);
    }

    private static PixelRect Around(float x0, float y0, float x1, float y1) =>
        new PixelBounds(x0, y0, x1, y1).Pixels(FrameDamage.Margin);

    [Fact]
    public void The_same_frame_damages_nothing()
    {
        var (part, rectangles) = Damage(Shown);
        Assert.True(part);
        Assert.Empty(rectangles);
    }

    // what changes in the second piece (at 300,900, 40 wide) -> the one rectangle drawn again
    private static readonly Dictionary<string, (Piece now, PixelRect damaged)> PartChanges = new()
    {
        ["moved right by 5"] = (new Piece(305, 900), Around(300, 900, 345, 940)),
        ["faded"] = (new Piece(300, 900, Alpha: 128), Around(300, 900, 340, 940)),
        ["drawn from another texture"] = (new Piece(300, 900, Texture: 9), Around(300, 900, 340, 940)),
        ["moved down past the view's edge"] = (new Piece(300, 1020), new PixelRect(298, 898, 44, 142)),
    };

    public static TheoryData<string> PartChangeNames => new(PartChanges.Keys);

    [Theory]
    [MemberData(nameof(PartChangeNames))]
    public void A_changed_quad_damages_where_it_was_and_where_it_is_now_inside_the_view(string change)
    {
        var (second, expected) = PartChanges[change];
        var (part, rectangles) = Damage([Shown[0], second, Shown[2]]);
        Assert.True(part, change);
        Assert.Equal([expected], rectangles);
    }

    [Fact]
    public void Changes_far_apart_stay_separate_and_overlapping_ones_merge()
    {
        var (part, rectangles) = Damage([new(12, 10), new(302, 900), new(200, 500, 20)]);
        Assert.True(part);
        Assert.Equal([Around(10, 10, 52, 50), Around(300, 900, 342, 940)], rectangles);

        (part, rectangles) = Damage([new(10, 10), new(300, 900), new(205, 505, 20)], null);
        Assert.True(part);
        Assert.Equal([Around(200, 500, 225, 525)], rectangles);
    }

    public static TheoryData<string> WholeChanges => new()
    {
        "a quad more", "a quad less", "another clear colour", "a mark changed", "a quad grown over most of the view",
    };

    [Theory]
    [MemberData(nameof(WholeChanges))]
    public void Other_changes_damage_the_whole_view(string change)
    {
        var (part, _) = change switch
        {
            "a quad more" => Damage([.. Shown, new(100, 100)]),
            "a quad less" => Damage(Shown[..2]),
            "another clear colour" => Damage(Shown, clear: new RlColor(0, 0, 0, 255)),
            "a mark changed" => Damage(Shown, mark: 2, shownMark: 1),
            _ => Damage([new(0, 0, 1040), Shown[1], Shown[2]]),
        };
        Assert.False(part, change);
    }

    // the size of the first piece now (it was 40 at 10,10) -> drawn in parts, and the share of the view damaged
    [Theory]
    [InlineData(40f, true, 0f)]
    [InlineData(60f, true, 0.0082f)] // (2 + 60 + 2) pixels square of 480 x 1040
    [InlineData(600f, true, 0.5711f)] // 472 x 604 (cut at the view's edge): beyond what counts as idle motion, still cheaper drawn in part
    [InlineData(900f, false, 1f)] // most of the view: drawn whole
    public void The_damaged_share_of_the_view_is_the_area_of_its_rectangles(float size, bool part, float share)
    {
        var commands = new FrameCommands();
        Record(commands, Shown);
        commands.KeepAsShown();
        Record(commands, [new(10, 10, size), Shown[1], Shown[2]]);
        var damage = new FrameDamage();
        Assert.Equal(part, damage.Find(commands.Words, commands.ShownWords, View));
        Assert.Equal(share, damage.Share, 3);
    }

    [Fact]
    public void Many_scattered_changes_damage_the_whole_view()
    {
        var shown = Enumerable.Range(0, 40).Select(i => new Piece(i % 8 * 60, i / 8 * 200, 10)).ToArray();
        var moved = shown.Select(p => p with { X = p.X + 1 }).ToArray();
        var commands = new FrameCommands();
        Record(commands, shown);
        commands.KeepAsShown();
        Record(commands, moved[..(FrameDamage.MaxRectangles)].Concat(shown[FrameDamage.MaxRectangles..]).ToArray());
        var damage = new FrameDamage();
        Assert.True(damage.Find(commands.Words, commands.ShownWords, View));
        Assert.Equal(FrameDamage.MaxRectangles, damage.Rectangles.Count);
        Record(commands, moved);
        Assert.False(damage.Find(commands.Words, commands.ShownWords, View));
    }

    [Fact]
    public void Nothing_shown_yet_damages_the_whole_view()
    {
        var commands = new FrameCommands();
        Record(commands, Shown);
        Assert.False(new FrameDamage().Find(commands.Words, commands.ShownWords, View));
    }
}
