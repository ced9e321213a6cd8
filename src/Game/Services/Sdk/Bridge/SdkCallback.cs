namespace SandSort.Game.Services.Sdk.Bridge;

/// <summary>The names of the callbacks the host SDK sends to the game's host object.</summary>
public static class SdkCallback
{
    public const string NativeShowRewardVideoAd = "NativeShowRewardVideoAd";
    public const string NativePushData = "NativePushData";
    public const string OnApplicationStart = "OnApplicationStart";
    public const string OnApplicationStop = "OnApplicationStop";
    public const string NativeUserOrigin = "NativeUserOrigin";
    public const string NativeAuthLogin = "NativeAuthLogin";
}
