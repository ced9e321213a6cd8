using System.Globalization;
using SandSort.Engine;
using SandSort.Game.Board;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Services.Toast;

namespace SandSort.Game.Modes.DevSelector;

/// <summary>
/// The developer's level selector on the level screen: a number box with a keypad and a go button that
/// jumps to any level. It exists only in development builds; elsewhere its object stays inactive and
/// does nothing.
/// </summary>
public sealed class LevelSelectorController : Component
{
    public const string EmptyToast = "请输入数字";
    public const int MaxDigits = 5;

    static LevelSelectorController() => StaticStateReset.Register(() =>
    {
        Instance = null;
        _onSelectLevel = null;
    });

    public static LevelSelectorController? Instance { get; private set; }

    private static Action<int>? _onSelectLevel;

    /// <summary>The number typed so far.</summary>
    public Text? inputField;

    /// <summary>The box with its keypad, shown and hidden by <see cref="SwitchVisible"/>.</summary>
    public GameObject? box;

    protected override void Awake()
    {
        Instance = this;
        gameObject.SetActive(DevelopmentBuild.IsOn);
        box?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>What a chosen level number goes to (the level controller registers its jump).</summary>
    public static void SetOnLevelSelect(Action<int> callback) => _onSelectLevel = callback;

    public static void SwitchVisible()
    {
        if (!DevelopmentBuild.IsOn || Instance is not { box: { } box }) return;
        box.SetActive(!box.activeSelf);
    }

    public void Type(char digit)
    {
        if (inputField == null || !char.IsAsciiDigit(digit) || inputField.text.Length >= MaxDigits) return;
        inputField.text += digit;
    }

    /// <summary>Erases the last digit typed.</summary>
    public void Erase()
    {
        if (inputField is { text.Length: > 0 } field) field.text = field.text[..^1];
    }

    /// <summary>An empty box asks for a number; text that is not a level number is refused; a level number goes to the callback.</summary>
    public void Go()
    {
        if (!DevelopmentBuild.IsOn) return;
        var text = inputField?.text ?? "";
        if (text.Length == 0)
        {
            ToastController.OnShow(EmptyToast);
            return;
        }
        if (!TryParseLevel(text, out var level))
        {
            Log.Info($"level selector: '{text}' is not a level from 1 to {BoardRules.MAXLevel}");
            return;
        }
        _onSelectLevel?.Invoke(level);
    }

    /// <summary>A whole number in the 16-bit range that names a level (1 to the last level).</summary>
    public static bool TryParseLevel(string text, out int level)
    {
        level = 0;
        if (!short.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var parsed)) return false;
        if (parsed < 1 || parsed > BoardRules.MAXLevel) return false;
        level = parsed;
        return true;
    }
}
