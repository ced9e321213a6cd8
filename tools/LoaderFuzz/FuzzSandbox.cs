using SandSort.Engine;

namespace SandSort.LoaderFuzz;

/// <summary>
/// A throw-away data folder and a copy of the shipped content, made the game's folders while the fuzzer runs;
/// each input is put in place of one file and taken away again afterwards.
/// </summary>
public sealed class FuzzSandbox : IDisposable
{
    public FuzzSandbox(string shippedContent)
    {
        Root = Path.Combine(Path.GetTempPath(), "sandsort-fuzz-" + Guid.NewGuid().ToString("N"));
        DataDir = Path.Combine(Root, "data");
        ContentDir = Path.Combine(Root, "content");
        Directory.CreateDirectory(DataDir);
        CopyFolder(shippedContent, ContentDir);
        ShippedContent = shippedContent;
    }

    public string Root { get; }
    public string DataDir { get; }
    public string ContentDir { get; }
    private string ShippedContent { get; }

    public string PathOf(LoaderTarget target) =>
        Path.Combine(target.Home == FileHome.Data ? DataDir : ContentDir, target.RelativePath);

    /// <summary>Makes the sandbox the game's folders and starts from a reset engine.</summary>
    public void Enter()
    {
        Runtime.Reset();
        DataFolder.Override(DataDir);
        ContentRoot.Override(ContentDir);
    }

    /// <summary>Puts the spoiled input where the target's file belongs.</summary>
    public void Place(LoaderTarget target, FuzzInput input)
    {
        var path = PathOf(target);
        Remove(path);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        if (input.IsDirectory)
        {
            Directory.CreateDirectory(Path.Combine(path, "inside"));
            return;
        }
        File.WriteAllBytes(path, input.Bytes);
        if (input.IsReadOnly) File.SetAttributes(path, FileAttributes.ReadOnly);
    }

    /// <summary>Takes the input and anything kept aside from it away; a content file gets its shipped text back.</summary>
    public void Restore(LoaderTarget target)
    {
        var path = PathOf(target);
        Remove(path);
        foreach (var aside in Directory.GetFileSystemEntries(Path.GetDirectoryName(path)!, Path.GetFileName(path) + ".corrupt-*")) Remove(aside);
        if (target.Home == FileHome.Content) File.Copy(Path.Combine(ShippedContent, target.RelativePath), path);
    }

    /// <summary>Entries kept aside as damaged copies of the target's file.</summary>
    public string[] KeptAside(LoaderTarget target)
    {
        var path = PathOf(target);
        return Directory.GetFileSystemEntries(Path.GetDirectoryName(path)!, Path.GetFileName(path) + ".corrupt-*");
    }

    private static void Remove(string path)
    {
        if (Directory.Exists(path)) Directory.Delete(path, recursive: true);
        else if (File.Exists(path))
        {
            File.SetAttributes(path, FileAttributes.Normal);
            File.Delete(path);
        }
    }

    private static void CopyFolder(string from, string to)
    {
        foreach (var dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, dir)));
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
    }

    public void Dispose()
    {
        DataFolder.Override(null);
        ContentRoot.Override(null);
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"could not remove {Root}: {e.Message}");
        }
    }
}
