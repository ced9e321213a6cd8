using SandSort.Engine;

namespace SandSort.Game.Services.Sdk.Bridge;

/// <summary>
/// How the host answers: a callback named as the SDK names it, with one text argument, delivered to the
/// live <see cref="PellioSystem"/>. Only the callbacks listed here exist; any other name is logged and dropped.
/// </summary>
public static class NativeCallbacks
{
    public static void Send(string callbackName, string argument)
    {
        var system = PellioSystem.Instance;
        if (system is null)
        {
            Log.Error($"callback {callbackName} arrived with no host object to receive it");
            return;
        }
        Deliver(system, callbackName, argument);
    }

    private static void Deliver(PellioSystem system, string callbackName, string argument)
    {
        switch (callbackName)
        {
            case SdkCallback.NativeShowRewardVideoAd: system.NativeShowRewardVideoAd(argument); break;
            case SdkCallback.NativePushData: system.NativePushData(argument); break;
            case SdkCallback.OnApplicationStart: system.OnApplicationStart(argument); break;
            case SdkCallback.OnApplicationStop: system.OnApplicationStop(argument); break;
            case SdkCallback.NativeUserOrigin: system.NativeUserOrigin(argument); break;
            case SdkCallback.NativeAuthLogin: system.NativeAuthLogin(argument); break;
            default: Log.Warning($"unknown callback '{callbackName}' dropped"); break;
        }
    }
}
