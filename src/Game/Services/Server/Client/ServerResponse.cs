namespace SandSort.Game.Services.Server.Client;

/// <summary>What came back for one request: the status (0 when no answer arrived), the body, or the transport failure.</summary>
public sealed class ServerResponse
{
    public required ApiRequest Request { get; init; }
    public int StatusCode { get; init; }

    /// <summary>An answer arrived whole with a 2xx status.</summary>
    public bool IsSuccessful { get; init; }

    public string? Content { get; init; }
    public string? ErrorMessage { get; init; }
    public Exception? ErrorException { get; init; }

    public static ServerResponse Failed(ApiRequest request, string message, Exception? exception = null, int statusCode = 0) => new()
    {
        Request = request,
        StatusCode = statusCode,
        ErrorMessage = message,
        ErrorException = exception,
    };
}
