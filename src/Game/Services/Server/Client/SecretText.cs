namespace SandSort.Game.Services.Server.Client;

/// <summary>Masks login tokens, signing keys, passwords and outside-account tokens in text bound for a log.</summary>
public static class SecretText
{
    public const string Mask = "***";

    /// <summary><paramref name="text"/> with every occurrence of the known secrets and of <paramref name="extra"/> masked.</summary>
    public static string Redact(string? text, IEnumerable<string>? extra = null)
    {
        if (string.IsNullOrEmpty(text)) return text ?? "";
        foreach (var secret in KnownSecrets().Concat(extra ?? []))
            if (secret.Length >= 4) text = text.Replace(secret, Mask, StringComparison.Ordinal);
        return text;
    }

    private static IEnumerable<string> KnownSecrets()
    {
        yield return PellioApi.TOKEN;
        yield return PellioApi.MAC_KEY;
        yield return PellioApi.BASIC_AUTH_DEBUG.password;
        yield return PellioApi.BASIC_AUTH_PRODUCTION.password;
    }
}
