using SandSort.Game.Modes.Flow;

namespace SandSort.Game.Services.Sdk.Environment;

/// <summary>The application's product name and version, as shown to support and stores.</summary>
public static class ApplicationInfo
{
    private static string? _productName;
    private static string? _version;

    static ApplicationInfo() => StaticStateReset.Register(Reset);

    public static string productName
    {
        get => _productName ?? DeploymentSettings.Current.app.productName;
        set => _productName = value;
    }

    public static string version
    {
        get => _version ?? DeploymentSettings.Current.app.version;
        set => _version = value;
    }

    /// <summary>Returns to the deployment's values.</summary>
    public static void Reset()
    {
        _productName = null;
        _version = null;
    }
}
