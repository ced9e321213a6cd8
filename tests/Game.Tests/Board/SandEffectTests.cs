/*
 * Follows the side effects of a pour: the pooled stream and spray objects, the vibration call and
 * the pour sounds. The tests pour real sand by taps, since a completed tube is what sets off the
 * spray and the vibration. BoardFeedback.VibrateHook stands in for the device, and the sound and
 * shake settings are written before the board is built.
 */
using SandSort.Engine;
using SandSort.Game.Board;
using SandSort.Game.Modes;

namespace SandSort.Game.Tests.Board;

/// <summary>The stream, the completion spray, the vibration and the pour sound.</summary>
public sealed class SandEffectTests : BoardTestBase
{
    [Fact]
    public void Under_double_speed_the_stream_and_the_spray_go_back_to_their_pools_on_time()
    {
        Build(Level(3, [0, 0, 1, 1], [1, 1, 0, 0]));
        long vibrated = 0;
        BoardFeedback.VibrateHook = ms => vibrated = ms;
        Time.timeScale = 2f;
        Tap(Tube(1));
        Tap(Tube(3));
        RunUntilPoursEnd();
        // The first pour left two units of colour 0 in tube 1, so these two fill it with one
        // colour and complete it.
        Tap(Tube(2));
        Tap(Tube(1));

        // A value of -1 means not seen yet. The loop notes the first frame of each event and stops
        // when the spray is back, or after 600 frames.
        double streamParked = -1, streamBack = -1, sprayTaken = -1, sprayBack = -1;
        for (int frame = 0; frame < 600 && sprayBack < 0; frame++)
        {
            Runtime.Tick(Frame);
            double now = Time.realtimeSinceStartup;
            var stream = Pooled(PoolNames.SandAdjusting);
            // The stream counts as parked once it hangs under the transit list while still active;
            // one lying unused in the pool is inactive and is passed over.
            if (streamParked < 0 && stream is { activeSelf: true } && stream.transform.parent?.name == TubeParts.TransitBubbleList) streamParked = now;
            if (streamParked >= 0 && streamBack < 0 && stream is { activeSelf: false }) streamBack = now;
            var spray = Pooled(PoolNames.SandSprayFinal);
            if (sprayTaken < 0 && spray is { activeSelf: true }) sprayTaken = now;
            if (sprayTaken >= 0 && spray is { activeSelf: false }) sprayBack = now;
        }

        // The stream's life shrinks with the time scale, so double speed halves it in real time.
        // The spray is held to its full LifeSeconds in real time.
        float streamLife = PlayingConfig.Instance.GetConfig().sand_life_time * 4 / Time.timeScale;
        // Events are sampled once per frame, so a measured span can be off by about a frame; 1.5
        // frames are allowed either way.
        Assert.InRange(streamBack - streamParked, streamLife - 1.5 * Frame, streamLife + 1.5 * Frame);
        Assert.InRange(sprayBack - sprayTaken, SandSpray.LifeSeconds - 1.5 * Frame, SandSpray.LifeSeconds + 1.5 * Frame);
        Assert.Equal(500, vibrated);
    }

    [Theory]
    [InlineData("play", true)]
    [InlineData("no-play", false)]
    public void The_pour_sound_plays_only_when_sounds_are_on(string setting, bool plays)
    {
        SettingsStore.SetString("music_setting", setting);
        Build(Level(3, [0, 0, 1, 1]));
        Time.timeScale = 3f;

        Tap(Tube(1));
        Tap(Tube(3));
        Run(0.15f);

        var sounds = PourSoundController.instance!.pourSounds;
        Assert.Equal(plays, sounds[1].isPlaying);
        Assert.DoesNotContain(sounds.Where((_, index) => index != 1), sound => sound.isPlaying);
        // The pitch follows the time scale, so triple speed plays at pitch 3.
        if (plays) Assert.Equal(3f, sounds[1].pitch);
    }

    [Fact]
    public void A_completed_tube_does_not_vibrate_with_vibration_off()
    {
        SettingsStore.SetString("shake_setting", "no-shake");
        Build(Level(3, [0, 0, 1, 1], [1, 1, 0, 0]));
        bool vibrated = false;
        BoardFeedback.VibrateHook = _ => vibrated = true;

        Tap(Tube(1));
        Tap(Tube(3));
        RunUntilPoursEnd();
        Tap(Tube(2));
        Tap(Tube(1));
        RunUntilPoursEnd();

        Assert.True(Tube(1).IsFullSameColor());
        // The spray pool shows that the completion effects did run, so the missing vibration is
        // due to the setting.
        Assert.True(PoolManager.Instance!.Mypool.ContainsKey(PoolNames.SandSprayFinal));
        Assert.False(vibrated);
    }

    /// <summary>
    /// Gives null until the named pool exists, and otherwise watches just the first object in it.
    /// </summary>
    private static GameObject? Pooled(string name) =>
        PoolManager.Instance!.Mypool.TryGetValue(name, out var pool) ? pool.subPool.FirstOrDefault() : null;
}
