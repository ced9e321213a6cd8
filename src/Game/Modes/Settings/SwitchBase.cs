using SandSort.Engine;

namespace SandSort.Game.Modes.Settings;

/// <summary>
/// A two-state switch of the settings dialog: its children "on" and "off" show the state of one
/// setting, refreshed whenever the switch is shown; a tap flips the setting and refreshes.
/// </summary>
public abstract class SwitchBase : Component
{
    public const string OnChild = "on";
    public const string OffChild = "off";

    public GameObject? switchOn { get; private set; }
    public GameObject? switchOff { get; private set; }

    /// <summary>Whether the setting holds its "on" text now.</summary>
    protected abstract bool IsOn { get; }

    /// <summary>Flips the setting.</summary>
    protected abstract void Flip();

    protected override void Awake()
    {
        switchOn = transform.Find(OnChild)?.gameObject;
        switchOff = transform.Find(OffChild)?.gameObject;
        if (switchOn is null || switchOff is null) Log.Error($"switch '{name}' needs children named \"{OnChild}\" and \"{OffChild}\"");
        var button = GetComponent<Button>();
        if (button is null) Log.Error($"switch '{name}' has no button to tap");
        else button.onClick.AddListener(OnClick);
    }

    protected override void OnEnable() => UpdateUI();

    public virtual void UpdateUI()
    {
        var on = IsOn;
        switchOn?.SetActive(on);
        switchOff?.SetActive(!on);
    }

    public virtual void OnClick()
    {
        Flip();
        UpdateUI();
    }
}
