namespace SandSort.Game.Services.Server.Utils;

/// <summary>Keys of the account and local player settings in the settings store; each equals its own name.</summary>
public static class PreferenceKey
{
    public const string DeviceLoginUserInfo = nameof(DeviceLoginUserInfo);
    public const string DeviceUniqueId = nameof(DeviceUniqueId);
    public const string CoinAmount = nameof(CoinAmount);
    public const string GameMusic = nameof(GameMusic);
    public const string GameSound = nameof(GameSound);
    public const string GameVibration = nameof(GameVibration);
}
