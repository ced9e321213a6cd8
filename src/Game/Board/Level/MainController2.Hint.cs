using SandSort.Game.Localization;
using SandSort.Game.Modes;
using SandSort.Game.Services.Toast;

namespace SandSort.Game.Board;

/// <summary>
/// The hint button: paid like the extra tube with a rewarded video, it lifts the source of the next pour on a
/// line the solver proved to win. When no win is left it says so at once, free, and points at undo and the
/// extra tube instead.
/// </summary>
public sealed partial class MainController2
{
    public const string HintChannel = "reward_window_hint";
    public const string HintDeadEndKey = "HintDeadEnd";
    public const string HintNoneKey = "HintNone";

    /// <summary>The last advice the hint gave (for tests and the QA driver).</summary>
    public HintAdvice? LastHint { get; private set; }

    public void Hint()
    {
        if (isCompleted || flyStacks.Count > 0 || addStacks.Count > 0 || TutorialRunning) return;
        var advice = AdviseNow();
        if (advice.Verdict != HintVerdict.Pour)
        {
            Tell(advice);
            return;
        }
        LevelMode.isPause = true;
        RewardedVideo(OnHintVideo, HintChannel);
    }

    /// <summary>While the first level's hand shows the way, the hint stays quiet.</summary>
    private bool TutorialRunning => teach is { Done: false };

    /// <summary>The solver's advice for the board as it stands.</summary>
    public HintAdvice AdviseNow() => HintAdvisor.Advise(HintAdvisor.Snapshot(stacks), PlayingConfig.Instance.GetConfig().stack_full_content);

    private void OnHintVideo(int result, string channel)
    {
        LevelMode.isPause = false;
        if (result != 1 || isCompleted) return;
        ShowHint(AdviseNow());
    }

    /// <summary>Acts on advice: lifts the source of the pour (putting any other lifted tube down), or tells why there is none.</summary>
    public void ShowHint(HintAdvice advice)
    {
        LastHint = advice;
        if (advice.Verdict != HintVerdict.Pour || advice.Source >= stacks.Count)
        {
            Tell(advice);
            return;
        }
        var source = stacks[advice.Source];
        var lifted = TheStack2.ChooseStack;
        if (lifted != null && lifted != source)
        {
            lifted.Back();
            TheStack2.ChooseStack = null;
        }
        if (TheStack2.ChooseStack != source) source.Pop(true);
    }

    private void Tell(HintAdvice advice)
    {
        LastHint = advice;
        if (advice.Verdict == HintVerdict.DeadEnd)
        {
            ToastController.OnShow(LanguageSystem.Get(HintDeadEndKey));
            AddStackButtonController.Instance?.StartTip();
        }
        else ToastController.OnShow(LanguageSystem.Get(HintNoneKey));
    }
}
