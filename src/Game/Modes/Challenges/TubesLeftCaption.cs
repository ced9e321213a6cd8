using SandSort.Engine;
using SandSort.Game.Localization;

namespace SandSort.Game.Modes.Challenges;

/// <summary>The timed board's caption in the challenge of finished tubes: how many tubes are still to finish. Hidden in the ordinary timed game.</summary>
public sealed class TubesLeftCaption : Component
{
    public const string TextKey = "ChallengeStackLeftTip";

    public Text? text;

    private int _shown = -1;

    protected override void Start() => gameObject.SetActive(LevelMode.playingLevelMode == PlayingLevelMode.DailyChallengeLike);

    protected override void Update()
    {
        if (text == null || _shown == LevelMode.stackLeft) return;
        _shown = LevelMode.stackLeft;
        text.text = string.Format(LanguageSystem.Get(TextKey), Math.Max(0, _shown));
    }
}
