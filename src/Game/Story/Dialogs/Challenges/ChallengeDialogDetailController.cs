using SandSort.Engine;
using SandSort.Game.Board;
using SandSort.Game.Localization;
using SandSort.Game.Modes.Challenges;
using SandSort.Game.Modes.Flow;

namespace SandSort.Game.Story.Dialogs.Challenges;

/// <summary>
/// One challenge before it starts: its picture, title, what it asks and the diamonds it pays. Start plays
/// it; closing goes back to the list.
/// </summary>
public sealed class ChallengeDialogDetailController : BelviaDialogsBase, ILevelTypeContent
{
    public const string TypeKey = "ChallengeTypeDesc";
    public const string TitleKey = "title";
    public const string DescKey = "desc";
    public const string StartKey = "DailyStartBtn";

    /// <summary>Diamonds per challenge index.</summary>
    public static IReadOnlyList<int> rewardsAmount => ChallengeRewards.rewardsAmount;

    /// <summary>The reward of the challenge last shown.</summary>
    public static int DiamondRewardAmount { get; private set; }

    static ChallengeDialogDetailController() => StaticStateReset.Register(() => DiamondRewardAmount = 0);

    public Image? diagram { get; set; }
    public Text? textTitle { get; set; }
    public Text? textDesc { get; set; }
    public Text? textRewardAmount { get; set; }
    public Text? textStart { get; set; }

    private int _levelType;

    public int LevelType => _levelType;

    public void SetContent(int levelType)
    {
        if (levelType < 0 || levelType >= ChallengePlay.ChallengeCount)
        {
            Log.Error($"challenge detail: no challenge {levelType}; showing the first");
            levelType = 0;
        }
        _levelType = levelType;
        var index = levelType.ToString();
        if (textTitle is not null) textTitle.text = LanguageSystem.Instange.GetTranslate([TypeKey, index, TitleKey]);
        if (textDesc is not null) textDesc.text = LanguageSystem.Instange.GetTranslate([TypeKey, index, DescKey]);
        if (textStart is not null) textStart.text = LanguageSystem.Get(StartKey);
        if (diagram is not null)
        {
            diagram.sprite = SpriteLookup.Find(ChallengeItemController.DiagramPrefix + index);
            diagram.SetNativeSize();
        }
        DiamondRewardAmount = rewardsAmount[_levelType];
        if (textRewardAmount is not null) textRewardAmount.text = $"x{DiamondRewardAmount}";
    }

    public void OnStartClick()
    {
        if (ScreenFaderController.IsChangeScene) return;
        Log.Info("challenge start " + _levelType);
        ChallengePlay.Select(_levelType);
        StartPlayChallenge(true);
        OnClose(true, true);
    }

    /// <summary>Back to the challenge list, once this dialog has closed.</summary>
    public void OnCloseBtnClick()
    {
        AddOnClosedCallback(() => _ = BelviaDialogCanvasController.OpenDialogChallenge());
        OnClose(true, false);
    }

    /// <summary>Loads the board scene of the challenge being played (see <see cref="ChallengePlay.StartPlayChallenge"/>).</summary>
    public static void StartPlayChallenge(bool fade) => ChallengePlay.StartPlayChallenge(fade);
}
