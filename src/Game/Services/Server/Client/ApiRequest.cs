using System.Globalization;

namespace SandSort.Game.Services.Server.Client;

/// <summary>
/// One request to the game server: a path relative to the base address, a method, parameters in their order
/// (query for GET and DELETE, a form body for POST) or a JSON body, and what must never reach a log.
/// </summary>
public sealed class ApiRequest(string resource, HttpMethod method)
{
    /// <summary>Parameters that carry an outside account's access token.</summary>
    public static readonly IReadOnlySet<string> SecretParameters = new HashSet<string> { "fb_token", "apple_token" };

    public string Resource { get; } = resource;
    public HttpMethod Method { get; } = method;
    public List<KeyValuePair<string, string>> Parameters { get; } = new();

    /// <summary>The JSON body (PATCH parameters, or a JSON text posted as it is); null for none.</summary>
    public string? JsonBody { get; set; }

    /// <summary>The answer carries the login token and signing key, so only the path of it is logged.</summary>
    public bool AnswerCarriesKeys { get; init; }

    /// <summary>Values of this request, beyond the client's own keys, that are masked wherever the request is logged.</summary>
    public HashSet<string> Secrets { get; } = new();

    public void AddParameter(string name, object? value)
    {
        var text = Text(value);
        Parameters.Add(new(name, text));
        if (SecretParameters.Contains(name)) Secrets.Add(text);
    }

    /// <summary>The path as it may be logged.</summary>
    public string LoggedResource => SecretText.Redact(Resource, Secrets);

    /// <summary>The parameters as name=value joined with "&amp;", access tokens masked.</summary>
    public string LoggedParameters => string.Join("&", Parameters.Select(p =>
        p.Key + "=" + (SecretParameters.Contains(p.Key) ? SecretText.Mask : SecretText.Redact(p.Value, Secrets))));

    public static string Text(object? value) => value switch
    {
        null => "",
        string s => s,
        bool b => b ? "true" : "false",
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };
}
