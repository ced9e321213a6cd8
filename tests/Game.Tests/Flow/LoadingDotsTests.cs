/*
 * Checks the timing of the loading text and the ring formed by a state chain. The first test
 * samples the text after each tick and notes the frame of each change; the second adds items one
 * by one and follows their links.
 */
using SandSort.Engine;
using SandSort.Game.Modes.Flow;

namespace SandSort.Game.Tests.Flow;

public sealed class LoadingDotsTests : FlowTestBase
{
    [Fact]
    public void The_dots_show_each_text_half_a_second_after_the_last_and_start_over_after_the_fourth()
    {
        OpenEmptyScene();
        var go = GameObject.CreateUi("Dots");
        var text = go.AddComponent<Text>();
        text.text = "start";
        go.AddComponent<Loading>();
        // At quarter speed a scaled half second would take 120 frames, so gaps of 30 show that
        // real time is used.
        Time.timeScale = 0.25f;

        var changes = new List<(string text, int frame)>();
        var startFrame = Time.frameCount;
        var last = text.text;
        for (var i = 0; i < 160; i++)
        {
            Runtime.Tick(Step);
            if (text.text == last) continue;
            last = text.text;
            changes.Add((last, Time.frameCount - startFrame));
        }

        Assert.Equal(new[] { ".", "..", "...", "", "." }, changes.Select(c => c.text).Take(5));
        // Compares gaps between changes, which leaves the wait before the first one open.
        var gaps = changes.Zip(changes.Skip(1), (a, b) => b.frame - a.frame).ToList();
        Assert.All(gaps, gap => Assert.Equal(30, gap));
    }

    [Fact]
    public void A_chain_always_closes_on_its_head()
    {
        var chain = new StateChain();
        var items = new[] { new StateItem("a"), new StateItem("b"), new StateItem("c") };

        foreach (var item in items)
        {
            chain.Add(item);
            // With one item the head points to itself; after the second the ring is a, b, a.
            Assert.Same(chain.Head, item.Next);
        }

        Assert.Same(items[0], chain.Head);
        Assert.Same(items[2], chain.End);
        Assert.Same(items[1], items[0].Next);
        Assert.Same(items[2], items[1].Next);
    }
}
