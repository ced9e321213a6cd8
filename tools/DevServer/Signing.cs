using System.Security.Cryptography;
using System.Text;

namespace SandSort.DevServer;

/// <summary>The signature every game-server request carries, computed on the server's side.</summary>
public static class Signing
{
    public static string Sha1Lower(string text) => Convert.ToHexString(SHA1.HashData(Encoding.UTF8.GetBytes(text))).ToLowerInvariant();

    /// <summary>Lower-case SHA-1 of [token=T]timestamp=…random_str=…mac_key=… run together.</summary>
    public static string Mac(string? token, string timestamp, string randomStr, string macKey) =>
        Sha1Lower((token is null ? "" : "token=" + token) + "timestamp=" + timestamp + "random_str=" + randomStr + "mac_key=" + macKey);

    public static bool SameText(string a, string b) =>
        CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(a), Encoding.UTF8.GetBytes(b));
}
