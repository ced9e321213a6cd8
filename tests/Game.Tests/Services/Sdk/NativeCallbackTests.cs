/*
 * Sends named messages as the native side would and checks what the system passes on.
 * NativeCallbacks.Send routes a name and a text to the PellioSystem, which must exist first, and
 * the system reads the text and raises the matching callback. Tests assign those callbacks and
 * also look at the log.
 */
using SandSort.Game.Services.Sdk.Bridge;
using SandSort.Game.Services.Sdk.Model;

namespace SandSort.Game.Tests.Services.Sdk;

public sealed class NativeCallbackTests : SdkTestBase
{
    [Fact]
    public void A_login_answer_is_raised_without_its_token_in_the_log()
    {
        var system = CreatePellioSystem();
        AuthData? received = null;
        system.AuthLoginCallback = data => received = data;

        NativeCallbacks.Send(SdkCallback.NativeAuthLogin, """{"authType":"facebook","token":"EAAB-secret","errorMessage":"","errorCode":""}""");

        Assert.Equal(("facebook", "EAAB-secret"), (received!.authType, received.token));
        // The callback gets the full token, but no log line may hold it, since logs can leave the
        // device.
        Assert.DoesNotContain(Lines, l => l.line.Contains("EAAB-secret"));
        Assert.True(Logged("NativeAuthLogin : "));
    }

    [Fact]
    public void An_unreadable_login_answer_is_logged_and_dropped()
    {
        var system = CreatePellioSystem();
        var raised = 0;
        system.AuthLoginCallback = _ => raised++;

        NativeCallbacks.Send(SdkCallback.NativeAuthLogin, "{not json");

        // A parse failure must not reach the caller as an exception or raise the callback with
        // half-read data; it ends as a logged error.
        Assert.Equal(0, raised);
        Assert.Contains(Errors, e => e.StartsWith("NativeAuthLogin"));
    }

    /// <summary>
    /// Empty data is still logged but raises nothing, so a listener need not handle an empty push.
    /// </summary>
    [Theory]
    [InlineData("payload", 1)]
    [InlineData("", 0)]
    public void Push_data_is_raised_only_when_it_carries_something(string data, int expected)
    {
        var system = CreatePellioSystem();
        var raised = 0;
        system.PushDataCallback = _ => raised++;

        NativeCallbacks.Send(SdkCallback.NativePushData, data);

        Assert.Equal(expected, raised);
        Assert.True(Logged("NativePushData " + data));
    }

    [Fact]
    public void Application_start_stop_and_origin_reach_their_callbacks()
    {
        var system = CreatePellioSystem();
        var seen = new List<string>();
        system.ApplicationStartCallback = () => seen.Add("start");
        system.ApplicationStopCallback = () => seen.Add("stop");
        system.UserOriginCallback = origin => seen.Add(origin);

        NativeCallbacks.Send(SdkCallback.OnApplicationStop, "");
        NativeCallbacks.Send(SdkCallback.OnApplicationStart, "");
        NativeCallbacks.Send(SdkCallback.NativeUserOrigin, "organic");
        // This name has no callback among those set here, so the list must stay at three entries.
        // Stop is sent before start to show that the order of arrival is kept.
        NativeCallbacks.Send("gameShowRewardVideoAd", "{}");

        Assert.Equal(new[] { "stop", "start", "organic" }, seen);
    }
}
