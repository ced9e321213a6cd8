/*
 * Builds the JSON error record, either as bare text or wrapped in a result whose HTTP status is
 * separate from the errcode inside.
 */
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;

namespace SandSort.DevServer;

/// <summary>The server's error record: every failed call answers with these five keys.</summary>
public static class ErrorBody
{
    public static IResult Result(int status, int code, string message, string path) =>
        Results.Text(Text(code, message, path), "application/json", statusCode: status);

    /// <summary>
    /// The path gets exactly one leading slash: "props" and "/props" both give "/props", and an
    /// empty path gives "/".
    /// </summary>
    public static string Text(int code, string message, string path) => new JsonObject
    {
        ["errcode"] = code,
        ["errmsg"] = message,
        ["error_trace"] = "dev-server",
        ["request"] = "/" + path.TrimStart('/'),
        ["request_params"] = "",
    }.ToJsonString();
}
