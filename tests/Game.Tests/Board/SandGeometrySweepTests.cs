using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Board;
using SandSort.Game.Common;
using SandSort.Game.Modes;

namespace SandSort.Game.Tests.Board;

/// <summary>
/// Sweeps every source state (1 to C units in 1 to C runs) over both lips and checks the drawn sand against
/// the glass frame by frame: every run stays inside its own tube's mask, stands on the lowest point of the
/// glass (up to a tilt of 90°, past which the last sand leaves), the runs keep their order, the sand keeps its volume when the tilt ends, and it only ever drains.
/// </summary>
public sealed class SandGeometrySweepTests(ITestOutputHelper testOutput) : BoardTestBase
{
    private const float Slack = 1e-3f;
    private readonly ITestOutputHelper output = testOutput;

    /// <summary>
    /// Capacity 4 is tuned exactly. In the five-unit mode one pair name ("S21") serves two top levels, so a
    /// lower run may show up to a third of a unit off when the tilt ends.
    /// </summary>
    public static TheoryData<int, int, bool, float> Cases()
    {
        var cases = new TheoryData<int, int, bool, float>();
        for (int skin = 0; skin < TubeTemplates.SkinCount; skin++)
            foreach (bool leftLip in new[] { false, true })
            {
                cases.Add(skin, 4, leftLip, 0.05f);
                cases.Add(skin, 5, leftLip, 0.4f);
            }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_sand_stays_level_and_inside_the_glass_through_every_pour(int skin, int capacity, bool leftLip, float volumeTolerance)
    {
        var mode = capacity == 5 ? PlayingLevelMode.FiveColor : PlayingLevelMode.Default;
        float worst = 0f;
        foreach (var runs in Compositions(capacity))
        {
            Runtime.Reset();
            GameServices.SelectedSkin = () => TubeTemplates.NameOf(skin);
            worst = MathF.Max(worst, Pour(runs, mode, leftLip, volumeTolerance));
        }
        output.WriteLine($"skin {skin}, capacity {capacity}, {(leftLip ? "left" : "right")} lip: worst volume error at the start angle {worst:0.000} units");
    }

    /// <summary>Pours the top run of a tube holding <paramref name="runs"/> into an empty tube; returns the worst volume error in units.</summary>
    private float Pour(int[] runs, PlayingLevelMode mode, bool leftLip, float tolerance)
    {
        Build(Level(2), mode);
        var source = leftLip ? Tube(2) : Tube(1);
        var target = leftLip ? Tube(1) : Tube(2);
        for (int i = 0; i < runs.Length; i++) source.AddDirect(i % 2, runs[i], force: true);
        var glass = new GlassProbe(source);
        var upright = source.bubbles.Select(run => glass.UprightArea(run.content)).ToArray();
        float unitArea = glass.UprightArea(1);
        int total = runs.Sum();
        float start = MathF.Abs(source.startList[PlayingConfig.Instance.GetConfig().stack_full_content - total].Z);
        string state = $"runs [{string.Join(",", runs)}] of {PlayingConfig.Instance.GetConfig().stack_full_content}";

        Tap(source);
        Run(0.3f);
        Tap(target);
        Assert.Equal(leftLip ? TubeParts.Left : TubeParts.Right, source.Direction);

        float worst = 0f;
        bool tilted = false;
        float lastVisible = float.MaxValue;
        int drainFrames = 0;
        while (source.rotatePivot != null)
        {
            Runtime.Tick(Frame);
            if (source.rotatePivot == null) break;
            glass.CheckFrame(state);
            float angle = MathF.Abs(source.rotatePivot.localEulerAngles.Z);
            if (!tilted && angle >= start - Slack)
            {
                tilted = true;
                for (int i = 0; i < upright.Length; i++)
                {
                    float error = MathF.Abs(glass.VisibleArea(i) - upright[i]) / unitArea;
                    worst = MathF.Max(worst, error);
                    Assert.True(error <= tolerance, $"{state}: run {i} shows {error:0.00} units off its volume at the start angle");
                }
            }
            if (source.destination.Length > 0 && source.TopBubble()?.sand != null)
            {
                float visible = glass.VisibleArea(source.bubbles.Count - 1);
                if (drainFrames++ > 0) Assert.True(visible <= lastVisible + Slack * unitArea, $"{state}: sand grew back while draining");
                lastVisible = visible;
            }
        }
        Assert.True(tilted, $"{state}: the tube never reached its start angle");
        return worst;
    }

    /// <summary>Every split of 1 to C units into runs, bottom first.</summary>
    private static IEnumerable<int[]> Compositions(int capacity)
    {
        for (int total = 1; total <= capacity; total++)
            foreach (var split in Splits(total)) yield return split;
    }

    private static IEnumerable<int[]> Splits(int total)
    {
        if (total == 0)
        {
            yield return [];
            yield break;
        }
        for (int first = 1; first <= total; first++)
            foreach (var rest in Splits(total - first)) yield return [first, .. rest];
    }

    /// <summary>The source tube's glass in world space, and the sand drawn in it.</summary>
    private sealed class GlassProbe(TheStack2 tube)
    {
        private readonly TubeInterior _interior = TubeInterior.FromMask(tube.Inner.GetComponent<SpriteMask>()!.sprite!);

        public float UprightArea(int level) => World().AreaBelow(tube.bubbles[0].transform.position.Y + level * UnitHeight, 0f, Vector2.Zero);

        /// <summary>Area showing runs 0 to <paramref name="run"/>: below the highest band top among them.</summary>
        public float VisibleArea(int run)
        {
            var drawn = tube.bubbles.Take(run + 1).Where(bubble => bubble.Height > 0).ToList();
            return drawn.Count == 0 ? 0f : World().AreaBelow(drawn.Max(BandTop), 0f, Vector2.Zero);
        }

        public void CheckFrame(string state)
        {
            var mask = tube.Inner.GetComponent<SpriteMask>()!;
            var world = World();
            float lowest = world.Outline.Min(point => point.Y);
            for (int i = 0; i < tube.bubbles.Count; i++)
            {
                var run = tube.bubbles[i];
                Assert.True(mask.Covers(run.GetOrder()), $"{state}: run {i} draws outside its tube's mask");
                if (run.Height > 0 && MathF.Abs(tube.rotatePivot?.localEulerAngles.Z ?? 0f) <= 90f) Assert.True(run.transform.position.Y <= lowest + Slack, $"{state}: run {i} stands above the bottom of the glass ({run.transform.position.Y:0.000} > {lowest:0.000}, height {run.Height:0.000}, angle {tube.rotatePivot?.localEulerAngles.Z:0.0})");
                if (i > 0) Assert.True(BandTop(tube.bubbles[i - 1]) <= BandTop(run) + Slack,
                    $"{state}: run {i - 1} rises above run {i} ({BandTop(tube.bubbles[i - 1]):0.000} > {BandTop(run):0.000}, lip {tube.pivot?.position.Y:0.000}, angle {tube.rotatePivot?.localEulerAngles.Z:0.0}, drain {tube.destination})");
            }
        }

        private static float UnitHeight => PlayingConfig.Instance.GetConfig().bubble_base_size;

        private static float BandTop(Bubble2 run) => run.transform.position.Y + run.Height * run.transform.lossyScale.Y;

        private TubeInterior World()
        {
            var toWorld = tube.Inner.transform.LocalToWorld;
            return new(_interior.Outline.Select(point => Vector2.Transform(point, toWorld)).ToList());
        }
    }
}
