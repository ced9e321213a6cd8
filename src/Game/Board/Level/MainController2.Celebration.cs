using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Story.Dialogs;

namespace SandSort.Game.Board;

/// <summary>
/// The moment between the last pour and the reward: the completed tubes sparkle and bounce one after the
/// other while the fireworks start; the reward dialogs open when it has played.
/// </summary>
public sealed partial class MainController2
{
    public const float CelebrationSeconds = 0.9f;
    public const float SparkleStagger = 0.08f;
    private static readonly Vector3 Bounce = new(0.08f, 0.08f, 0f);
    private const float CelebrationSparkle = 1.8f;

    /// <summary>Celebrates on the board, then shows the diamond dialogs for <paramref name="amount"/>.</summary>
    private void CelebrateThenReward(int amount, Action? next)
    {
        int turn = 0;
        foreach (var tube in stacks.Where(t => t.IsFullSameColor()).ToList())
            Timers.After(turn++ * SparkleStagger, () => CelebrateTube(tube), realTime: true, owner: this);
        Timers.After(CelebrationSeconds, () => BelviaDialogCanvasController.ShowDiamondDialogs(amount, next), realTime: true, owner: this);
    }

    private static void CelebrateTube(TheStack2 tube)
    {
        if (tube == null) return;
        tube.GetComponent<TubeDecor>()?.Sparkle(CelebrationSparkle);
        tube.transform.PunchScale(Bounce, 0.3f, vibrato: 4).SetUpdate(true).SetTarget(tube.transform);
    }
}
