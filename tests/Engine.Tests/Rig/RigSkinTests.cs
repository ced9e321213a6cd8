/*
 * Checks that a skin built with a filler callback stays empty until it is first worn, and that the
 * callback then runs once. Lazy builds such a skin and counts its fillings in _fills; the theory
 * reaches it by three routes, the fact by four threads at once.
 */
using SandSort.Engine;

namespace SandSort.Engine.Tests.Rig;

public class RigSkinTests
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the count starts at zero every time.
    /// </summary>
    private int _fills;

    private static RigAttachment Picture(string name) => new(name, new Sprite(name, new PixelImage(name, 1, 1)), System.Numerics.Vector2.Zero);

    private RigSkin Lazy() => new("option", skin =>
    {
        // Fillings that overlapped could lose a plain increment and hide a second run.
        Interlocked.Increment(ref _fills);
        Thread.Sleep(20); // long enough for other threads to arrive while it runs
        // The null entry counts as an attachment, which makes two in all.
        skin.Set("hair", Picture("hair")).Set("hat", null);
    });

    public static TheoryData<string, Func<RigSkin, IReadOnlyDictionary<string, RigAttachment?>>> WaysToWearIt => new()
    {
        { "its attachments", s => s.Attachments },
        { "a copy", s => s.Copy("copy").Attachments },
        { "added onto another skin", s => { var mix = new RigSkin("mix").Set("eyes", Picture("eyes")); mix.AddSkin(s); return mix.Attachments; } },
    };

    [Theory]
    [MemberData(nameof(WaysToWearIt))]
    public void A_skin_with_a_filler_gets_its_attachments_when_first_worn(string way, Func<RigSkin, IReadOnlyDictionary<string, RigAttachment?>> wear)
    {
        var skin = Lazy();
        Assert.False(skin.IsFilled);
        Assert.Equal(0, _fills);

        var worn = wear(skin);

        Assert.True(worn.TryGetValue("hair", out var hair) && hair?.name == "hair", $"{way}: no hair");
        Assert.True(worn.ContainsKey("hat") && worn["hat"] is null, $"{way}: the hidden slot was lost");
        Assert.True(skin.IsFilled);
        Assert.Equal(1, _fills);
    }

    [Fact]
    public async Task Threads_asking_at_once_wait_for_one_filling()
    {
        var skin = Lazy();
        // Holds the four tasks back until all have arrived, so their reads overlap the slow
        // filler.
        using var start = new Barrier(4);

        var counts = await Task.WhenAll(Enumerable.Range(0, 4).Select(_ => Task.Run(() =>
        {
            start.SignalAndWait();
            return skin.Attachments.Count;
        })));

        Assert.All(counts, c => Assert.Equal(2, c));
        Assert.Equal(1, _fills);
    }
}
