namespace SandSort.Game.Services.Sdk.Model;

/// <summary>A request to log in with an outside account.</summary>
public sealed class AuthReq
{
    /// <summary>Lower-case name of the account kind: "facebook" or "apple".</summary>
    public string authType = "";
    public List<string> permissions = [];
}
