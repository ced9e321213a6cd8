/*
 * Lets tests see what the bridge sends without a real SDK. Posts, toasts and urls are kept in call
 * order, while queries and album refreshes leave no trace.
 */
using SandSort.Game.Services.Sdk.Bridge;

namespace SandSort.Game.Tests.Services.Sdk;

/// <summary>A host SDK that records every call and answers remote keys from a dictionary.</summary>
internal sealed class FakeNativeHost : INativeHost
{
    public List<(string method, object[] args)> Posts { get; } = new();
    public Dictionary<string, string> Remote { get; } = new();
    public List<string> Toasts { get; } = new();
    public List<string> Urls { get; } = new();

    public IReadOnlyList<object[]> PostsOf(string method) => Posts.Where(p => p.method == method).Select(p => p.args).ToList();

    public void Post(string methodName, object[] args) => Posts.Add((methodName, args));

    /// <summary>
    /// Other methods and unknown keys give null, meaning no remote value. The method name is tested
    /// first, so args[0] is cast only for a remote config query.
    /// </summary>
    public string? QueryText(string methodName, object[] args) =>
        methodName == SdkMethod.ObtainRemoteConfig && Remote.TryGetValue((string)args[0], out var value) ? value : null;

    public bool QueryFlag(string methodName, object[] args) => false;

    public void ShowToast(string text) => Toasts.Add(text);

    public void OpenUrl(string url) => Urls.Add(url);

    public void RefreshAlbum(string path)
    {
    }
}
