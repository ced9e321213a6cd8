/*
 * Follows the enabled flag of the game master's background image as covers come and go.
 * FullViewBackground components act as covers: the image is off while at least one is active and
 * comes back when the last has gone. Some tests reach this through real scene changes, others
 * build covers by hand in an empty scene to control the order in which cover and master appear.
 */
using SandSort.Engine;
using SandSort.Game.Modes.Flow;

namespace SandSort.Game.Tests.Flow;

/// <summary>
/// The game master's shared background is not drawn under the home page, whose chapter background covers the
/// whole view, and is drawn again in every other scene, whichever way the player gets there.
/// </summary>
public sealed class SharedBackgroundTests : FlowTestBase
{
    /// <summary>
    /// The test framework builds a new instance for each test, so the guidance is marked done
    /// before every scene is opened.
    /// </summary>
    public SharedBackgroundTests() => GuidanceSeed.MarkAllDone();

    private static Image SharedImage() =>
        GameMaster.instance!.transform.Find(GameMaster.BackgroundPath)!.gameObject.GetComponent<Image>()!;

    /// <summary>Whether the shared background takes part in the frame (its canvas may also step aside for a board).</summary>
    private static bool SharedBackgroundDrawn() =>
        SharedImage().enabled && GameMaster.instance!.GetComponent<Canvas>()!.enabled;

    [Fact]
    public void The_home_page_hides_the_shared_background_behind_its_own()
    {
        Open(Scenes.Home);

        Assert.False(SharedImage().enabled);
        Assert.False(GameMaster.instance!.IsBackgroundShown);
    }

    /// <summary>
    /// Home as the intermediate scene stands for the direct route, home to plot. The other case
    /// goes home, plot, home, plot, so hiding and showing must also work a second time.
    /// </summary>
    [Theory]
    [InlineData(Scenes.PlotScene)]
    [InlineData(Scenes.Home)]
    public void Leaving_the_home_page_for_a_scene_without_a_board_shows_the_shared_background_again(Scenes via)
    {
        Open(Scenes.Home);
        if (via != Scenes.Home)
        {
            ChangeTo(via);
            Assert.True(SharedBackgroundDrawn());
            ChangeTo(Scenes.Home);
            Assert.False(SharedImage().enabled);
        }

        ChangeTo(Scenes.PlotScene);

        Assert.True(SharedBackgroundDrawn());
    }

    [Theory]
    [InlineData(Scenes.GameLevel)]
    [InlineData(Scenes.GameRepeat)]
    public void A_board_scene_after_the_home_page_gets_the_shared_background_back_and_leaves_it_drawn_after_it(Scenes board)
    {
        Open(Scenes.Home);
        ChangeTo(board);

        // Only the image is checked here, because the canvas may be switched off for the board.
        // The full check follows in the plot scene, where both must be on.
        Assert.True(SharedImage().enabled);

        ChangeTo(Scenes.Home);
        Assert.False(SharedImage().enabled);
        ChangeTo(Scenes.PlotScene);
        Assert.True(SharedBackgroundDrawn());
    }

    /// <summary>
    /// Choosing a sprite while the background is hidden must store it without turning the image on,
    /// and the later scene change must not put the old sprite back.
    /// </summary>
    [Fact]
    public void A_background_chosen_on_the_home_page_is_the_one_shown_after_it()
    {
        Open(Scenes.Home);
        var chosen = new Sprite("BG5", new PixelImage("BG5", 2, 2));

        GameMaster.instance!.ExchangeSprite(chosen);
        Assert.Same(chosen, SharedImage().sprite);
        Assert.False(SharedImage().enabled);
        ChangeTo(Scenes.PlotScene);

        Assert.Same(chosen, SharedImage().sprite);
        Assert.True(SharedBackgroundDrawn());
    }

    [Fact]
    public void The_loading_screen_hides_the_shared_background_behind_its_splash_from_its_first_frame()
    {
        GameBootstrap.Start();
        // One frame is enough for the splash to hide the background and too few for the launch to
        // leave the loading scene, as the next check confirms.
        Frames(1);

        Assert.Equal((int)Scenes.Loading, Active.buildIndex);
        Assert.False(SharedImage().enabled);
    }

    [Fact]
    public void A_cover_woken_before_the_game_master_exists_hides_its_background_from_the_first_frame()
    {
        OpenEmptyScene();
        // The cover wakes first, so the master cannot rely on being told about it later and has to
        // take existing covers into account when it is created.
        var cover = new GameObject("Cover").AddComponent<FullViewBackground>();
        var master = GameMaster.EnsureExists();
        Frames(1);

        Assert.False(SharedImage().enabled);
        EngineObject.Destroy(cover.gameObject);
        // Destroying an object takes effect as frames advance, so one has to run before the
        // background can be expected back.
        Frames(1);
        Assert.True(master.IsBackgroundShown);
        Assert.True(SharedImage().enabled);
    }

    [Fact]
    public void Two_covers_keep_the_shared_background_hidden_until_both_have_gone()
    {
        OpenEmptyScene();
        var master = GameMaster.EnsureExists();
        var first = new GameObject("First").AddComponent<FullViewBackground>();
        var second = new GameObject("Second").AddComponent<FullViewBackground>();
        Frames(1);

        // Deactivating a cover counts as removing it, and no frame is needed for that. The image
        // stays off because the second cover is still active.
        first.gameObject.SetActive(false);
        Assert.False(SharedImage().enabled);
        EngineObject.Destroy(second.gameObject);
        Frames(1);

        Assert.True(SharedImage().enabled);
        Assert.True(master.IsBackgroundShown);
    }
}
