using System.Globalization;
using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Services.Sdk.Bridge;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Story.Archive;
using SandSort.Game.Story.Home;
using SandSort.Game.Story.Util;

namespace SandSort.Game.Story.Dialogs;

/// <summary>
/// The reward of a won level. A needle swings over bands of ×2, ×3 and ×4; the player claims the reward as it
/// is, or watches a rewarded video to take it multiplied by the band under the needle. The diamonds go into
/// the archive when the dialog closes, and the home page flies them in later.
/// </summary>
public sealed class DialogMultipleDiamondController : BelviaDialogsBase, IAmountContent
{
    public const float NeedleY = -131f;
    public const float SwingSeconds = 1.8f;

    static DialogMultipleDiamondController() => StaticStateReset.Register(() =>
    {
        videoShown = false;
        lastPaid = 0;
    });

    /// <summary>The diamonds the last claimed reward paid (its amount times the multiplier); the obtained dialog shows it.</summary>
    public static int lastPaid { get; private set; }

    /// <summary>A rewarded video was watched for the reward last shown.</summary>
    public static bool videoShown { get; private set; }

    public Text? textTitle { get; set; }

    /// <summary>The amount the video pays: the reward times the multiplier under the needle.</summary>
    public Text? textCoinAmount { get; set; }

    /// <summary>The reward as it is, on the claim button.</summary>
    public Text? textBaseAmount { get; set; }
    public Text? textMultiple { get; set; }
    public Text? textClaim { get; set; }

    /// <summary>The needle.</summary>
    public Transform? indicator { get; set; }

    public int diamondAmount { get; private set; } = 1;
    public int currentMultiple { get; private set; } = 2;
    public Sequence? indicatorSequence { get; private set; }
    public bool completed { get; private set; }

    public void SetContent(int amount)
    {
        diamondAmount = amount;
        if (textBaseAmount is not null) textBaseAmount.text = amount.ToString(CultureInfo.InvariantCulture);
        ShowMultiple(currentMultiple);
    }

    protected override void OnShown()
    {
        videoShown = false;
        completed = false;
        StartNeedle();
        ShowMultiple(NeedleBands.MultiplierAt(NeedleBands.Left) ?? currentMultiple);
        DialogText.Story(textTitle, "RewardTitle");
        DialogText.Story(textClaim, "RewardClaim");
        base.OnShown();
    }

    protected override void Update()
    {
        if (completed || indicator is null) return;
        var multiple = NeedleBands.MultiplierAt(indicator.localPosition.X);
        if (multiple is { } m && m != currentMultiple) ShowMultiple(m);
    }

    protected override void OnDisable() => indicatorSequence?.Kill();

    /// <summary>Takes the reward as it is.</summary>
    public void OnClaimBtnClick()
    {
        if (completed) return;
        indicatorSequence?.Pause();
        Obtain(1);
    }

    /// <summary>Asks for a rewarded video; a watched one pays the multiplier under the needle, anything else lets the needle swing on.</summary>
    public void OnMultipleBtnClick()
    {
        if (completed) return;
        indicatorSequence?.Pause();
        AdsController.ShowRewardVideo(AdLog.multiple_coin, OnVideoAnswer);
    }

    private void OnVideoAnswer(int isSuccess, string channel)
    {
        if (completed || !opened) return;
        if (isSuccess == RewardVideoAnswer.Success)
        {
            videoShown = true;
            Obtain(currentMultiple);
            return;
        }
        indicatorSequence?.Play();
        completed = false;
    }

    private void Obtain(int multiple)
    {
        completed = true;
        AddOnClosedCallback(() => Pay(diamondAmount * multiple));
        OnClose(true, false);
    }

    private static void Pay(int total)
    {
        lastPaid = total;
        BelviaController.ObtainDiamond(total);
        MainSceneController.GetDiamond(total);
        if (!GuidanceArchive.GetGuidanceStatus(GuidanceSteps.Step_3)) GuidanceArchive.SetGuidanceStatus(GuidanceSteps.Step_3);
    }

    private void StartNeedle()
    {
        indicatorSequence?.Kill();
        if (indicator is null) return;
        var needle = indicator;
        needle.localPosition = new Vector3(NeedleBands.Left, NeedleY, 0);
        indicatorSequence = Tweens.Sequence()
            .Append(SwingTo(needle, NeedleBands.Right))
            .Append(SwingTo(needle, NeedleBands.Left))
            .SetLoops(-1)
            .SetUpdate(true)
            .SetTarget(needle);
    }

    private static Tween SwingTo(Transform needle, float x) =>
        Tweens.To(() => needle.localPosition.X, v => needle.localPosition = needle.localPosition with { X = v }, x, SwingSeconds)
            .SetEase(Ease.InOutQuart);

    private void ShowMultiple(int multiple)
    {
        currentMultiple = multiple;
        if (textMultiple is not null) textMultiple.text = Helper.GetAmountWithMultipleSign(multiple);
        if (textCoinAmount is not null) textCoinAmount.text = (diamondAmount * multiple).ToString(CultureInfo.InvariantCulture);
    }
}
