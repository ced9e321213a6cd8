using SandSort.Engine;
using SandSort.Game.Localization;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Services.Sdk.Bridge;

namespace SandSort.Game.Modes.Settings;

/// <summary>
/// The settings dialog: switches for sounds, music and vibration, the privacy page and the feedback mail.
/// Shown as its own front canvas over an input blocker until the dialog framework hosts it.
/// </summary>
public sealed class DialogMenuController : Component
{
    public const string TitleKey = "SettingsTitle";
    public const string MusicKey = "SettingsMusic";
    public const string SoundKey = "SettingsSound";
    public const string VibrationKey = "SettingsVibration";
    public const string PrivacyKey = "SettingsPrivacy";
    public const string FeedbackKey = "SettingsFeedback";

    static DialogMenuController() => StaticStateReset.Register(() => _open = null);

    private static DialogMenuController? _open;

    public Text? textTitle { get; set; }
    public Text? textMusic { get; set; }
    public Text? textSound { get; set; }
    public Text? textVibration { get; set; }
    public Text? textPrivacy { get; set; }
    public Text? textFeedback { get; set; }

    /// <summary>The dialog on screen, if any.</summary>
    public static DialogMenuController? Current => _open ? _open : null;

    /// <summary>Shows the dialog over the active scene (once: a second call returns the open one).</summary>
    public static DialogMenuController Open() => Current ?? SettingsPanelFactory.Template.Instantiate<DialogMenuController>();

    protected override void Awake()
    {
        _open = this;
        SetText(textTitle, TitleKey);
        SetText(textMusic, MusicKey);
        SetText(textSound, SoundKey);
        SetText(textVibration, VibrationKey);
        SetText(textPrivacy, PrivacyKey);
        SetText(textFeedback, FeedbackKey);
    }

    protected override void OnDestroy()
    {
        if (_open == this) _open = null;
    }

    public void OnPrivacyClick()
    {
        var url = SettingsLinks.Current.privacyUrl;
        if (string.IsNullOrWhiteSpace(url)) Log.Error("no privacy page address is configured");
        else PellioAppInteraction.Host.OpenUrl(url);
    }

    public void OnFeedBackClick()
    {
        var email = SettingsLinks.Current.supportEmail;
        if (string.IsNullOrWhiteSpace(email)) Log.Error("no support address is configured");
        else PellioAppInteraction.FeedBack(email);
    }

    public void OnCloseBtnClick() => Destroy(gameObject);

    private static void SetText(Text? label, string key)
    {
        if (label is not null) label.text = LanguageSystem.Get(key);
    }
}
