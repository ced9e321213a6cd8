/*
 * Pins the order in which ContentRoot.Path picks its folder: the override in force at the start
 * wins over the environment variable, and clearing it with null lets the variable decide.
 */
using SandSort.Engine.Tests.Storage;

namespace SandSort.Engine.Tests.Content;

public sealed class ContentRootTests : TempDataFolderTest
{
    [Fact]
    public void Override_wins_over_the_environment_variable()
    {
        var fromEnvironment = InFolder("env-content");
        WithEnvironment(ContentRoot.EnvironmentVariable, fromEnvironment, () =>
        {
            Assert.Equal(ContentFolder, ContentRoot.Path);

            ContentRoot.Override(null);
            Assert.Equal(fromEnvironment, ContentRoot.Path);
        });
    }
}
