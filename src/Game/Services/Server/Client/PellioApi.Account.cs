using System.Globalization;
using SandSort.Engine;
using SandSort.Game.Services.Server.Model;
using SandSort.Game.Services.Server.Utils;

namespace SandSort.Game.Services.Server.Client;

/// <summary>The endpoints of the player's login, account binding, profile, push token and logout.</summary>
public static partial class PellioApi
{
    /// <summary>Logs this device in with basic authentication; on success the answer becomes the stored login record.</summary>
    public static async Task<ServerResponse> DeviceLogin()
    {
        var response = await SendRequest(CreateRequest("tokens/device", HttpMethod.Post, answerCarriesKeys: true), useBasicAuth: true);
        if (!ApiResponse.IsError(response)) StoreLoginAnswer(response.Content ?? "");
        return response;
    }

    public static Task<ServerResponse> BindFacebook(long uid, string accessToken) =>
        Bind("users/{0}/bind_facebook", uid, "fb_token", accessToken);

    public static Task<ServerResponse> BindApple(long uid, string appleToken) =>
        Bind("users/{0}/bind_apple", uid, "apple_token", appleToken);

    /// <summary>
    /// Attaches an outside account. A new one keeps this player's token and key; one that already belonged to a
    /// player makes this device that player, signing as them from now on.
    /// </summary>
    private static async Task<ServerResponse> Bind(string pathFormat, long uid, string tokenName, string accessToken)
    {
        var path = string.Format(CultureInfo.InvariantCulture, pathFormat, uid);
        var request = CreateRequest(path, HttpMethod.Post, new ApiParameters().Add(tokenName, accessToken), answerCarriesKeys: true);
        var response = await SendRequest(request, useBasicAuth: false);
        if (ApiResponse.IsError(response)) return response;
        var record = ApiResponse.Data<Self>(response);
        if (record is null)
        {
            Log.Error("the binding answer is not a login record; the stored login is kept");
            return response;
        }
        if (record.isNew)
        {
            record.token = TOKEN;
            record.macKey = MAC_KEY;
            SettingsStore.SetString(PreferenceKey.DeviceLoginUserInfo, JsonTool.ObjectToJson(record));
        }
        else StoreLoginAnswer(response.Content ?? "");
        return response;
    }

    /// <summary>Changes the player's profile; the answer's profile fields go into the stored login record.</summary>
    public static async Task<ServerResponse> UpdateUserInfo(long uid, IReadOnlyList<KeyValuePair<string, object?>> parameters)
    {
        var path = string.Format(CultureInfo.InvariantCulture, "/users/{0}", uid);
        var response = await SendRequest(path, HttpMethod.Patch, parameters, useBasicAuth: false);
        if (ApiResponse.IsError(response)) return response;
        var user = ApiResponse.Data<User>(response);
        var stored = JsonTool.JsonToObject<Self>(SettingsStore.GetString(PreferenceKey.DeviceLoginUserInfo));
        if (user is null || stored is null)
        {
            Log.Error(user is null ? "the profile answer is not a user record" : "no login record is stored to update");
            return response;
        }
        stored.PatchUser(user);
        SettingsStore.SetString(PreferenceKey.DeviceLoginUserInfo, JsonTool.ObjectToJson(stored));
        return response;
    }

    public static Task<ServerResponse> RegisterPush(string regId) =>
        SendRequest("/common/push", HttpMethod.Post, new ApiParameters().Add("reg_id", regId), useBasicAuth: false);

    public static Task<ServerResponse> DeletePushToken() => SendRequest("/common/push", HttpMethod.Delete, null, useBasicAuth: false);

    /// <summary>Ends the login of <paramref name="token"/> on the server; the token is masked wherever the request is logged.</summary>
    public static Task<ServerResponse> Logout(string token)
    {
        var request = CreateRequest("/tokens/" + token, HttpMethod.Delete);
        request.Secrets.Add(token);
        return SendRequest(request, useBasicAuth: false);
    }

    /// <summary>Keeps a login answer as the stored record and signs with its token and key; an answer without both is refused.</summary>
    private static void StoreLoginAnswer(string body)
    {
        var record = JsonTool.JsonToObject<Self>(body);
        if (record is null || string.IsNullOrEmpty(record.token) || string.IsNullOrEmpty(record.macKey))
        {
            Log.Error("the login answer carries no token and signing key; the stored login is kept");
            return;
        }
        InitializeTokenAndMacKey(body);
        SettingsStore.SetString(PreferenceKey.DeviceLoginUserInfo, body);
    }
}
