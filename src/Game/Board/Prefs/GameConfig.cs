using SandSort.Engine;
using SandSort.Game.Modes.Flow;

namespace SandSort.Game.Board;

/// <summary>Scene-set advert periods, store ids and level counts; the last one created is <see cref="instance"/>.</summary>
public sealed class GameConfig : Component
{
    static GameConfig() => StaticStateReset.Register(() => instance = null);

    public static GameConfig? instance;

    public int interstitialAdPeriod;
    public int rewardedVideoPeriod;
    public int rewardedVideoAmount;
    public string androidPackageID = "";
    public string iosAppID = "";
    public List<GameModeSettings>? gameModeSettings;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Levels over every game mode; 0 without a list.</summary>
    public int GetWholeLevel() => gameModeSettings?.Sum(settings => settings.totalLevels) ?? 0;
}
