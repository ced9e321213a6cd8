using SandSort.TestKit;

namespace SandSort.Engine.Tests.Storage;

/// <summary>
/// Base of tests that touch files: the shared fixture's temp data folder with a content folder inside it.
/// </summary>
public abstract class TempDataFolderTest : IsolatedTest
{
    protected TempDataFolderTest() : base(folderPrefix: "sandsort-tests-")
    {
        ContentFolder = Path.Combine(Folder, "content");
        Directory.CreateDirectory(ContentFolder);
        ContentRoot.Override(ContentFolder);
    }

    protected string ContentFolder { get; }

    protected string InFolder(string fileName) => Path.Combine(Folder, fileName);

    /// <summary>Entries next to <paramref name="fileName"/> that hold a kept-aside damaged copy of it.</summary>
    protected string[] KeptAside(string fileName) => Directory.GetFileSystemEntries(Folder, fileName + ".corrupt-*");

    /// <summary>Checks that the damaged <paramref name="fileName"/> was moved aside intact, with one error naming it.</summary>
    protected void AssertKeptAsideOnce(string fileName, string damagedText)
    {
        var aside = Assert.Single(KeptAside(fileName));
        Assert.Equal(damagedText, File.ReadAllText(aside));
        Assert.Contains(fileName, Assert.Single(Errors));
    }

    /// <summary>Runs <paramref name="body"/> with an environment variable set, restoring it afterwards.</summary>
    protected static void WithEnvironment(string variable, string value, Action body)
    {
        var previous = Environment.GetEnvironmentVariable(variable);
        Environment.SetEnvironmentVariable(variable, value);
        try
        {
            body();
        }
        finally
        {
            Environment.SetEnvironmentVariable(variable, previous);
        }
    }
}
