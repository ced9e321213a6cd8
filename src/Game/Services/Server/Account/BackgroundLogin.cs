using SandSort.Engine;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Services.Server.Client;

namespace SandSort.Game.Services.Server.Account;

/// <summary>
/// Logs this device in to the game server in the background when the game starts, if a server is configured.
/// Nothing waits on it: without a server, or when it cannot be reached, play goes on and the failure is
/// reported once (by the server client's error report).
/// </summary>
public sealed class BackgroundLogin : Component
{
    /// <summary>The login under way, for tests and screens that want to know when it ended.</summary>
    public static Task? Pending { get; private set; }

    static BackgroundLogin() => StaticStateReset.Register(() => Pending = null);

    protected override void Start() => Pending = Run();

    public static Task Run()
    {
        if (!PellioApi.IsConfigured)
        {
            Log.Info("no game server is configured; playing offline");
            return Task.CompletedTask;
        }
        return LoginQuietly();
    }

    private static async Task LoginQuietly()
    {
        try
        {
            var self = await UserManager.DeviceLoginInfo();
            Log.Info(self is null ? "not signed in to the game server; playing offline" : $"signed in to the game server as player {self.uid}");
        }
        catch (Exception e)
        {
            // Nothing awaits this task: whatever went wrong is logged here, once, and play goes on.
            Log.Error("background login failed: " + SecretText.Redact(e.Message));
        }
    }
}
