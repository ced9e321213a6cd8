using System.Numerics;
using System.Text.Json.Nodes;
using SandSort.Engine;
using SandSort.Game.Services.Sdk.Bridge;
using SandSort.Game.Services.Sdk.Desktop;

namespace SandSort.Game.Tests.Services.Sdk;

public sealed class DesktopHostTests : SdkTestBase
{
    private const float Frame = 1f / 60f;
    /// <summary>
    /// Field initialisers run before the base constructor, so the host is built before the base
    /// class has set anything up.
    /// </summary>
    private readonly DesktopNativeHost _host = new();
    private readonly List<(int isSuccess, string channel)> _answers = new();

    /// <summary>
    /// Runs after the base constructor, so this host is the one in place when a test body starts.
    /// </summary>
    public DesktopHostTests() => PellioAppInteraction.Host = _host;

    private AdvertScreen Screen => _host.Adverts.Screen;

    /// <summary>
    /// Turns the target's canvas position into screen coordinates, as the input system expects,
    /// then ticks one frame so that the tap is handled before the caller asserts.
    /// </summary>
    private static void Tap(Component target)
    {
        var p = target.transform.position;
        InputSystem.Instance.Tap(Canvas.CanvasToScreen(new Vector2(p.X, p.Y)));
        Runtime.Tick(Frame);
    }

    /// <summary>
    /// Engine.Screen is qualified because the Screen property of this class, the advert screen,
    /// hides the short name.
    /// </summary>
    private static Vector2 ScreenCentre => new(Engine.Screen.width / 2f, Engine.Screen.height / 2f);

    private void AskForVideo(PellioSystem system) =>
        system.GameShowRewardVideoAd("reward_window_skip", (isSuccess, channel) => _answers.Add((isSuccess, channel)));

    /// <summary>
    /// Closing after 1 second answers 0 and closing after 5.5 seconds answers 1, so the video's
    /// full length lies between the two.
    /// </summary>
    [Theory]
    [InlineData(1f, 0)]
    [InlineData(5.5f, 1)]
    public void Closing_the_rewarded_video_answers_whether_it_was_watched_to_the_end(float watched, int expected)
    {
        var system = CreatePellioSystem();
        AskForVideo(system);
        Runtime.Tick(Frame);
        var overlay = Screen.RewardedVideo;
        Assert.True(overlay.IsShowing);

        Runtime.Run(watched);
        // Even when the video has been watched to its end, no answer comes until the overlay is
        // closed.
        Assert.Empty(_answers);
        Tap(overlay.CloseButton);

        Assert.Equal(new[] { (expected, "reward_window_skip") }, _answers);
        Assert.False(overlay.IsShowing);
    }

    [Fact]
    public void A_shown_advert_takes_the_taps_meant_for_the_board()
    {
        var system = CreatePellioSystem();
        // Nothing lies under the centre beforehand, so the later hit there can only come from the
        // advert.
        Assert.Null(InputSystem.HitTest(ScreenCentre).target);

        AskForVideo(system);
        Runtime.Tick(Frame);

        var (target, isUi) = InputSystem.HitTest(ScreenCentre);
        Assert.True(isUi);
        // The hit may land on some part of the overlay, so being a child of it is enough.
        Assert.True(target!.transform.IsChildOf(Screen.RewardedVideo.transform));
    }

    [Fact]
    public void The_interstitial_can_be_closed_after_a_short_moment()
    {
        PellioAppInteraction.ShowInterstitialAd("interstitial_next_level");
        Runtime.Tick(Frame);
        var overlay = Screen.Interstitial;
        Assert.True(overlay.IsShowing);
        // The close button starts inactive; it can be tapped only once the default delay has run.
        Assert.False(overlay.CloseButton.gameObject.activeSelf);

        Runtime.Run(DesktopAdSettings.DefaultInterstitialCloseSeconds);
        Tap(overlay.CloseButton);

        Assert.False(overlay.IsShowing);
    }

    [Fact]
    public void Advert_placeholders_stay_across_scene_loads()
    {
        SceneManager.Register(0, "Home", _ => new GameObject("Home Root"));
        SceneManager.Register(1, "GameLevel", _ => new GameObject("Level Root"));
        SceneManager.LoadScene(0);
        PellioAppInteraction.ToggleBanner(true, "banner_enter_game");
        Runtime.Tick(Frame);

        // Loading the second scene must leave the banner showing with its channel, and a later
        // call must still be able to hide it.
        SceneManager.LoadScene(1);
        Runtime.Tick(Frame);

        Assert.True(Screen.Banner.IsShowing);
        Assert.Equal("banner_enter_game", Screen.Banner.Channel);
        PellioAppInteraction.ToggleBanner(false, "banner_enter_game");
        Runtime.Tick(Frame);
        Assert.False(Screen.Banner.IsShowing);
    }

    [Fact]
    public void With_adverts_off_a_video_is_granted_at_once_and_nothing_is_drawn()
    {
        // With the switch set, the video answers 1 without an overlay or a tap, so players still
        // get their reward.
        DesktopAdSettings.NoAdsSwitch = true;
        var system = CreatePellioSystem();

        AskForVideo(system);
        PellioAppInteraction.ToggleBanner(true, "banner_enter_game");
        PellioAppInteraction.ShowInterstitialAd("interstitial_next_level");
        Runtime.Tick(Frame);

        Assert.Equal(new[] { (1, "reward_window_skip") }, _answers);
        Assert.False(Screen.RewardedVideo.IsShowing);
        Assert.False(Screen.Banner.IsShowing);
        Assert.False(Screen.Interstitial.IsShowing);
    }

    /// <summary>
    /// The interstitial request between the analytics calls must not be written, so four calls made
    /// before and after a tick leave three lines in call order.
    /// </summary>
    [Fact]
    public void Analytics_calls_are_appended_as_json_lines()
    {
        PellioAppInteraction.GameLogEvent("shop_btn_click", "");
        PellioAppInteraction.GameEnterLevel(12);
        PellioAppInteraction.ShowInterstitialAd("not analytics");
        Runtime.Tick(Frame);
        PellioAppInteraction.GameCompleteLevel(12, true, "");
        Runtime.Tick(Frame);

        var lines = File.ReadAllLines(Path.Combine(Folder, AnalyticsLog.FileName)).Select(l => JsonNode.Parse(l)!).ToList();
        Assert.Equal(new[] { "gameLogEvent", "gameEnterLevel", "gameCompleteLevel" }, lines.Select(l => (string)l["method"]!));
        // Arguments are stored as an array in bridge order: event name, payload, then the platform
        // list as JSON text. No platforms were given, so the default pair appears.
        Assert.Equal(new[] { "shop_btn_click", "", "[\"umeng\",\"firebase\"]" }, lines[0]["args"]!.AsArray().Select(a => (string)a!));
        Assert.Equal((12, true, ""), ((int)lines[2]["args"]![0]!, (bool)lines[2]["args"]![1]!, (string)lines[2]["args"]![2]!));
        // The stamp comes from the test clock, which stands still unless advanced by hand, so it
        // must parse back to exactly Now.
        Assert.Equal(Clock.Now, DateTime.Parse((string)lines[1]["time"]!, System.Globalization.CultureInfo.InvariantCulture));
    }

    [Fact]
    public void Vibration_shakes_the_camera_a_few_pixels_and_puts_it_back()
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        var rest = new Vector3(1, 2, -10);
        camera.transform.localPosition = rest;

        PellioAppInteraction.GameVibrator(500);
        // The vibration lasts 500 ms: 0.2 seconds falls inside it, and the further 0.4 seconds
        // reach 0.6, past its end.
        Runtime.Run(0.2f);
        var offset = camera.transform.localPosition - rest;
        Assert.NotEqual(Vector3.Zero, offset);
        // The offset is in world units, so it is multiplied by PixelsPerUnit to test the limit of
        // 8 pixels.
        Assert.True(offset.Length() * camera.PixelsPerUnit <= 8f);

        Runtime.Run(0.4f);
        // Exact equality is meant: a small drift left behind by each shake would add up over a
        // game.
        Assert.Equal(rest, camera.transform.localPosition);
    }

    [Fact]
    public void Phone_only_pages_answer_with_a_toast()
    {
        PellioAppInteraction.GameOpenAppRate();
        Runtime.Tick(Frame);

        Assert.Equal(DesktopDeviceServices.RatingMessage, global::SandSort.Game.Services.Toast.Toast.Instance!.Content);
    }
}
