namespace SandSort.Engine.Tests.Storage;

public sealed class DataFolderTests : TempDataFolderTest
{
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

        Assert.StartsWith(DataFolder.Path + Path.DirectorySeparatorChar, path);
        Assert.EndsWith(Path.GetFileName(name), path);
    }

    [Fact]
    public void The_folder_is_created_on_first_use()
    {
        var fresh = InFolder(Path.Combine("not", "yet"));
        DataFolder.Override(fresh);

        Assert.Equal(Path.GetFullPath(fresh), DataFolder.Path);
        Assert.True(Directory.Exists(fresh));
    }

    [Fact]
    public void The_environment_variable_chooses_the_folder_when_not_overridden()
    {
        var fromEnvironment = InFolder("from-env");
        WithEnvironment(DataFolder.EnvironmentVariable, fromEnvironment, () =>
        {
            DataFolder.Override(null);
            Assert.Equal(fromEnvironment, DataFolder.Path);

            DataFolder.Override(Folder);
            Assert.Equal(Folder, DataFolder.Path);
        });
    }
}
