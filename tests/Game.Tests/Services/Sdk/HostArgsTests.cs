/*
 * Checks how HostArgs reads a first argument that may or may not be a JSON object, with missing
 * members read as empty text.
 */
using SandSort.Game.Services.Sdk.Desktop;
using SandSort.TestKit;

namespace SandSort.Game.Tests.Services.Sdk;

public sealed class HostArgsTests
{
    [Theory]
    [InlineData("dpay")]
    [InlineData("")]
    [InlineData("42")]
    [InlineData("[1, 2]")]
    [InlineData("\"text\"")]
    public void A_plain_first_argument_is_not_parsed_as_JSON(string first)
    {
        HostArgs args = default;
        // Watches first-chance exceptions, so a parse that is tried, fails and is caught inside
        // would still be noticed.
        var thrown = FirstChanceExceptions.During(() => args = new HostArgs([first, 7]));

        Assert.Empty(thrown);
        Assert.Equal("", args.Member("status"));
        Assert.Equal(first, args.Text(0));
        Assert.Equal(7, args.Number(1));
    }

    /// <summary>
    /// Leading white space is allowed before the brace, and a broken object reads as off and empty.
    /// </summary>
    [Theory]
    [InlineData("{\"status\": 1, \"channel\": \"ad\"}", true, "ad")]
    [InlineData(" \n {\"status\": 0}", false, "")]
    [InlineData("{\"status\": 1", false, "")]
    public void A_first_argument_that_can_be_an_object_is_read_as_one(string first, bool on, string channel)
    {
        var args = new HostArgs([first]);

        Assert.Equal(on, args.StatusOn);
        Assert.Equal(channel, args.Member("channel"));
    }
}
