using SandSort.Engine;

namespace SandSort.Game.Board;

/// <summary>
/// The player's level progress and the board's small flags in the key–value store. Every key and default
/// lives here; g in a key is the current <see cref="GameMode"/> in decimal.
/// </summary>
public static class Prefs
{
    public const string GameModeKey = "game_mode";
    public const string PlayedLevelKey = "played_level";
    public const string StackStateKey = "StateAdd";
    public const string RepeatAddStackKey = "RepeatAddStack";
    public const string PlayModeKey = "PlayMode";
    public const string ShowGuideKey = "show_guide";
    public const string GameRatedKey = "GameRated";
    public const string SkipKey = "Skip";

    public const string StackStateNone = "None";
    public const string StackStateAdded = "Added";
    public const string AdsNoClick = "NoClick";
    public const string AdsClicked = "Clicked";
    public const string RepeatAddStackAllow = "Allow";
    public const string SkipYes = "YES";
    public const string SkipNull = "NULL";

    /// <summary>What <see cref="UnlockedLevel"/> always reads.</summary>
    public const int UnlockedLevelRead = 1000;

    public static int GameMode
    {
        get => SettingsStore.GetInt(GameModeKey, 0);
        set => SettingsStore.SetInt(GameModeKey, value);
    }

    /// <summary>Current level index, 0-based, of the current game mode (key g_level).</summary>
    public static int Level
    {
        get => SettingsStore.GetInt(LevelKey, 0);
        set => SettingsStore.SetInt(LevelKey, value);
    }

    /// <summary>The level index the level scene plays: the master copy of progress.</summary>
    public static int PlayedLevel
    {
        get => SettingsStore.GetInt(PlayedLevelKey, 0);
        set => SettingsStore.SetInt(PlayedLevelKey, value);
    }

    /// <summary>Reads 1000 whatever is stored; writes go to g_unlockedLevel.</summary>
    public static int UnlockedLevel
    {
        get => UnlockedLevelRead;
        set => SettingsStore.SetInt(UnlockedLevelKeyOf(GameMode), value);
    }

    public static int GetUnlockedLevel(int mode) => SettingsStore.GetInt(UnlockedLevelKeyOf(mode), 0);

    /// <summary>Whether the extra-tube button was ever pressed: stores "None" for "None" and "Added" for anything else.</summary>
    public static string StackState
    {
        get => SettingsStore.GetString(StackStateKey, StackStateNone);
        set => SettingsStore.SetString(StackStateKey, value == StackStateNone ? StackStateNone : StackStateAdded);
    }

    public static string RepeatAddStack
    {
        get => SettingsStore.GetString(RepeatAddStackKey, RepeatAddStackAllow);
        set => SettingsStore.SetString(RepeatAddStackKey, value);
    }

    /// <summary>Extra-tube state of the current level (key g_level + Level): "Clicked" once a tube was granted by video.</summary>
    public static string Ads
    {
        get => SettingsStore.GetString(AdsKey, AdsNoClick);
        set => SettingsStore.SetString(AdsKey, value);
    }

    public static string PlayMode
    {
        get => SettingsStore.GetString(PlayModeKey, nameof(PlayGameMode.Base));
        set => SettingsStore.SetString(PlayModeKey, value);
    }

    /// <summary>When the unlocked level equals the current level, unlocks one more.</summary>
    public static void UnlockNextLevel()
    {
        if (UnlockedLevel == Level) UnlockedLevel = UnlockedLevel + 1;
    }

    internal static string LevelKey
    {
        get
        {
            // Read every frame by the home page's buttons: the key is made again only when the mode changes.
            var (mode, key) = _levelKey;
            if (mode == GameMode && key is not null) return key;
            _levelKey = (GameMode, $"{GameMode}_level");
            return _levelKey.key!;
        }
    }

    private static (int mode, string? key) _levelKey;

    internal static string AdsKey => $"{GameMode}_level{Level}";

    private static string UnlockedLevelKeyOf(int mode) => $"{mode}_unlockedLevel";
}
