using SandSort.Engine;
using SandSort.Game.Localization;
using SandSort.Game.Services.Sdk.Bridge;
using SandSort.Game.Story.Dialogs;

namespace SandSort.Game.Modes.Settings;

/// <summary>
/// The settings dialog of the dialog canvas: switches for sounds, music, vibration and colour-blind help, the privacy page and
/// the feedback mail. Its template is registered under <see cref="BelviaDialogsName.DialogMenu"/>.
/// </summary>
public sealed class DialogMenuController : BelviaDialogsBase
{
    public const string TitleKey = "SettingsTitle";
    public const string MusicKey = "SettingsMusic";
    public const string SoundKey = "SettingsSound";
    public const string VibrationKey = "SettingsVibration";
    public const string PrivacyKey = "SettingsPrivacy";
    public const string FeedbackKey = "SettingsFeedback";
    public const string ColourBlindKey = "SettingsColourBlind";

    public Text? textTitle { get; set; }
    public Text? textMusic { get; set; }
    public Text? textSound { get; set; }
    public Text? textVibration { get; set; }
    public Text? textPrivacy { get; set; }
    public Text? textFeedback { get; set; }
    public Text? textColourBlind { get; set; }

    /// <summary>The dialog while it is open, if it is.</summary>
    public static DialogMenuController? Current =>
        BelviaDialogCanvasController.DicOpenedDialogs.TryGetValue(nameof(BelviaDialogsName.DialogMenu), out var dialog)
        && dialog is DialogMenuController { IsDestroyed: false, opened: true } menu ? menu : null;

    /// <summary>Opens the dialog on the dialog canvas (an open one stays as it is); the task ends with the dialog, or null (logged) when it could not open.</summary>
    public static async Task<DialogMenuController?> Open()
    {
        DialogMenuTemplate.Register();
        return await BelviaDialogCanvasController.OpenDialogMenu() as DialogMenuController;
    }

    protected override void Awake()
    {
        SetText(textTitle, TitleKey);
        SetText(textMusic, MusicKey);
        SetText(textSound, SoundKey);
        SetText(textVibration, VibrationKey);
        SetText(textPrivacy, PrivacyKey);
        SetText(textFeedback, FeedbackKey);
        SetText(textColourBlind, ColourBlindKey);
        base.Awake();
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

    public void OnCloseBtnClick() => OnClose(true, false);

    public override bool CloseOnBack()
    {
        OnCloseBtnClick();
        return true;
    }

    private static void SetText(Text? label, string key)
    {
        if (label is not null) label.text = LanguageSystem.Get(key);
    }
}
