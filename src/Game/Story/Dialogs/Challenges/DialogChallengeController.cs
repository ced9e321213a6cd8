using SandSort.Engine;
using SandSort.Game.Localization;
using SandSort.Game.Modes.Challenges;

namespace SandSort.Game.Story.Dialogs.Challenges;

/// <summary>The frame of the challenge list: its title, the paged list, and a close button.</summary>
public sealed class DialogChallengeController : BelviaDialogsBase
{
    public const string TitleKey = "ChallengeLevel";

    public Text? textTitle { get; set; }
    public ChallengeScrollController? scroll { get; set; }

    protected override void OnShown()
    {
        if (textTitle is not null) textTitle.text = LanguageSystem.Get(TitleKey);
        base.OnShown();
    }

    public void OnCloseBtnClick() => OnClose(true, false);

    /// <summary>Swaps the list for the daily timed challenge's page.</summary>
    public void OnDailyBtnClick()
    {
        AddOnClosedCallback(() => _ = BelviaDialogCanvasController.OpenDialogTimeLimitChallenge());
        OnClose(true, false);
    }
}
