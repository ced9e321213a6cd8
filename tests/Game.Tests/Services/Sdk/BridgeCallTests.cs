/*
 * Pins what reaches the host SDK for a call from the game: the method name, the argument types and
 * the exact JSON text. Most tests call PellioAppInteraction directly, while the last two go in
 * through the log and the board vibration hook; all then read what the recording host received.
 * JSON is compared as plain text, so a changed field order or number format fails here even where
 * the meaning is the same. Tests that depend on the system or the controller create them before
 * acting.
 */
using SandSort.Engine;
using SandSort.Game.Board;
using SandSort.Game.Services.Sdk.Bridge;
using SandSort.Game.Services.Sdk.Environment;
using SandSort.Game.Services.Sdk.Model;

namespace SandSort.Game.Tests.Services.Sdk;

public sealed class BridgeCallTests : SdkTestBase
{
    /// <summary>
    /// Null and an empty list both stand for the default pair, umeng and firebase. A list that is
    /// given goes out as it is: Facebook, Branch, Facebook keeps its order and its duplicate.
    /// </summary>
    public static TheoryData<EventPlatform[]?, string> PlatformLists => new()
    {
        { null, "[\"umeng\",\"firebase\"]" },
        { [], "[\"umeng\",\"firebase\"]" },
        { [EventPlatform.Facebook, EventPlatform.Branch, EventPlatform.Facebook], "[\"facebook\",\"branch\",\"facebook\"]" },
        { [EventPlatform.Umeng, EventPlatform.FireBase, EventPlatform.Branch, EventPlatform.Facebook], "[\"umeng\",\"firebase\",\"branch\",\"facebook\"]" },
    };

    [Theory]
    [MemberData(nameof(PlatformLists))]
    public void An_event_names_its_platforms_in_lower_case_in_order(EventPlatform[]? platforms, string expected)
    {
        // The null-conditional call keeps null as null, so the null case and the empty case reach
        // the method as different inputs.
        PellioAppInteraction.GameLogEvent("level_start", "{\"level\":3}", platforms?.ToList());

        Assert.Equal(new object[] { "level_start", "{\"level\":3}", expected }, Host.PostsOf(SdkMethod.LogEvent).Single());
    }

    [Fact]
    public void A_screen_view_goes_to_firebase_only()
    {
        PellioAppInteraction.GameScreenViewEvent("Shop");

        Assert.Equal(
            new object[] { "screen_view", "{\"screen_name\":\"Shop\",\"screen_class\":\"MainPage\"}", "[\"firebase\"]" },
            Host.PostsOf(SdkMethod.LogEvent).Single());
    }

    /// <summary>
    /// Two calls in one run must leave a single post. The log line is checked as well, because it
    /// carries the native method name.
    /// </summary>
    [Fact]
    public void Init_completed_is_sent_once_per_run()
    {
        CreatePellioSystem();
        PellioAppInteraction.GameInitCompleted();
        PellioAppInteraction.GameInitCompleted();

        Assert.Single(Host.PostsOf(SdkMethod.InitCompleted));
        Assert.True(Logged("CallNative_methodName gameInitCompleted"));
    }

    /// <summary>
    /// The calls are stored as delegates, so nothing is sent until the test invokes them. The forms
    /// differ by method: toggles pack a 1 or 0 status into one JSON object, CompleteLevel passes
    /// three separate values, and Zendesk passes two JSON arrays, with the single id 42 becoming
    /// [42].
    /// </summary>
    public static TheoryData<Action, string, object[]> CallForms => new()
    {
        { () => PellioAppInteraction.ToggleBanner(true, "banner_enter_game"), SdkMethod.ToggleBanner, ["{\"status\":1,\"channel\":\"banner_enter_game\"}"] },
        { () => PellioAppInteraction.ToggleMrec(false, "native_level_complete"), SdkMethod.ToggleMrec, ["{\"status\":0,\"channel\":\"native_level_complete\"}"] },
        { () => PellioAppInteraction.ToggleNative(true, 0.5f, "native_level_complete"), SdkMethod.ToggleNativeAd, ["{\"status\":1,\"channel\":\"native_level_complete\",\"position\":0.5}"] },
        { () => PellioAppInteraction.GameCompleteLevel(7, true, ""), SdkMethod.CompleteLevel, [7, true, ""] },
        { () => PellioAppInteraction.GameVibrator(500), SdkMethod.Vibrator, [500L] },
        { () => PellioAppInteraction.GameOpenZendesk(42, ["vip"]), SdkMethod.ShowZendesk, ["[42]", "[\"vip\"]"] },
        { () => PellioAppInteraction.GameReportEngineError("boom", "at Pour()", LogLevel.Error), SdkMethod.ReportEngineError, ["LogType:Error, boom \n at Pour()"] },
        {
            () => PellioAppInteraction.GameBranchPurchaseEvent(new BranchPurchaseData(BranchPurchaseDataEvent.INITIATE_PURCHASE, "Skin", "skin_3", 0.99, "USD", 1)),
            SdkMethod.BranchPurchaseEvent,
            ["{\"purchasEvent\":\"INITIATE_PURCHASE\",\"title\":\"Skin\",\"sku\":\"skin_3\",\"price\":0.99,\"currencyType\":\"USD\",\"count\":1}"]
        },
    };

    [Theory]
    [MemberData(nameof(CallForms))]
    public void Each_call_reaches_the_host_by_name_with_its_argument_form(Action call, string method, object[] args)
    {
        call();

        // Single also fails when a call is posted twice. Boxed values are equal only if their
        // types match, so the 500L of the vibrator case asks for a long, not an int.
        Assert.Equal(args, Host.PostsOf(method).Single());
    }

    [Fact]
    public void A_vibration_pattern_is_logged_and_sent_as_json()
    {
        // 80 ms on and 40 ms off become two timings with the amplitudes 255 and 0, and isRepeat
        // turns into a repeat value of 0.
        PellioAppInteraction.GameVibratorAmplitude(VibratorAmplitudeData.BuildNormalData(80, 40, 255, isRepeat: true));

        const string json = "{\"timings\":[80,40],\"amplitudes\":[255,0],\"repeat\":0}";
        Assert.Equal(new object[] { json }, Host.PostsOf(SdkMethod.VibratorAmplitude).Single());
        Assert.True(Logged("GameVibrator: " + json));
    }

    [Fact]
    public void Zendesk_without_a_category_is_refused_and_sends_nothing()
    {
        var e = Assert.Throws<ArgumentException>(() => PellioAppInteraction.GameOpenZendesk([], ["vip"]));

        // Only the start is compared, since ArgumentException adds the parameter name to its
        // message when it has one.
        Assert.StartsWith("categoryIds必填项，至少一个!", e.Message);
        Assert.Empty(Host.Posts);
    }

    /// <summary>
    /// Product and version are escaped before they join the subject: a space becomes %20, + becomes
    /// %2B, &amp; becomes %26 and = becomes %3D. Unescaped, the &amp; in "1.0&amp;x=1" would end
    /// the subject and begin another mail field.
    /// </summary>
    [Theory]
    [InlineData("Sort", "1.0", "help@sort.example", "mailto:help@sort.example?subject=Sort-Android-1.0-Feedbacks")]
    [InlineData("Sand Sort", "2.1 beta", "a@b.example", "mailto:a@b.example?subject=Sand%20Sort-Android-2.1%20beta-Feedbacks")]
    [InlineData("Sort+", "1.0&x=1", "a@b.example", "mailto:a@b.example?subject=Sort%2B-Android-1.0%26x%3D1-Feedbacks")]
    public void Feedback_opens_a_mail_with_the_escaped_subject(string product, string version, string email, string expected)
    {
        ApplicationInfo.productName = product;
        ApplicationInfo.version = version;

        PellioAppInteraction.FeedBack(email);

        Assert.Equal(new[] { expected }, Host.Urls);
    }

    [Fact]
    public void Only_errors_of_the_log_reach_the_error_reporter()
    {
        CreatePellioSystem();

        Log.Warning("slow frame");
        Log.Error("tube 3 lost its sand");

        // The warning must leave no post, or Single fails. Log.Error is given no stack here, so
        // the text ends right after the line break and its space.
        Assert.Equal(new object[] { "LogType:Error, tube 3 lost its sand \n " }, Host.PostsOf(SdkMethod.ReportEngineError).Single());
        Assert.Equal("tube 3 lost its sand", Assert.Single(Errors));
    }

    [Fact]
    public void The_board_vibration_hook_goes_to_the_sdk_once_the_controller_has_started()
    {
        // The hook is exercised only after both objects exist, as it is the started controller
        // that links board feedback to the SDK.
        CreatePellioSystem();
        CreateController();

        BoardFeedback.Vibrate(BoardFeedback.CompletionVibrationMs);

        Assert.Equal(new object[] { 500L }, Host.PostsOf(SdkMethod.Vibrator).Single());
    }
}
