/*
 * Pins two things that other code relies on by name: the object paths of the level scene and the
 * JSON shape of BoardSnapshot.Describe. Both tests open the scene with StartLevel, and the
 * snapshot is also asked for before that, when its board must be null.
 */
using System.Text.Json.Nodes;
using SandSort.Engine;
using SandSort.Game.Board;

namespace SandSort.Game.Tests.Level;

/// <summary>The objects of the level scene that code finds by name, and the QA driver's view of the board.</summary>
public sealed class LevelSceneTests : LevelTestBase
{
    [Theory]
    [InlineData("Canvas 0/LevelText")]
    [InlineData("Canvas 0/ButtonUndo/Badge/Count")]
    [InlineData("Canvas 0/ButtonAddStack/video")]
    [InlineData("Canvas 0/ButtonAddStack/add")]
    [InlineData("Canvas 0/ButtonAddStack/tube")]
    [InlineData("Canvas 0/ButtonAddStack/count")]
    [InlineData("Canvas 0/ButtonSkip/Text")]
    [InlineData("Canvas 0/TeachText")]
    [InlineData("Canvas 0/ButtonBack")]
    [InlineData("StackLists")]
    [InlineData(" TransitBubbleList")]
    [InlineData("Lines/Line3")]
    [InlineData("Canvas 2")]
    public void The_scene_has_the_objects_its_code_finds_by_name(string path)
    {
        StartLevel(3);
        // The part before the first slash is looked up as an object, the rest as a path below it.
        // Names must match exactly, including the leading space of " TransitBubbleList".
        int slash = path.IndexOf('/');
        var root = GameObject.Find(slash < 0 ? path : path[..slash]);

        Assert.NotNull(root);
        if (slash >= 0) Assert.NotNull(root.transform.Find(path[(slash + 1)..]));
    }

    [Fact]
    public void The_board_snapshot_lists_every_tube_with_its_runs_bottom_first()
    {
        Assert.Null(BoardSnapshot.Describe()["board"]);
        StartLevel(0);
        Pour(Tube(1), Tube(3));
        Tap(Tube(2));

        var board = BoardSnapshot.Describe();

        Assert.Equal(0, (int)board["level"]!);
        Assert.False((bool)board["completed"]!);
        var tubes = board["tubes"]!.AsArray();
        Assert.Equal(["Stack 1", "Stack 2", "Stack 3", "Stack 4"], tubes.Select(t => (string)t!["name"]!));
        // Each run is a pair of type and amount, so tube 2 holds 2 units of type 1 under 4 - 2 = 2
        // units of type 0.
        Assert.Equal("[[1,2],[0,4]]", tubes[1]!["runs"]!.ToJsonString());
        Assert.Equal("[[1,2]]", tubes[2]!["runs"]!.ToJsonString());
        Assert.Equal(new[] { 2, 4, 2, 0 }, tubes.Select(t => (int)t!["stackContent"]!));
        Assert.Equal(new[] { false, true, false, false }, tubes.Select(t => (bool)t!["lifted"]!));
        // The tap that only lifts tube 2 is not a move; the finished pour is.
        Assert.Equal(1, (int)board["moves"]!);
    }
}
