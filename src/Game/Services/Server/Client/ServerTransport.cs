using System.Net;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Services.Sdk.Environment;

namespace SandSort.Game.Services.Server.Client;

/// <summary>
/// The one connection pool every server request goes through, and the limits of a request: a time-out for the
/// whole exchange and a bound on the answer's size. Redirects are not followed, so an answer cannot send a
/// request on to an address that the address policy would refuse, and no cookies are kept, so nothing carries over
/// from one request to the next.
/// </summary>
public static class ServerTransport
{
    private static TimeSpan? _timeout;
    private static int? _maxAnswerBytes;

    static ServerTransport() => StaticStateReset.Register(() =>
    {
        _timeout = null;
        _maxAnswerBytes = null;
    });

    public static readonly HttpClient Http = new(new SocketsHttpHandler
    {
        AllowAutoRedirect = false,
        UseCookies = false,
        AutomaticDecompression = DecompressionMethods.None,
        ConnectTimeout = TimeSpan.FromSeconds(10),
        PooledConnectionLifetime = TimeSpan.FromMinutes(2),
    })
    {
        Timeout = System.Threading.Timeout.InfiniteTimeSpan,
    };

    public static TimeSpan Timeout
    {
        get => _timeout ?? TimeSpan.FromSeconds(Math.Clamp(DeploymentSettings.Current.server.timeoutSeconds, 0.1, 120));
        set => _timeout = value;
    }

    public static int MaxAnswerBytes
    {
        get => _maxAnswerBytes ?? Math.Clamp(DeploymentSettings.Current.server.maxAnswerBytes, 1024, 64 << 20);
        set => _maxAnswerBytes = value;
    }
}
