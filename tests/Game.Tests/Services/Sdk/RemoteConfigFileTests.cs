/*
 * Checks how RemoteConfigFile turns a JSON file in the test's data folder into text values. A test
 * writes the file through Write, or leaves it absent, and then reads keys from the _file instance.
 * xUnit builds a new class instance per test case, so what the reader remembers carries over
 * between reads of one test but not between tests.
 */
using SandSort.Game.Services.Sdk.Desktop;

namespace SandSort.Game.Tests.Services.Sdk;

public sealed class RemoteConfigFileTests : SdkTestBase
{
    private readonly RemoteConfigFile _file = new();

    private void Write(string text) => File.WriteAllText(Path.Combine(Folder, RemoteConfigFile.FileName), text);

    [Fact]
    public void Without_a_file_every_key_is_unset()
    {
        Assert.Null(_file.Read("remote_interstitial_ad_interval"));
        Assert.Empty(Errors);
    }

    [Theory]
    [InlineData("remote_interstitial_ad_interval", "30")]
    [InlineData("remote_game_interstitial_until_level", "slow")]
    [InlineData("desktop_no_ads", "1")]
    [InlineData("remote_show_mrec", "0")]
    [InlineData("nothing", null)]
    [InlineData("missing", null)]
    public void Members_read_as_text(string key, string? expected)
    {
        // JSON booleans come back as "1" and "0", and a null member reads the same as a missing
        // one.
        Write("""
            { "remote_interstitial_ad_interval": 30, "remote_game_interstitial_until_level": "slow",
              "desktop_no_ads": true, "remote_show_mrec": false, "nothing": null }
            """);

        Assert.Equal(expected, _file.Read(key));
    }

    [Theory]
    [InlineData("{ \"remote_show_mrec\": ")]
    [InlineData("[1, 2]")]
    [InlineData("")]
    public void A_malformed_file_is_logged_once_and_reads_as_empty(string text)
    {
        Write(text);

        Assert.Null(_file.Read("remote_show_mrec"));
        // The repeated read must not add a second error for the same unchanged file.
        Assert.Null(_file.Read("remote_show_mrec"));

        Assert.Single(Errors, e => e.Contains(RemoteConfigFile.FileName));
    }

    [Fact]
    public void A_changed_file_is_read_again()
    {
        Write("{ \"remote_show_mrec\": 0 }");
        Assert.Equal("0", _file.Read("remote_show_mrec"));

        // The extra member also makes the text longer, so the change shows in the file's size even
        // if both writes get the same timestamp.
        Write("{ \"remote_show_mrec\": 1, \"extra\": \"padding\" }");

        Assert.Equal("1", _file.Read("remote_show_mrec"));
    }
}
