using SandSort.Engine;
using SandSort.Game.Services.Sdk.Bridge;
using SandSort.Game.Services.Server.Model;
using SandSort.Game.Services.Server.Utils;

namespace SandSort.Game.Services.Server.Client;

/// <summary>How an answer of the game server is read: its data, whether it failed, and the record of a failure.</summary>
public static class ApiResponse
{
    private static readonly string[] ErrorKeys = ["errcode", "error_trace", "errmsg", "request_params", "request"];

    public static T? Data<T>(ServerResponse response) where T : class => JsonTool.JsonToObject<T>(response.Content);

    /// <summary>A body that carries every key of the server's error record.</summary>
    public static bool IsApiError(ServerResponse response) =>
        !string.IsNullOrEmpty(response.Content) && ErrorKeys.All(key => response.Content.Contains(key, StringComparison.Ordinal));

    public static bool IsError(ServerResponse response) => !response.IsSuccessful || IsApiError(response);

    /// <summary>The server's error record when the body is one, else a record of the transport failure; secrets are masked.</summary>
    public static ErrorData Error(ServerResponse response)
    {
        var request = response.Request;
        var fromBody = IsApiError(response) ? JsonTool.JsonToObject<ErrorData>(response.Content) : null;
        var error = fromBody ?? ErrorData.HttpError(response.StatusCode, request.Resource, response.ErrorMessage,
            response.ErrorException?.ToString(), request.LoggedParameters);
        error.Request = SecretText.Redact(error.Request, request.Secrets);
        error.Errmsg = SecretText.Redact(error.Errmsg, request.Secrets);
        error.ErrorTrace = SecretText.Redact(error.ErrorTrace, request.Secrets);
        error.RequestParams = fromBody is null ? error.RequestParams : SecretText.Redact(error.RequestParams, request.Secrets);
        return error;
    }

    /// <summary>Reports a failed answer once through the host object's callback, logs a good one, and hands it on unchanged.</summary>
    public static async Task<ServerResponse> ResponsePostProcessing(Task<ServerResponse> execution)
    {
        var response = await execution;
        if (IsError(response))
        {
            PellioSystem.ReportRequestError(Error(response));
            return response;
        }
        var request = response.Request;
        Log.Info(request.AnswerCarriesKeys
            ? "Request: " + request.LoggedResource
            : "Request: " + request.LoggedResource + ", Response: " + SecretText.Redact(response.Content, request.Secrets));
        return response;
    }
}
