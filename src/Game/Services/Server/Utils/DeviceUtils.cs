using SandSort.Engine;

namespace SandSort.Game.Services.Server.Utils;

public static class DeviceUtils
{
    /// <summary>This installation's identifier: the stored one, or a new random GUID stored on first use.</summary>
    public static string DeviceId()
    {
        var stored = SettingsStore.GetString(PreferenceKey.DeviceUniqueId);
        if (!string.IsNullOrEmpty(stored)) return stored;
        var id = Guid.NewGuid().ToString();
        SettingsStore.SetString(PreferenceKey.DeviceUniqueId, id);
        return id;
    }
}
