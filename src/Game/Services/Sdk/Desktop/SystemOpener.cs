using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;
using SandSort.Engine;

namespace SandSort.Game.Services.Sdk.Desktop;

/// <summary>
/// Opens web and mail addresses with the operating system's opener (xdg-open, open or explorer), passing the
/// address as one argument and never through a shell. Only mailto:, http: and https: addresses are opened.
/// </summary>
public static class SystemOpener
{
    private static readonly string[] AllowedSchemes = [Uri.UriSchemeMailto, Uri.UriSchemeHttp, Uri.UriSchemeHttps];

    /// <summary>Whether <paramref name="url"/> is an absolute mailto:, http: or https: address.</summary>
    public static bool IsOpenable(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && AllowedSchemes.Contains(uri.Scheme, StringComparer.OrdinalIgnoreCase);

    /// <summary>The opener and its single argument; the address is never interpreted by a shell.</summary>
    public static ProcessStartInfo StartInfo(string url)
    {
        var info = new ProcessStartInfo(OpenerProgram()) { UseShellExecute = false };
        info.ArgumentList.Add(url);
        return info;
    }

    /// <summary>Opens the address; returns false (with an error logged) when it is refused or the opener fails.</summary>
    public static bool Open(string url)
    {
        if (!IsOpenable(url))
        {
            Log.Error($"refused to open '{url}': only mailto:, http: and https: addresses are opened");
            return false;
        }
        try
        {
            using var process = Process.Start(StartInfo(url));
            return true;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Error($"could not open '{url}' with {OpenerProgram()}: {e.Message}");
            return false;
        }
    }

    private static string OpenerProgram()
    {
        if (RuntimeInformation.IsOSPlatform(OSPlatform.Windows)) return "explorer";
        if (RuntimeInformation.IsOSPlatform(OSPlatform.OSX)) return "open";
        return "xdg-open";
    }
}
