using System.Security.Cryptography;
using System.Text;
using SandSort.DevServer;

namespace SandSort.Game.Tests.Services.Server;

/// <summary>What the tests compute on their own to check the wire: digests and query fields.</summary>
internal static class WireFormat
{
    public static string Sha1(string text) => Convert.ToHexString(SHA1.HashData(Encoding.UTF8.GetBytes(text))).ToLowerInvariant();

    public static List<KeyValuePair<string, string>> Query(RecordedRequest request) => QueryFields.Parse(request.Query);

    public static string Field(RecordedRequest request, string name) => Query(request).First(f => f.Key == name).Value;

    public static string[] Names(RecordedRequest request) => Query(request).Select(f => f.Key).ToArray();
}
