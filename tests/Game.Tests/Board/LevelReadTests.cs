/*
 * Loads a level by way of the scene manager: the callback registered for the scene calls
 * BoardPlayground.Build, and the tests then look at its result, the logged errors and the scene's
 * contents. A refused level must leave neither a controller nor root objects behind, while a good
 * one must give the stated number of tubes and no error.
 */
using SandSort.Engine;
using SandSort.Game.Board;

namespace SandSort.Game.Tests.Board;

/// <summary>A bad level file is refused with one error naming the level, and no board is built.</summary>
public sealed class LevelReadTests : BoardTestBase
{
    [Theory]
    [InlineData(9999, null, "missing")]
    [InlineData(5, "{ numStack: 3", "not valid JSON")]
    [InlineData(5, """{ "numStack": 3, "bubbleTypes": [0, 0, 0, 99] }""", "colour 99")]
    [InlineData(5, """{ "numStack": 1, "bubbleTypes": [0, 0, 0, 0, 1, 1, 1, 1] }""", "full groups")]
    public void A_bad_level_is_refused_and_nothing_is_built(int number, string? text, string problem)
    {
        // With a null text nothing is registered, which makes level 9999 the case of a missing
        // file.
        if (text != null) Resources.Register("Expert/level_" + number, text);
        SceneManager.Register(2, "GameLevel", scene => Assert.False(BoardPlayground.Build(scene, number)));

        SceneManager.LoadScene(2);
        Runtime.Tick(Frame);

        var error = Assert.Single(Errors);
        Assert.Contains("Expert/level_" + number, error);
        Assert.Contains(problem, error);
        Assert.Null(MainController2.instance);
        Assert.Empty(SceneManager.GetActiveScene().GetRootGameObjects());
    }

    [Fact]
    public void A_good_level_file_builds_its_board()
    {
        Resources.Register("Expert/level_2", """{ "numStack": 4, "bubbleTypes": [0, 1, 0, 1, 1, 0, 1, 0] }""");
        SceneManager.Register(2, "GameLevel", scene => Assert.True(BoardPlayground.Build(scene, 2)));

        SceneManager.LoadScene(2);
        Runtime.Tick(Frame);

        Assert.Equal(4, MainController2.instance!.stacks.Count);
        Assert.Empty(Errors);
    }
}
