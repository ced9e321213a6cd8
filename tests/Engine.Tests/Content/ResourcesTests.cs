/*
 * Exercises the text lookup of Resources against real files in a temporary content folder and
 * against texts registered in memory. WriteContent puts a file in place, then LoadText is asked
 * for it by a path without extension. Registered texts are shared engine state, which Unregister
 * removes singly and Runtime.Reset clears.
 */
using SandSort.Engine.Tests.Storage;

namespace SandSort.Engine.Tests.Content;

public sealed class ResourcesTests : TempDataFolderTest
{
    private void WriteContent(string relativePath, string text)
    {
        var path = Path.Combine(ContentFolder, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    /// <summary>
    /// One lookup name finds either a .json or a .txt file, and a backslash in it counts as a
    /// folder separator.
    /// </summary>
    [Theory]
    [InlineData("Config/play_config.json", "Config/play_config")]
    [InlineData("Expert/level_1.txt", "Expert/level_1")]
    [InlineData("Expert/level_1.json", "Expert\\level_1")]
    public void LoadText_reads_the_file_without_its_extension(string file, string path)
    {
        WriteContent(file, "{\"numStack\": 5}");

        Assert.Equal("{\"numStack\": 5}", Resources.LoadText(path));
    }

    [Fact]
    public void A_missing_resource_is_null_without_an_error()
    {
        Assert.Null(Resources.LoadText("Expert/level_2001"));
        Assert.Empty(Errors);
    }

    [Fact]
    public void Registered_text_wins_over_the_file_until_unregistered()
    {
        WriteContent("Config/play_config.json", "from file");
        Resources.Register("Config/play_config", "from memory");

        Assert.Equal("from memory", Resources.LoadText("Config/play_config"));

        Resources.Unregister("Config/play_config");
        Assert.Equal("from file", Resources.LoadText("Config/play_config"));
    }

    [Fact]
    public void A_reset_engine_forgets_registered_texts()
    {
        Resources.Register("SpecialLevel/level_1", "{}");

        Runtime.Reset();

        Assert.Null(Resources.LoadText("SpecialLevel/level_1"));
    }

    [Theory]
    [InlineData("../secret")]
    [InlineData("Config/../../secret")]
    [InlineData("/etc/passwd")]
    [InlineData("")]
    public void Paths_leaving_the_content_folder_are_refused(string path)
    {
        // "../secret" and "Config/../../secret" both resolve to one level above the content
        // folder. A refused path differs from a missing resource: LoadText still gives null but
        // logs one error, while Register throws.
        File.WriteAllText(Path.Combine(Folder, "secret.json"), "private");

        Assert.Null(Resources.LoadText(path));
        Assert.Single(Errors);
        Assert.Throws<ArgumentException>(() => Resources.Register(path, "x"));
    }
}
