/*
 * Hides the given labels at start and schedules one Pop for each, in list order; the list must
 * therefore be filled before Start runs.
 */
using System.Numerics;
using SandSort.Engine;

namespace SandSort.Game.SceneBuilders;

/// <summary>The count-down before a timed game: 3, 2, 1 and "Go!", each popping in large and fading, on real time.</summary>
public sealed class CountDownFx : Component
{
    public const float StepSeconds = 0.75f;
    public const float PopSeconds = 0.3f;

    public readonly List<Text> steps = new();

    protected override void Start()
    {
        for (int i = 0; i < steps.Count; i++)
        {
            var step = steps[i];
            step.gameObject.SetActive(false);
            // Four steps pop at 0.05, 0.8, 1.55 and 2.3 seconds.
            Timers.After(0.05f + i * StepSeconds, () => Pop(step), realTime: true, owner: this);
        }
    }

    private void Pop(Text step)
    {
        // The label may have been destroyed while the timer was waiting.
        if (step == null) return;
        step.gameObject.SetActive(true);
        step.color = step.color.WithAlpha(1f);
        step.transform.localScale = new Vector3(2.2f, 2.2f, 1);
        step.transform.ScaleTo(Vector3.One, PopSeconds).SetEase(Ease.OutBack).SetUpdate(true);
        // The fade waits 0.4125 seconds and lasts 0.3375, ending at 0.75 just as the next step
        // pops.
        step.FadeTo(0f, StepSeconds * 0.45f).SetDelay(StepSeconds * 0.55f).SetUpdate(true);
    }
}
