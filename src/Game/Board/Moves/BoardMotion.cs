using System.Numerics;
using SandSort.Engine;

namespace SandSort.Game.Board;

/// <summary>
/// Shows changes the rules make at once: after an undo the sand flows back (each run of the two tubes eases
/// from the height it had to the height it has now), and after an extra tube is added the tubes glide to
/// their new places while the new tube slides in from the side. Only the drawing moves; the board's state and
/// resting places are already final.
/// </summary>
public static class BoardMotion
{
    public const float FlowSeconds = 0.28f;
    public const float GlideSeconds = 0.35f;
    public const float SlideInFrom = 2.5f;

    /// <summary>The drawn heights of the runs of <paramref name="tubes"/>, before a change.</summary>
    public static Dictionary<Bubble2, float> Heights(params TheStack2[] tubes) =>
        tubes.SelectMany(t => t.bubbles).ToDictionary(run => run, run => run.Height);

    /// <summary>Eases every run of <paramref name="tubes"/> from its height in <paramref name="before"/> (a new run from the tube's old top) to its height now.</summary>
    public static void FlowBack(Dictionary<Bubble2, float> before, params TheStack2[] tubes)
    {
        foreach (var tube in tubes)
        {
            float oldTop = tube.bubbles.Where(before.ContainsKey).Select(run => before[run]).DefaultIfEmpty(0f).Max();
            foreach (var run in tube.bubbles)
            {
                float to = run.Height;
                float from = before.TryGetValue(run, out var h) ? h : oldTop;
                if (MathF.Abs(from - to) < 1e-4f) continue;
                run.Height = from;
                Tweens.To(() => run.Height, value => run.Height = value, to, FlowSeconds).SetEase(Ease.OutQuad).SetTarget(run);
            }
        }
    }

    /// <summary>A run that an undo emptied, no longer part of its tube, drains from its old height to where it ends now and then goes.</summary>
    public static void DrainAway(Bubble2 run, float from)
    {
        float to = run.Height;
        run.Height = from;
        Tweens.To(() => run.Height, value => run.Height = value, to, FlowSeconds).SetEase(Ease.OutQuad).SetTarget(run)
            .OnComplete(() =>
            {
                if (run != null) EngineObject.Destroy(run.gameObject);
            });
    }

    /// <summary>The world positions of the tubes, before they are re-spaced.</summary>
    public static Dictionary<TheStack2, Vector3> Places(IEnumerable<TheStack2> tubes) => tubes.ToDictionary(t => t, t => t.transform.position);

    /// <summary>
    /// Glides re-spaced tubes sideways from their old places (a tube that had none slides in from the right);
    /// only x moves, so a tube lifted meanwhile still rises.
    /// </summary>
    public static void Glide(Dictionary<TheStack2, Vector3> before, IEnumerable<TheStack2> tubes)
    {
        foreach (var tube in tubes)
        {
            var to = tube.transform.position.X;
            var from = before.TryGetValue(tube, out var p) ? p.X : to + SlideInFrom;
            if (MathF.Abs(from - to) < 1e-4f) continue;
            tube.transform.position = tube.transform.position with { X = from };
            tube.transform.MoveX(to, GlideSeconds).SetEase(Ease.OutCubic).SetTarget(tube.transform);
        }
    }
}
