/*
 * Checks that the fader runs a scene change callback at the right moment of its cover's fade.
 * CreateFader builds a fader with a hidden black cover, and the tests pass in a callback that
 * records when it ran.
 */
using SandSort.Engine;
using SandSort.Game.Modes.Flow;

namespace SandSort.Game.Tests.Flow;

public sealed class SceneFaderTests : FlowTestBase
{
    [Fact]
    public void The_change_runs_under_a_full_cover_and_the_cover_clears_afterwards_whatever_the_time_scale()
    {
        OpenEmptyScene();
        var fader = CreateFader();
        var cover = fader.imageCover!;
        // With the game clock stopped, the fade can progress on real time alone.
        Time.timeScale = 0f;
        // Starts at a value no alpha has, so a callback that never ran cannot pass.
        var alphaAtChange = -1f;

        fader.ChangeScene(() => alphaAtChange = cover.color.a, noFade: false);
        Assert.True(cover.gameObject.activeSelf);
        Frames(20);
        // A third of a second in, the cover is still closing; 60 frames later it has closed, run
        // the change and cleared.
        Assert.InRange(cover.color.a, 0.5f, 0.99f);
        Frames(60);

        Assert.Equal(1f, alphaAtChange);
        Assert.Equal(0f, cover.color.a);
        Assert.False(cover.gameObject.activeSelf);
    }

    [Fact]
    public void Without_fade_the_change_runs_at_once()
    {
        OpenEmptyScene();
        var fader = CreateFader();
        var ran = false;

        fader.ChangeScene(() => ran = true, noFade: true);

        Assert.True(ran);
        Assert.False(fader.imageCover!.gameObject.activeSelf);
    }

    private static SceneFader CreateFader()
    {
        var go = GameObject.CreateUi("SceneFader");
        var cover = GameObject.CreateUi("Cover", go.transform);
        var image = cover.AddComponent<Image>();
        image.color = Color.Black;
        cover.SetActive(false);
        var fader = go.AddComponent<SceneFader>();
        fader.imageCover = image;
        return fader;
    }
}
