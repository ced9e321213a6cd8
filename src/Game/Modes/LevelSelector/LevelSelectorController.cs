using System.Globalization;
using SandSort.Engine;
using SandSort.Game.Board;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Services.Toast;

namespace SandSort.Game.Modes.LevelSelector;

/// <summary>
/// The developer's level selector on the level screen: a number typed on its keypad jumps to that level.
/// Only development builds show it; elsewhere it is inactive and does nothing.
/// </summary>
public sealed class LevelSelectorController : Component
{
    public const string EmptyMessage = "请输入数字";
    public const int MaxDigits = 5;

    public static LevelSelectorController? Instance;

    private static Action<int>? _onSelectLevel;

    static LevelSelectorController() => StaticStateReset.Register(() =>
    {
        Instance = null;
        _onSelectLevel = null;
    });

    /// <summary>The typed number (the box of the selector).</summary>
    public Text? inputField;

    /// <summary>The box with its keypad, shown and hidden by <see cref="SwitchVisible"/>.</summary>
    public GameObject? box;

    protected override void Awake()
    {
        Instance = this;
        gameObject.SetActive(DevelopmentBuild.Enabled);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public static void SetOnLevelSelect(Action<int> callback) => _onSelectLevel = callback;

    /// <summary>The level scene's handler: level <paramref name="number"/> (1-based) becomes the one played.</summary>
    public static void GoToLevel(int number)
    {
        int index = Math.Clamp(number, 1, BoardRules.MAXLevel) - 1;
        Prefs.PlayedLevel = index;
        Prefs.UnlockedLevel = index;
        Prefs.Level = index;
        ScreenFaderController.LoadingScene(Scenes.GameLevel, true, true);
    }

    public void Type(char digit)
    {
        if (inputField == null || inputField.text.Length >= MaxDigits) return;
        inputField.text += digit;
    }

    public void Erase()
    {
        if (inputField != null && inputField.text.Length > 0) inputField.text = inputField.text[..^1];
    }

    public void Go()
    {
        string text = inputField?.text ?? "";
        if (text.Length == 0)
        {
            ToastController.OnShow(EmptyMessage);
            return;
        }
        if (!short.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var number))
        {
            Log.Error($"level selector: '{text}' is not a level number");
            return;
        }
        (_onSelectLevel ?? GoToLevel)(number);
    }

    public static void SwitchVisible()
    {
        if (!DevelopmentBuild.Enabled || Instance?.box == null) return;
        Instance.box.SetActive(!Instance.box.activeSelf);
    }
}
