/*
 * Assembles the first screen and the objects behind it, then hands control to the start-up
 * sequence. Build sets the prefetch going, creates the service objects, lays the splash, title,
 * illustration, bar and error line on one canvas, and ends with the SDK objects. Two links carry
 * the later flow: the full bar returned by LoadingBar goes into BelviaLoading's objShow list, and
 * the SDK controller's callback calls BelviaLoading.CheckStart. Because that callback leads to
 * BelviaLoading, its object is built before the SDK controller.
 */
using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Art.Start;
using SandSort.Game.Art.Ui;
using SandSort.Game.Localization;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Modes.Settings;
using SandSort.Game.Services.Sdk.Ads;
using SandSort.Game.Services.Diagnostics;
using SandSort.Game.Services.Sdk.Bridge;
using SandSort.Game.Services.Sdk.Environment;
using SandSort.Game.Services.Server.Account;

namespace SandSort.Game.SceneBuilders;

/// <summary>
/// The start-up scene: the splash with the title, the loading bar and dots, the hidden error line, and the
/// objects that live for the whole run (scene loader, configuration holder, music and sound players, the
/// SDK controller, which starts the start-up sequence before its first frame).
/// </summary>
public static class LoadingSceneBuilder
{
    /// <summary>
    /// A key looked up through LanguageSystem, not the text the player reads.
    /// </summary>
    public const string LoadingKey = "Loading";

    /// <summary>The splash's backdrop picture (one of the shop backgrounds).</summary>
    public const string SplashPicture = "BG3";

    public static void Build(Scene scene)
    {
        // The result is discarded, so Build goes on without waiting for the prefetch to finish.
        _ = StartupPrefetch.Start();
        StartupPrefetch.ReleaseLoadingArtWhenUnloaded();
        new GameObject("ScenesLoadChecker").AddComponent<ScenesLoadChecker>();
        // Only the read of Instance matters here; the value itself is dropped.
        _ = ScreenFaderController.Instance;
        new GameObject("GameConfigs").AddComponent<GameConfigsController>();
        AudioPlayersFactory.Create();
        var canvas = GameObject.CreateUi("Canvas");
        canvas.AddComponent<Canvas>();
        // Siblings on a canvas draw in creation order, so the splash comes first and everything
        // after it lies on top.
        Splash(canvas.transform);
        TitleBanner.Create(canvas.transform, 520, 200);
        Illustration(canvas.transform);
        var barFull = LoadingBar(canvas.transform);
        ErrorLine(canvas.transform);
        var loading = new GameObject("BelviaLoading").AddComponent<BelviaLoading>();
        loading.objShow.Add(barFull);
        SdkController();
    }

    private static void Splash(Transform canvas)
    {
        var splash = UiBuild.Stretched(canvas, "Splash");
        var image = splash.AddComponent<Image>();
        image.raycastTarget = false;
        splash.AddComponent<FullViewBackground>();
        var controller = splash.AddComponent<SplashBgController>();
        controller.glob = SpriteLookup.Find(SplashPicture);
        controller.cn = SpriteLookup.Find("BK");
        // Only the main picture decides the fallback: when SplashPicture isn't found, the image
        // gets a pale lilac tint instead of staying untinted.
        if (controller.glob is null) image.color = new Color(0.85f, 0.78f, 1f);
    }

    private static void Illustration(Transform canvas)
    {
        var tube = UiBuild.Element(canvas, "Illustration", new Vector2(240, 760), new Vector2(0, 40));
        // The pulse sits on the outer element, so it scales the tube picture along with its parent
        // and leaves the picture's own scale alone.
        tube.AddComponent<Pulse>().peak = 1.04f;
        var picture = UiBuild.Element(tube.transform, "Tube", new Vector2(202, 648), Vector2.Zero).AddComponent<Image>();
        picture.sprite = SpriteLookup.Find(StartSprites.LoadingTube);
        picture.raycastTarget = false;
    }

    /// <summary>The bar with its dots; returns the full bar that is shown once loading is done.</summary>
    private static GameObject LoadingBar(Transform canvas)
    {
        var group = UiBuild.Element(canvas, "LoadingBar", new Vector2(760, 220), new Vector2(0, 420), anchorY: 0f);
        // The group hangs from the bottom edge, its position 420 units above it, and the adapter
        // is told to treat it as a bottom element.
        group.AddComponent<UIAdapter>().positionType = AdapterPosition.Bottom;
        var back = UiBuild.Element(group.transform, "Back", new Vector2(700, 70), new Vector2(0, -40));
        UiBuild.Picture(back, "Bar/Back", Palette.Grey);
        var fill = UiBuild.Picture(UiBuild.Stretched(back.transform, "Fill"), "Bar/Fill", Palette.Green);
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillAmount = 0.15f;
        // The movement is a timed animation, not a measure of progress: from 15% to 85% in 1.2
        // seconds, easing out, then it rests. The last stretch is left for the separate full bar,
        // so the bar never looks complete too early.
        fill.FillTo(0.85f, 1.2f).SetEase(Ease.OutCubic).SetUpdate(true);
        // Created after the fill in the same parent, so it covers the partial bar completely once
        // it is activated.
        var full = UiBuild.Picture(UiBuild.Stretched(back.transform, "Full"), "Bar/Fill", Palette.Green).gameObject;
        full.SetActive(false);
        var word = UiBuild.Label(group.transform, "Text", LanguageSystem.Get(LoadingKey), 64, Color.White, new Vector2(360, 90), new Vector2(-75, 60));
        word.outlineColor = Palette.Purple;
        // Right-aligned text ends at x = -75 + 360 / 2 = 105, and the dots' box starts at 165 -
        // 120 / 2 = 105. The two meet there, so a changing number of dots doesn't shift the word.
        word.alignment = TextAnchor.MiddleRight;
        var dots = UiBuild.Label(group.transform, "Dots", "", 64, Color.White, new Vector2(120, 90), new Vector2(165, 60));
        dots.outlineColor = Palette.Purple;
        dots.alignment = TextAnchor.MiddleLeft;
        dots.gameObject.AddComponent<Loading>();
        return full;
    }

    private static void ErrorLine(Transform canvas)
    {
        var line = UiBuild.Label(canvas, "ErrorLine", "", 44, Palette.Red, new Vector2(1000, 200), new Vector2(0, 220));
        // Re-anchors the line to the bottom centre, since the label call above passes no anchor.
        line.rectTransform.Anchor(0.5f, 0f);
        line.bestFit = true;
        line.outlineColor = Color.White;
        // The text starts empty, so nothing is visible until something writes a message into the
        // label.
        line.gameObject.AddComponent<StartupErrorLine>();
    }

    /// <summary>The SDK's host object and its controller; the controller starts the start-up sequence before its first frame.</summary>
    private static void SdkController()
    {
        new GameObject("PellioSystem").AddComponent<PellioSystem>().isDontDestroy = true;
        ExceptionHandler.Create().GAME_NAME = ApplicationInfo.productName;
        new GameObject("AccountLogin").AddComponent<BackgroundLogin>();
        var sdk = new GameObject("SdkController");
        sdk.AddComponent<ABConfig>().isDebug = true;
        sdk.AddComponent<CustomRemoteConfig>();
        // The callback discards CheckStart's result, so the SDK controller doesn't wait for it. It
        // has to be assigned here, before the first frame, because the controller starts its
        // sequence by then.
        sdk.AddComponent<GameAppSdkController>().belviaLoading = () => _ = BelviaLoading.CheckStart();
    }
}
