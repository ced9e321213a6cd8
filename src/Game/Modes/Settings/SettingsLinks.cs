using System.Text.Json;
using SandSort.Engine;
using SandSort.Game.Modes.Flow;

namespace SandSort.Game.Modes.Settings;

/// <summary>
/// The addresses behind the settings dialog, read once from the content file "Settings/settings.json":
/// the privacy page and the support mailbox. A missing or malformed file is logged and leaves both empty,
/// and the dialog then opens nothing.
/// </summary>
public sealed class SettingsLinks
{
    public const string ResourcePath = "Settings/settings";
    internal static readonly JsonSerializerOptions Options = new() { PropertyNameCaseInsensitive = true, TypeInfoResolver = SettingsLinksJson.Default };
    private static SettingsLinks? _current;

    static SettingsLinks() => StaticStateReset.Register(() => _current = null);

    public string privacyUrl { get; set; } = "";
    public string supportEmail { get; set; } = "";

    public static SettingsLinks Current => _current ??= Parse(Resources.LoadText(ResourcePath));

    public static SettingsLinks Parse(string? text)
    {
        if (text is null)
        {
            Log.Error($"settings file '{ResourcePath}' is missing; privacy and feedback will open nothing");
            return new SettingsLinks();
        }
        try
        {
            return JsonSerializer.Deserialize<SettingsLinks>(text, Options) ?? new SettingsLinks();
        }
        catch (Exception e) when (JsonText.IsUnusableContent(e))
        {
            Log.Error($"settings file '{ResourcePath}' is malformed ({e.Message}); privacy and feedback will open nothing");
            return new SettingsLinks();
        }
    }
}
