using SandSort.Engine;
using SandSort.Game.Services.Sdk.Bridge;

namespace SandSort.Game.Services.Sdk.Desktop;

/// <summary>
/// The desktop's advert network: placeholder adverts on the host's own screen, made on first need.
/// With adverts off nothing is drawn and a rewarded video is granted at once.
/// </summary>
public sealed class DesktopAdverts
{
    private AdvertScreen? _screen;

    /// <summary>The host's screen, made (and kept across scene loads) when first needed.</summary>
    public AdvertScreen Screen => _screen ? _screen! : _screen = AdvertScreen.Create();

    public void ShowRewardedVideo(HostArgs args)
    {
        var channel = args.Member("channel");
        if (DesktopAdSettings.AdvertsOff)
        {
            Log.Info($"adverts are off: rewarded video on {channel} granted without a video");
            NativeCallbacks.Send(SdkCallback.NativeShowRewardVideoAd, new RewardVideoAnswer(RewardVideoAnswer.Success, channel).ToJson());
            return;
        }
        if (Screen.RewardedVideo.IsShowing)
        {
            Log.Info($"rewarded video on {channel} asked for while one is playing; the playing one answers");
            return;
        }
        Screen.RewardedVideo.Show(channel, DesktopAdSettings.RewardedVideoSeconds);
    }

    public void ShowInterstitial(HostArgs args)
    {
        var channel = args.Member("channel");
        if (SkippedWhileOff("interstitial", channel) || Screen.Interstitial.IsShowing) return;
        Screen.Interstitial.Show(channel, DesktopAdSettings.InterstitialCloseSeconds);
    }

    public void ToggleBanner(HostArgs args) => Toggle(Screen.Banner, args, null);

    public void ToggleMrec(HostArgs args) => Toggle(Screen.Mrec, args, null);

    public void ToggleNative(HostArgs args) => Toggle(Screen.Native, args, PositionOf(args));

    private void Toggle(AdvertPlaceholder placeholder, HostArgs args, float? position)
    {
        var channel = args.Member("channel");
        if (args.StatusOn && SkippedWhileOff(placeholder.name, channel)) return;
        placeholder.Toggle(args.StatusOn, channel, position);
    }

    /// <summary>A native advert's position is the height of its centre as a fraction of the screen; 0 keeps the default place.</summary>
    private static float? PositionOf(HostArgs args) =>
        args.NumberMember("position") is { } position && position > 0 ? (float)position : null;

    private static bool SkippedWhileOff(string kind, string channel)
    {
        if (!DesktopAdSettings.AdvertsOff) return false;
        Log.Info($"adverts are off: {kind} on {channel} not shown");
        return true;
    }
}
