namespace SandSort.Game.Services.Sdk.Environment;

/// <summary>The game's web addresses (deployment settings) and code name.</summary>
public static class Config
{
    public const string GAME_SCHEME = "matchbelvia";

    public static string GAME_PRIVACY_URL => DeploymentSettings.Current.app.privacyUrl;
    public static string GAME_TOS_URL => DeploymentSettings.Current.app.termsUrl;

    /// <summary>The address the settings dialog's feedback button writes to.</summary>
    public static string GAME_SUPPORT_EMAIL => DeploymentSettings.Current.app.supportEmail;
}
