/*
 * Tests how Runtime keeps its frame systems when they are added concurrently, twice, or in the
 * middle of a reset. The Counting system records its ticks and resets, and can run a callback from
 * its Reset to add another system at that moment.
 */
using SandSort.Engine;

namespace SandSort.Engine.Tests.Core;

/// <summary>Frame systems added from any thread (static constructors run where a class is first touched) each tick once a frame.</summary>
public class FrameSystemTests : EngineTestBase
{
    private sealed class Counting(Action? onReset = null) : IFrameSystem
    {
        public int Ticks;
        public int Resets;

        public void Tick() => Ticks++;

        public void Reset()
        {
            Resets++;
            onReset?.Invoke();
        }
    }

    [Theory]
    [InlineData(FramePhase.Input)]
    [InlineData(FramePhase.AfterUpdate)]
    [InlineData(FramePhase.AfterLateUpdate)]
    public void Systems_added_on_many_threads_at_once_each_tick_once_a_frame(FramePhase phase)
    {
        var systems = Enumerable.Range(0, 200).Select(_ => new Counting()).ToArray();

        // Each system is added twice from its worker thread, so a tick count of 1 shows both that
        // no add was lost and that the duplicate was ignored.
        Parallel.ForEach(systems, s =>
        {
            Runtime.AddSystem(phase, s);
            Runtime.AddSystem(phase, s);
        });
        Runtime.Tick(1f / 60f);

        Assert.All(systems, s => Assert.Equal(1, s.Ticks));
    }

    [Fact]
    public void A_reset_that_adds_a_system_finishes_and_keeps_both()
    {
        var added = new Counting();
        // The callback changes the set of systems while Runtime.Reset is calling them. The reset
        // must neither fail nor loop, and both systems must still tick afterwards.
        var adding = new Counting(() => Runtime.AddSystem(FramePhase.AfterUpdate, added));
        Runtime.AddSystem(FramePhase.AfterUpdate, adding);

        Runtime.Reset();
        Runtime.Tick(1f / 60f);

        Assert.Equal(1, adding.Resets);
        Assert.Equal(1, adding.Ticks);
        Assert.Equal(1, added.Ticks);
    }
}
