using SandSort.Engine;
using SandSort.Game.Services.Server.Client;
using SandSort.Game.Services.Server.Model;

namespace SandSort.Game.Services.Sdk.Bridge;

/// <summary>The game-server side of the host object: which server family to talk to, and where failed requests go.</summary>
public sealed partial class PellioSystem
{
    /// <summary>Which game server family the server client targets.</summary>
    public PellioApi.PellioApiType apiType = PellioApi.PellioApiType.PELLIO;

    /// <summary>Raised once for every failed game-server request.</summary>
    public Action<ErrorData>? RequestErrorCallback;

    partial void OnStartedForServer() => RequestErrorCallback += PrintRequestError;

    partial void OnDestroyedForServer() => RequestErrorCallback -= PrintRequestError;

    /// <summary>Writes a failed request's report to the error log, secrets masked.</summary>
    public static void PrintRequestError(ErrorData error) => Log.Error(SecretText.Redact(error.ToString()));

    /// <summary>
    /// Hands a failed request to the live host object's callback. Without a host object (a tool or a test that
    /// made none) the report still reaches the error log, so no failure goes unseen.
    /// </summary>
    public static void ReportRequestError(ErrorData error)
    {
        var host = instance ? instance : null;
        if (host is null) PrintRequestError(error);
        else host.RequestErrorCallback?.Invoke(error);
    }
}
