using System.Numerics;
using SandSort.Engine;

namespace SandSort.Game.Services.Sdk.Desktop;

/// <summary>
/// The desktop host's own interface, kept across scene loads on a canvas in front of every scene: the
/// medium rectangle and native placeholders, the interstitial and rewarded-video overlays, and the
/// camera shake that stands in for vibration. The banner has a canvas of its own under the dialogs.
/// </summary>
public sealed class AdvertScreen : Component
{
    /// <summary>In front of every scene's canvas and the dialogs; only the toast draws above.</summary>
    public const int SortingOrder = 30000;

    /// <summary>The banner's own canvas: over the scenes' interface, under the dialogs and their dim.</summary>
    public const int BannerSortingOrder = 19000;
    public const string BannerCanvasName = "NativeHostBanner";

    public static Template Template { get; } = new("NativeHost", Build) { IsUi = true };

    public AdvertPlaceholder Banner { get; private set; } = null!;
    public AdvertPlaceholder Mrec { get; private set; } = null!;
    public AdvertPlaceholder Native { get; private set; } = null!;
    public InterstitialOverlay Interstitial { get; private set; } = null!;
    public RewardedVideoOverlay RewardedVideo { get; private set; } = null!;
    public CameraShake Shake { get; private set; } = null!;

    public static AdvertScreen Create()
    {
        var screen = Template.Instantiate<AdvertScreen>();
        DontDestroyOnLoad(screen.gameObject);
        var bannerCanvas = GameObject.CreateUi(BannerCanvasName);
        bannerCanvas.AddComponent<Canvas>().sortingOrder = BannerSortingOrder;
        DontDestroyOnLoad(bannerCanvas);
        screen.Banner = AdvertPlaceholder.BuildBanner(bannerCanvas.transform);
        return screen;
    }

    private static void Build(GameObject root)
    {
        root.AddComponent<Canvas>().sortingOrder = SortingOrder;
        var screen = root.AddComponent<AdvertScreen>();
        var parent = root.transform;
        screen.Mrec = AdvertPlaceholder.BuildBox(parent, "Mrec", "medium rectangle", new Vector2(900, 750), new Vector2(0.5f, 0.3f));
        screen.Native = AdvertPlaceholder.BuildBox(parent, "Native", "native", new Vector2(1000, 420), new Vector2(0.5f, 0.25f));
        screen.Interstitial = InterstitialOverlay.Build(parent);
        screen.RewardedVideo = RewardedVideoOverlay.Build(parent);
        screen.Shake = root.AddComponent<CameraShake>();
    }
}
