namespace SandSort.Game.Services.Sdk.Model;

/// <summary>The answer to an outside-account login.</summary>
public sealed class AuthData
{
    public string authType = "";

    /// <summary>The outside account's access token; never logged.</summary>
    public string token = "";
    public string errorMessage = "";
    public string errorCode = "";
}
