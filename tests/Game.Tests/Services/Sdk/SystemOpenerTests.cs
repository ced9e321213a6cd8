/*
 * Checks which addresses SystemOpener hands to the desktop and how it starts the opener.
 * IsOpenable decides by scheme, Open refuses with one logged error, and StartInfo is inspected
 * without starting a process.
 */
using SandSort.Game.Services.Sdk.Desktop;

namespace SandSort.Game.Tests.Services.Sdk;

public sealed class SystemOpenerTests : SdkTestBase
{
    /// <summary>
    /// The scheme is compared without regard to case, and text without a scheme is refused.
    /// </summary>
    [Theory]
    [InlineData("mailto:help@sort.example?subject=Sort-Android-1.0-Feedbacks", true)]
    [InlineData("https://sort.example/privacy", true)]
    [InlineData("HTTP://sort.example/terms", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("/usr/bin/calc", false)]
    [InlineData("privacy; rm -rf ~", false)]
    public void Only_mail_and_web_addresses_are_opened(string url, bool openable)
    {
        Assert.Equal(openable, SystemOpener.IsOpenable(url));
        if (!openable)
        {
            // Open is called just for refused addresses, so the test launches no program.
            Assert.False(SystemOpener.Open(url));
            Assert.Single(Errors);
        }
    }

    [Fact]
    public void The_address_is_one_argument_of_the_opener_and_no_shell_is_used()
    {
        // The space, the ampersand and the $(id) would be split or expanded by a shell, so an
        // unchanged single argument shows that none was involved.
        const string url = "https://sort.example/a b?x=1&y=$(id)";

        var info = SystemOpener.StartInfo(url);

        Assert.False(info.UseShellExecute);
        Assert.Equal(new[] { url }, info.ArgumentList);
        Assert.Contains(info.FileName, new[] { "xdg-open", "open", "explorer" });
    }
}
