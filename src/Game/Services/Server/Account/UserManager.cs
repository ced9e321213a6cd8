using System.Globalization;
using SandSort.Engine;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Services.Sdk.Bridge;
using SandSort.Game.Services.Server.Client;
using SandSort.Game.Services.Server.Model;
using SandSort.Game.Services.Server.Utils;

namespace SandSort.Game.Services.Server.Account;

/// <summary>
/// The player's account on this device (the stored login record, silent device login, logout), a local coin
/// balance that never goes below zero, and three on/off player settings.
/// </summary>
public static class UserManager
{
    /// <summary>Raised with the new balance whenever the balance changes.</summary>
    public static Action<int> coinChanged = DefaultCoinChanged;

    /// <summary>Raised after the stored login changed (signed in or out), for screens that show the account.</summary>
    public static event Action? AccountChanged;

    private static Task<Self?>? _login;

    static UserManager() => StaticStateReset.Register(() =>
    {
        coinChanged = DefaultCoinChanged;
        AccountChanged = null;
        _login = null;
    });

    private static void DefaultCoinChanged(int balance) => Log.Info(string.Format(CultureInfo.InvariantCulture, "Coin Balance Change : {0}", balance));

    /// <summary>The stored balance; a damaged negative value counts as 0.</summary>
    public static int GetCoin() => Math.Max(0, SettingsStore.GetInt(PreferenceKey.CoinAmount));

    public static void AddCoin(int coins)
    {
        if (coins <= 0) return;
        var balance = (int)Math.Min(int.MaxValue, (long)GetCoin() + coins);
        SettingsStore.SetInt(PreferenceKey.CoinAmount, balance);
        coinChanged(balance);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "AddCoin {0}", coins));
    }

    /// <summary>Takes <paramref name="coins"/> when the balance covers them; false (and no change) when it does not.</summary>
    public static bool ConsumeCoin(int coins)
    {
        if (coins <= 0) return true;
        var balance = GetCoin();
        if (balance < coins) return false;
        SettingsStore.SetInt(PreferenceKey.CoinAmount, balance - coins);
        coinChanged(balance - coins);
        return true;
    }

    /// <summary>Stores each value that is 0 or more; a negative value leaves its setting as it is.</summary>
    public static void ChangeGameSettings(int music, int sound, int vibration)
    {
        if (music >= 0) SettingsStore.SetInt(PreferenceKey.GameMusic, music);
        if (sound >= 0) SettingsStore.SetInt(PreferenceKey.GameSound, sound);
        if (vibration >= 0) SettingsStore.SetInt(PreferenceKey.GameVibration, vibration);
    }

    public static bool IsMusicOn(int defaultValue) => SettingsStore.GetInt(PreferenceKey.GameMusic, defaultValue) == 1;

    public static bool IsSoundOn(int defaultValue) => SettingsStore.GetInt(PreferenceKey.GameSound, defaultValue) == 1;

    public static bool IsVibrationOn(int defaultValue) => SettingsStore.GetInt(PreferenceKey.GameVibration, defaultValue) == 1;

    /// <summary>The stored login record; null when there is none or it cannot be read.</summary>
    public static Self? SelfInfo() => JsonTool.JsonToObject<Self>(SettingsStore.GetString(PreferenceKey.DeviceLoginUserInfo));

    /// <summary>Signed in: a stored record with a login token.</summary>
    public static bool IsSignedIn => !string.IsNullOrEmpty(SelfInfo()?.token);

    /// <summary>
    /// The logged-in player: the stored record without asking the server, else a device login. A login already
    /// under way is shared rather than started twice. Null when the server gave no login.
    /// </summary>
    public static Task<Self?> DeviceLoginInfo()
    {
        var stored = SettingsStore.GetString(PreferenceKey.DeviceLoginUserInfo);
        if (stored.Length > 0)
        {
            if (JsonTool.JsonToObject<Self>(stored) is { } self) return Task.FromResult<Self?>(self);
            Log.Error("the stored login record cannot be read; logging in again");
        }
        if (_login is { IsCompleted: false } running) return running;
        return _login = LoginOnServer();
    }

    private static async Task<Self?> LoginOnServer()
    {
        var response = await PellioApi.DeviceLogin();
        Log.Info("DeviceLoginInfo:");
        if (ApiResponse.IsError(response)) return null;
        var self = SelfInfo();
        if (self is not null) AccountChanged?.Invoke();
        return self;
    }

    /// <summary>
    /// Logs out: with <paramref name="safeLogout"/> the server first drops the push token and ends the login.
    /// The stored record, the device identifier and the token and key in memory are cleared in every case.
    /// </summary>
    public static async Task Logout(bool safeLogout)
    {
        var self = SelfInfo();
        var authType = AccountKind(self);
        if (safeLogout && !string.IsNullOrEmpty(self?.token))
        {
            await PellioApi.DeletePushToken();
            await PellioApi.Logout(self.token);
        }
        SettingsStore.SetString(PreferenceKey.DeviceLoginUserInfo, "");
        SettingsStore.SetString(PreferenceKey.DeviceUniqueId, "");
        PellioApi.TOKEN = "";
        PellioApi.MAC_KEY = "";
        if (authType is not null) PellioAppInteraction.GameAuthLogout(authType);
        AccountChanged?.Invoke();
    }

    /// <summary>"facebook" when a Facebook account is bound, else "apple" when an Apple one is, else null.</summary>
    public static string? AccountKind(Self? self) =>
        !string.IsNullOrEmpty(self?.facebookId) ? "facebook" : !string.IsNullOrEmpty(self?.appleId) ? "apple" : null;
}
