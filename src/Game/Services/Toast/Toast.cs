using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Services.Sdk.Desktop;

namespace SandSort.Game.Services.Toast;

/// <summary>
/// The in-game toast: a rounded pill in the upper middle of the screen, clear of the home page's buttons and the
/// level's bottom bar, that fades in, holds and fades out on
/// real time, drawn above everything and never taking a tap. Kept across scene loads; the fade is driven
/// by the toast itself, so a scene change that stops the running tweens does not leave it half shown.
/// </summary>
public sealed class Toast : Component
{
    /// <summary>Above the desktop host's adverts.</summary>
    public const int SortingOrder = AdvertScreen.SortingOrder + 1;

    private static readonly Color PillColor = new(0.16f, 0.18f, 0.26f, 0.88f);

    /// <summary>The pill's centre as a fraction of the screen from the bottom.</summary>
    private const float PillHeight = 0.7f;

    private Text? _label;
    private CanvasGroup? _group;
    private float _elapsed;

    static Toast() => StaticStateReset.Register(() => Instance = null);

    public static Toast? Instance { get; private set; }

    /// <summary>The resource template "Toast".</summary>
    public static Template Template { get; } = new("Toast", Build) { IsUi = true };

    public string Content => _label?.text ?? "";

    public float Opacity => _group?.alpha ?? 0;

    protected override void Awake()
    {
        Instance = this;
        DontDestroyOnLoad(gameObject);
        gameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Shows <paramref name="content"/>, starting the fade again when a toast is already up.</summary>
    public void Show(string content)
    {
        gameObject.SetActive(true);
        _label!.text = content;
        _elapsed = 0;
        _group!.alpha = 0;
    }

    protected override void Update()
    {
        _elapsed += Time.unscaledDeltaTime;
        _group!.alpha = ToastTimeline.AlphaAt(_elapsed);
        if (ToastTimeline.IsOver(_elapsed)) gameObject.SetActive(false);
    }

    private static void Build(GameObject root)
    {
        root.AddComponent<Canvas>().sortingOrder = SortingOrder;
        var group = root.AddComponent<CanvasGroup>();
        group.blocksRaycasts = false;
        group.interactable = false;
        var pill = HostUi.Element(root.transform, "Pill", new Vector2(960, 150), new Vector2(0.5f, PillHeight));
        var face = HostUi.Picture(pill, "Panel/Pill", PillColor);
        face.color = PillColor;
        face.raycastTarget = false;
        var label = HostUi.Label(pill.transform, "Text", "", 46, Color.White);
        label.rectTransform.Stretch(left: 50, right: 50, bottom: 12, top: 12);
        label.bestFit = true;
        var toast = root.AddComponent<Toast>();
        toast._label = label;
        toast._group = group;
    }
}
