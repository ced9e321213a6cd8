using System.Security.Cryptography;
using System.Text;

namespace SandSort.Game.Services.Server.Utils;

public static class ShortcutExtensions
{
    /// <summary>The SHA-1 digest of the text's UTF-8 bytes as 40 upper-case hexadecimal digits.</summary>
    public static string Sha1(this string text) => Convert.ToHexString(SHA1.HashData(Encoding.UTF8.GetBytes(text)));
}
