/*
 * Tests the rule that a logged error fails a test unless the test looked at it or announced it.
 * Most cases use a LogCapture directly; the last one drives a real IsolatedTest through its
 * Dispose, where the rule is enforced.
 */
using SandSort.TestKit;

namespace SandSort.Engine.Tests.Fixture;

public class LogCaptureTests
{
    [Theory]
    [InlineData(false, false, 1)]
    [InlineData(true, false, 0)]
    [InlineData(false, true, 0)]
    public void An_error_is_unexpected_unless_the_test_looked_or_said_so(bool looked, bool expected, int unexpected)
    {
        using var log = new LogCapture();
        Log.Warning("only a warning");
        Log.Error("tube lost");
        // Reading Errors has a side effect: it marks the errors logged up to then as expected. The
        // warning is not counted in any case.
        if (looked) _ = log.Errors;
        if (expected) log.ExpectErrors();

        Assert.Equal(unexpected, log.UnexpectedErrors.Count);
    }

    [Fact]
    public void An_error_after_the_last_look_is_still_unexpected()
    {
        using var log = new LogCapture();
        Log.Error("first");
        Assert.Single(log.Errors);
        Log.Error("second");

        Assert.Equal(["second"], log.UnexpectedErrors);
        Assert.True(log.Contains("first"));
    }

    private sealed class LoudTest : IsolatedTest
    {
        public void Fail() => Log.Error("unlooked-at");
    }

    [Fact]
    public void The_fixture_fails_the_test_when_it_ends_with_an_unexpected_error()
    {
        var test = new LoudTest();
        test.Fail();

        // Dispose is called by hand, as the test runner would do after a test.
        var error = Assert.Throws<UnexpectedLogException>(test.Dispose);
        Assert.Contains("unlooked-at", error.Message);
    }
}
