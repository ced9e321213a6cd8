namespace SandSort.DevServer;

/// <summary>One endpoint: method, path pattern with {placeholders}, whether it takes Basic authentication, and its handler.</summary>
public sealed record Route(string Method, string Pattern, bool Basic, Func<EndpointCall, Answer> Handle)
{
    /// <summary>The placeholder values when <paramref name="path"/> fits the pattern, else null.</summary>
    public Dictionary<string, string>? Match(string method, string path)
    {
        if (!string.Equals(method, Method, StringComparison.OrdinalIgnoreCase)) return null;
        var want = Pattern.Trim('/').Split('/');
        var have = path.Trim('/').Split('/');
        if (want.Length != have.Length) return null;
        var values = new Dictionary<string, string>();
        for (var i = 0; i < want.Length; i++)
        {
            if (want[i].StartsWith('{')) values[want[i].Trim('{', '}')] = Uri.UnescapeDataString(have[i]);
            else if (want[i] != have[i]) return null;
        }
        return values;
    }
}

/// <summary>An endpoint's answer: a status and a JSON body.</summary>
public sealed record Answer(int Status, string Json)
{
    public static Answer Ok(string json) => new(200, json);

    public static Answer Error(int status, int code, string message, string pattern) => new(status, ErrorBody.Text(code, message, pattern));
}
