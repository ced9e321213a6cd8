/*
 * Checks how DataFolder chooses, creates and cleans its folder, and which names it lets callers
 * combine with it. Override sets the folder, and the next read of Path does the work of creating
 * and cleaning it, so the tests arrange the disk first and read Path afterwards. TryPrepare is
 * tested apart, as it reports a problem instead of throwing.
 */
namespace SandSort.Engine.Tests.Storage;

public sealed class DataFolderTests : TempDataFolderTest
{
    /// <summary>
    /// Both kinds of slash appear, and one name enters sub before climbing two levels, so looking
    /// at the start of the name would not be enough.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(" ")]
    [InlineData("..")]
    [InlineData("../settings.json")]
    [InlineData("..\\settings.json")]
    [InlineData("sub/../../settings.json")]
    [InlineData("/etc/passwd")]
    [InlineData("C:\\Windows\\win.ini")]
    [InlineData("bad\0name")]
    public void Combine_refuses_names_that_leave_the_folder(string name)
    {
        Assert.Throws<ArgumentException>(() => DataFolder.Combine(name));
    }

    [Theory]
    [InlineData("settings.json")]
    [InlineData("shop/skinshop.json")]
    [InlineData("./score.json")]
    public void Combine_keeps_plain_names_inside_the_folder(string name)
    {
        var path = DataFolder.Combine(name);

        // The added separator keeps a sibling folder whose name merely begins the same from
        // matching.
        Assert.StartsWith(DataFolder.Path + Path.DirectorySeparatorChar, path);
        Assert.EndsWith(Path.GetFileName(name), path);
    }

    [Fact]
    public void The_folder_is_created_on_first_use()
    {
        var fresh = InFolder(Path.Combine("not", "yet"));
        DataFolder.Override(fresh);

        // This read of Path creates the folder that the next line looks for.
        Assert.Equal(Path.GetFullPath(fresh), DataFolder.Path);
        Assert.True(Directory.Exists(fresh));
    }

    [Fact]
    public void The_environment_variable_chooses_the_folder_when_not_overridden()
    {
        var fromEnvironment = InFolder("from-env");
        WithEnvironment(DataFolder.EnvironmentVariable, fromEnvironment, () =>
        {
            // Null clears the override, which lets the variable decide; the override set below
            // wins although the variable is still there.
            DataFolder.Override(null);
            Assert.Equal(fromEnvironment, DataFolder.Path);

            DataFolder.Override(Folder);
            Assert.Equal(Folder, DataFolder.Path);
        });
    }

    [Fact]
    public void Temp_files_left_by_interrupted_writes_are_removed_when_the_folder_is_first_used()
    {
        var fresh = InFolder("after-a-kill");
        Directory.CreateDirectory(Path.Combine(fresh, "shop"));
        File.WriteAllText(Path.Combine(fresh, "settings.json"), "{}");
        File.WriteAllText(Path.Combine(fresh, "settings.json.tmp"), "{\"half");
        File.WriteAllText(Path.Combine(fresh, "shop", "skinshop.json.tmp"), "[");
        DataFolder.Override(fresh);

        // Read for its side effect: the first use clears temp files, in subfolders too, and leaves
        // settings.json alone.
        _ = DataFolder.Path;

        Assert.Empty(Directory.GetFiles(fresh, "*.tmp", SearchOption.AllDirectories));
        Assert.Equal("{}", File.ReadAllText(Path.Combine(fresh, "settings.json")));
    }

    public static TheoryData<string> UnusableFolders => new() { "", "  ", "a-file", "a-file/below" };

    [Theory]
    [MemberData(nameof(UnusableFolders))]
    public void An_unusable_folder_is_refused_with_one_line(string name)
    {
        File.WriteAllText(InFolder("a-file"), "x");
        // Blank names go in as they are, so that TryPrepare meets the blank itself and not a path
        // built from it.
        var path = name.Trim().Length == 0 ? name : InFolder(name);

        Assert.False(DataFolder.TryPrepare(path, out _, out var problem));
        Assert.DoesNotContain('\n', problem);
        Assert.NotEmpty(problem);
    }

    [Fact]
    public void A_usable_folder_is_created_and_given_in_full()
    {
        Assert.True(DataFolder.TryPrepare(InFolder("new/deeper"), out var full, out _));
        Assert.True(Directory.Exists(full));
        Assert.True(Path.IsPathFullyQualified(full));
    }
}
