using System.Net;

namespace SandSort.Game.Services.Server.Client;

/// <summary>
/// Which addresses a request may go to: HTTPS anywhere; plain HTTP only from a debug build to a loopback
/// address (this machine), so credentials and tokens never cross a network in the clear.
/// </summary>
public static class AddressPolicy
{
    /// <summary>The address as an absolute URI when it may be used, else null with the reason (which never repeats the address).</summary>
    public static Uri? Check(string? address, bool debugBuild, out string reason)
    {
        reason = "";
        if (string.IsNullOrWhiteSpace(address))
        {
            reason = "no address is configured";
            return null;
        }
        if (!Uri.TryCreate(address.Trim(), UriKind.Absolute, out var uri) || string.IsNullOrEmpty(uri.Host))
        {
            reason = "the configured address is not an absolute web address";
            return null;
        }
        if (uri.Scheme == Uri.UriSchemeHttps) return uri;
        if (uri.Scheme != Uri.UriSchemeHttp)
        {
            reason = "only http and https addresses are used";
            return null;
        }
        if (debugBuild && IsLoopback(uri)) return uri;
        reason = "plain http is accepted only from a debug build to a loopback address";
        return null;
    }

    public static bool IsLoopback(Uri uri) =>
        uri.IsLoopback || (IPAddress.TryParse(uri.DnsSafeHost, out var ip) && IPAddress.IsLoopback(ip));
}
