using SandSort.Engine;
using SandSort.Game.Services.Sdk.Bridge;
using SandSort.Game.Services.Sdk.Model;
using SandSort.Game.Services.Server.Client;

namespace SandSort.Game.Services.Server.Account;

/// <summary>
/// A button that signs in with an outside account through the host SDK and binds it to the player on the game
/// server. <see cref="loginResult"/> receives the server's answer.
/// </summary>
public sealed class AuthLoginButton : Component
{
    public AuthType authType = AuthType.Facebook;
    public List<string> permissions = [];

    public event Action<ServerResponse>? loginResult;

    private PellioSystem? _host;

    protected override void Awake()
    {
        _host = PellioSystem.Instance;
        if (_host is not null) _host.AuthLoginCallback += AuthResult;
        if (gameObject.GetComponent<Button>() is { } button) button.onClick.AddListener(AuthLogin);
    }

    protected override void OnDestroy()
    {
        if (_host is not null) _host.AuthLoginCallback -= AuthResult;
    }

    public void AuthLogin()
    {
        Log.Info("permissions:" + permissions.Count);
        var json = SdkJson.Serialize(new AuthReq { authType = authType.ToString().ToLowerInvariant(), permissions = permissions });
        Log.Info("JSON:" + json);
        PellioAppInteraction.GameAuthLogin(json);
    }

    /// <summary>Binds the outside account the SDK signed in to the stored player; nothing is sent without both.</summary>
    public void AuthResult(AuthData authData) => _ = Bind(authData);

    private async Task Bind(AuthData authData)
    {
        var self = UserManager.SelfInfo();
        if (self is null)
        {
            Log.Error("an outside account cannot be bound before this device has logged in");
            return;
        }
        if (string.IsNullOrEmpty(authData.token))
        {
            Log.Warning($"outside-account login gave no token ({authData.errorCode} {authData.errorMessage})");
            return;
        }
        var response = authType == AuthType.Facebook
            ? await PellioApi.BindFacebook(self.uid, authData.token)
            : await PellioApi.BindApple(self.uid, authData.token);
        loginResult?.Invoke(response);
    }
}
