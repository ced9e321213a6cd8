using System.Globalization;
using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Art.Ui;
using SandSort.Game.Localization;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Services.Server.Client;
using SandSort.Game.Services.Toast;
using SandSort.Game.Story.Dialogs.Templates;

namespace SandSort.Game.Services.Server.Account;

/// <summary>
/// The settings dialog's account row: who is signed in (or that the game plays offline) and a button to log out
/// or to sign in again. A sign-in runs in the background; the row shows that it is connecting meanwhile.
/// </summary>
public sealed class AccountRow : Component
{
    public const string SignedInKey = "SettingsSignedIn";
    public const string NotSignedInKey = "SettingsNotSignedIn";
    public const string OfflineKey = "SettingsOffline";
    public const string LogOutKey = "SettingsLogOut";
    public const string SignInKey = "SettingsSignIn";
    public const string ConnectingKey = "SettingsSigningIn";
    public const string SignInFailedKey = "SettingsSignInFailed";

    public Text? label;
    public Text? buttonLabel;
    public GameObject? button;

    /// <summary>The sign-in or logout under way, if any.</summary>
    public Task? Busy { get; private set; }

    protected override void OnEnable()
    {
        UserManager.AccountChanged += Refresh;
        Refresh();
    }

    protected override void OnDisable() => UserManager.AccountChanged -= Refresh;

    public void Refresh()
    {
        if (Busy is { IsCompleted: false }) return;
        var self = UserManager.IsSignedIn ? UserManager.SelfInfo() : null;
        var online = PellioApi.IsConfigured;
        SetText(label, self is not null
            ? string.Format(CultureInfo.InvariantCulture, LanguageSystem.Get(SignedInKey), self.uid)
            : LanguageSystem.Get(online ? NotSignedInKey : OfflineKey));
        SetText(buttonLabel, LanguageSystem.Get(self is not null ? LogOutKey : SignInKey));
        button?.SetActive(self is not null || online);
    }

    public void OnButtonClick()
    {
        if (Busy is { IsCompleted: false }) return;
        var signedIn = UserManager.IsSignedIn;
        SetText(label, LanguageSystem.Get(ConnectingKey));
        Busy = signedIn ? UserManager.Logout(safeLogout: true) : SignIn();
        _ = RefreshAfter(Busy);
    }

    private static async Task SignIn()
    {
        if (await UserManager.DeviceLoginInfo() is null) ToastController.OnShow(LanguageSystem.Get(SignInFailedKey));
    }

    private async Task RefreshAfter(Task work)
    {
        try
        {
            await work;
        }
        catch (Exception e)
        {
            // The tap's task is awaited only here: a failure is logged once and the row shows the stored state.
            Log.Error("account action failed: " + SecretText.Redact(e.Message));
        }
        if (!gameObject.IsDestroyed) Refresh();
    }

    private static void SetText(Text? text, string value)
    {
        if (text is not null) text.text = value;
    }

    /// <summary>Builds the row on a dialog card: a tinted pill with the account badge, the state and the button.</summary>
    public static AccountRow Build(RectTransform card, float width, float y, Color tint)
    {
        var row = UiBuild.Element(card, "Account", new Vector2(width, 150), new Vector2(0, y));
        UiBuild.Picture(row, "Panel/Pill", tint).color = tint;
        DialogParts.Badge(row.transform, "Badge", "Icon/Account", Palette.Purple, new Vector2(-width / 2 + 80, 0), 116);
        var account = row.AddComponent<AccountRow>();
        account.label = UiBuild.Label(row.transform, "Text", "", 48, DialogParts.BodyInk, new Vector2(320, 100), new Vector2(-70, 0));
        account.label.alignment = TextAnchor.MiddleLeft;
        account.label.bestFit = true;
        var (button, text) = DialogParts.BigButton(row.transform, "Button", "Button/Blue", new Vector2(width / 2 - 135, 0), new Vector2(230, 104),
            null, account.OnButtonClick);
        account.button = button.gameObject;
        account.buttonLabel = text;
        return account;
    }
}
