/*
 * Measures the clips SoundKit hands out and checks how it makes and shares them. ClipAnalysis
 * turns a clip into figures such as peak, loudness, brightness and seam step, which the tests hold
 * within limits. SoundKit keeps its clips in static state, so tests about when a clip is made
 * first call Forget.
 */
using SandSort.Game.Audio;

namespace SandSort.Game.Tests.Audio;

public class SoundKitTests
{
    /// <summary>
    /// Taken from the kit itself, so a new effect is measured without a change here.
    /// </summary>
    public static TheoryData<string> Effects => new(SoundKit.EffectNames);

    public static TheoryData<string> Music => new(SoundKit.MusicNames);

    /// <summary>
    /// Written out by hand, so renaming or dropping a clip in the kit fails here instead of
    /// changing the list along with it.
    /// </summary>
    [Theory]
    [InlineData("Pour1")] [InlineData("Pour5")] [InlineData("Click")] [InlineData("Back")] [InlineData("Win")]
    [InlineData("BubblePop")] [InlineData("BubblePush")] [InlineData("DialogShow")] [InlineData("DiamondsObtain")]
    [InlineData("Select")] [InlineData("Get")] [InlineData("Knock")] [InlineData("MusicMain1")] [InlineData("MusicMain2")]
    [InlineData("Plot1")] [InlineData("Plot2")] [InlineData("Plot3")] [InlineData("Plot4")]
    public void KitHasEveryClipTheGameAsksFor(string name) => Assert.Contains(name, SoundKit.Names);

    [Theory]
    [MemberData(nameof(Effects))]
    public void EffectsAreAudibleCleanAndStartAndEndAtZero(string name)
    {
        var a = ClipAnalysis.Of(SoundKit.Get(name));
        Assert.False(a.HasNaN);
        // The small extra on the upper limit leaves room for float rounding at a peak of 0.9.
        Assert.InRange(a.Peak, 0.5f, 0.9f + 1e-4f);
        Assert.True(a.Rms > 0.02f, $"{name} is nearly silent: {a}");
        Assert.InRange(a.DcOffset, -0.002f, 0.002f);
        // Compared to three decimals; a clip that began or ended away from zero would click.
        Assert.Equal(0f, a.FirstSample, 3);
        Assert.Equal(0f, a.LastSample, 3);
        Assert.True(a.BrightnessHz < 6000f, $"{name} is harsh: {a}");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(5)]
    public void PourLengthGrowsWithTheUnitsPoured(int units)
    {
        var clip = SoundKit.Get("Pour" + units);
        // Each unit adds a quarter of a second, with a tenth to spare: Pour3 must last between 1.1
        // and 1.2 seconds.
        Assert.InRange(clip.length, 0.35f + 0.25f * units, 0.35f + 0.25f * units + 0.1f);
    }

    /// <summary>
    /// A loop plays its last sample right before its first, so the step across the seam must look like
    /// any other step of the music: no larger than the largest step inside and near the typical one.
    /// </summary>
    [Theory]
    [MemberData(nameof(Music))]
    public void MusicLoopsAreLongAndJoinWithoutAClick(string name)
    {
        var clip = SoundKit.Get(name);
        var a = ClipAnalysis.Of(clip);
        Assert.False(a.HasNaN);
        Assert.True(a.Seconds >= 30f, $"{name} lasts {a.Seconds:0.0} s");
        Assert.InRange(a.Peak, 0.5f, 1f);
        Assert.True(a.Rms > 0.05f, $"{name} is too quiet: {a}");
        // The limit follows the music's typical step but never falls below 0.02. With an RmsStep
        // of 0.01 the seam may jump 0.05, with 0.003 only 0.02, and in either case no more than
        // the largest step inside.
        Assert.True(a.SeamJump <= a.LargestStep && a.SeamJump <= Math.Max(0.02f, 5 * a.RmsStep), $"{name} clicks at the seam: {a}");
        Assert.True(a.BrightnessHz < 2500f, $"{name} is harsh: {a}");
        Assert.True(ClipAnalysis.LoudnessSpread(clip, 2f) < 4f, $"{name} has silent or blaring stretches");
    }

    [Fact]
    public void ClipsAreMadeOnceAndShared()
    {
        var clips = new SandSort.Engine.AudioClip[12];
        // Many threads ask for the same name at once, and all of them must get one and the same
        // object.
        Parallel.For(0, clips.Length, i => clips[i] = SoundKit.Get("Knock"));
        Assert.All(clips, c => Assert.Same(clips[0], c));
    }

    [Fact]
    public async Task PrefetchMakesClipsAhead()
    {
        // Another test may already have made these clips, which would let the checks below pass
        // without Prefetch doing anything.
        SoundKit.Forget("Click");
        SoundKit.Forget("Get");
        Assert.False(SoundKit.IsMade("Click"));

        await SoundKit.Prefetch(["Click", "Get"]);

        Assert.True(SoundKit.IsMade("Click"));
        Assert.True(SoundKit.IsMade("Get"));
        Assert.Equal(SoundKit.SampleRate, SoundKit.Get("Click").frequency);
    }

    /// <summary>Music is handed out with its length at once and made only when it is first played or read.</summary>
    [Theory]
    [MemberData(nameof(Music))]
    public async Task MusicIsMadeOnlyWhenFirstNeeded(string name)
    {
        SoundKit.Forget(name);
        await SoundKit.Prefetch([name]);
        var clip = SoundKit.Get(name);
        // Prefetching music and getting its clip must not render it; reading Samples further down
        // is what does.
        Assert.False(clip.IsLoaded);
        // Read before Samples, so that it is the length given in advance and not one taken from
        // the finished rendering.
        var promised = clip.samples;

        Assert.Equal(promised, clip.Samples.Length);
        Assert.True(promised >= 30 * SoundKit.SampleRate, $"{name} promised {promised} samples");
    }

    [Fact]
    public void UnknownNamesAreRefused() => Assert.Throws<KeyNotFoundException>(() => SoundKit.Get("Pour9"));
}
