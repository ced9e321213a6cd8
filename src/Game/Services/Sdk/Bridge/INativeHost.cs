namespace SandSort.Game.Services.Sdk.Bridge;

/// <summary>
/// What stands behind the bridge: the host SDK and the device services. Posted calls return at once
/// (the host does the work later, on the game loop, and answers through <see cref="NativeCallbacks"/>);
/// queries answer directly.
/// </summary>
public interface INativeHost
{
    /// <summary>Runs a host method later; <paramref name="args"/> are texts, integers, booleans or floats.</summary>
    void Post(string methodName, object[] args);

    /// <summary>A host method that answers a text, or null when it has none.</summary>
    string? QueryText(string methodName, object[] args);

    /// <summary>A host method that answers yes or no.</summary>
    bool QueryFlag(string methodName, object[] args);

    /// <summary>Shows a short message to the player.</summary>
    void ShowToast(string text);

    /// <summary>Opens a mailto:, http: or https: address with the system's handler.</summary>
    void OpenUrl(string url);

    /// <summary>Makes a saved picture appear in the player's photo album.</summary>
    void RefreshAlbum(string path);
}
