using System.Text.Json.Serialization;

namespace SandSort.Game.Services.Server.Model;

/// <summary>One failed game-server request: the server's error body, or the transport failure.</summary>
public sealed class ErrorData
{
    [JsonPropertyName("errcode")] public int ErrorCode { get; set; }
    [JsonPropertyName("request")] public string? Request { get; set; }
    [JsonPropertyName("errmsg")] public string? Errmsg { get; set; }
    [JsonPropertyName("error_trace")] public string? ErrorTrace { get; set; }
    [JsonPropertyName("request_params")] public string? RequestParams { get; set; }

    /// <summary>Codes below 1000 are HTTP status codes (0: no answer arrived); the server's own codes start at 1000.</summary>
    [JsonIgnore] public bool IsHttpError => ErrorCode < 1000;

    public static ErrorData HttpError(int errorCode, string? request, string? errmsg, string? errorTrace, string? requestParams) => new()
    {
        ErrorCode = errorCode,
        Request = request,
        Errmsg = errmsg,
        ErrorTrace = errorTrace,
        RequestParams = requestParams,
    };

    public override string ToString() =>
        string.Format("Pellio Api Request Error {0} \n", ErrorCode)
        + "Errmsg: " + Errmsg + " \nRequest: " + Request + " \nRequestParams: " + RequestParams + " \nErrorTrace: " + ErrorTrace + " \n";
}
