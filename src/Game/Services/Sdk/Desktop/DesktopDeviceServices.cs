using SandSort.Engine;
using SandSort.Game.Services.Sdk.Model;
using SandSort.Game.Services.Toast;

namespace SandSort.Game.Services.Sdk.Desktop;

/// <summary>
/// What the phone's other services become on a desktop: vibration shakes the view, and the store rating,
/// help centre, notifications, outside-account login and anti-addiction pages are logged, with a toast
/// where the player would expect to see something happen.
/// </summary>
public sealed class DesktopDeviceServices(DesktopAdverts adverts)
{
    public const string RatingMessage = "Thank you! Rating is open in the phone edition of the game.";
    public const string HelpCentreMessage = "The help centre is not available on this computer.";
    public const string NotificationsMessage = "Notifications are managed by your system settings.";
    public const string LoginMessage = "Signing in with another account is not available on this computer.";

    public void Vibrate(HostArgs args) => adverts.Screen.Shake.Shake(args.Number(0) / 1000f);

    public void VibratePattern(HostArgs args)
    {
        VibratorAmplitudeData pattern;
        try
        {
            pattern = SdkJson.Deserialize<VibratorAmplitudeData>(args.Text(0));
        }
        catch (System.Text.Json.JsonException e)
        {
            Log.Warning("vibration pattern could not be read: " + e.Message);
            return;
        }
        var milliseconds = pattern.VibratingMilliseconds();
        if (milliseconds == 0) adverts.Screen.Shake.Stop();
        else adverts.Screen.Shake.Shake(milliseconds / 1000f);
    }

    public void OpenAppRate(HostArgs args) => Tell("store rating page", RatingMessage);

    public void ShowZendesk(HostArgs args) => Tell("help centre " + args.Text(0) + " " + args.Text(1), HelpCentreMessage);

    public void OpenNotification(HostArgs args) => Tell("notification settings", NotificationsMessage);

    /// <summary>No outside account can answer here; the request is logged without its content.</summary>
    public void AuthLogin(HostArgs args) => Tell("outside-account login", LoginMessage);

    /// <summary>Calls that need no answer on a desktop.</summary>
    public static void Note(string method, HostArgs args) => Log.Info($"desktop host: {method} {args.Text(0)}");

    /// <summary>An error the game reported; kept at debug level so that it is not reported again.</summary>
    public static void NoteEngineError(HostArgs args) => Log.Debug("desktop host: engine error reported: " + args.Text(0));

    private static void Tell(string what, string message)
    {
        Log.Info($"desktop host: {what} is not available on a desktop");
        ToastController.OnShow(message);
    }
}
