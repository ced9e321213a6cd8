using System.Numerics;
using SandSort.Engine;

namespace SandSort.Game.Services.Sdk.Desktop;

/// <summary>
/// A full-screen placeholder advert: a dark layer that takes every tap, and a card of the game's own look
/// titled "Simulated advert" with an "AD" tag, a picture, a caption with the countdown and a close button.
/// The channel is kept for the host's answer, never shown. Its countdown runs on real time, so the game's
/// time scale does not change it and the game loop keeps running underneath.
/// </summary>
public abstract class AdvertOverlay : Component
{
    private Text? _caption;
    private Button? _close;

    /// <summary>The channel the advert was requested for.</summary>
    public string Channel { get; private set; } = "";

    /// <summary>Seconds of real time left before the countdown ends.</summary>
    public float Remaining { get; private set; }

    public bool IsShowing => gameObject.activeSelf;

    public Button CloseButton => _close ?? throw new InvalidOperationException("the advert overlay was not built");

    protected Text Caption => _caption ?? throw new InvalidOperationException("the advert overlay was not built");

    /// <summary>A hidden full-screen overlay of type T named <paramref name="name"/>, showing the icon <paramref name="iconName"/>.</summary>
    protected static T Build<T>(Transform parent, string name, string iconName) where T : AdvertOverlay, new()
    {
        var root = GameObject.CreateUi(name, parent);
        root.rectTransform!.Stretch();
        var overlay = root.AddComponent<T>();
        overlay.BuildOn(root, iconName);
        return overlay;
    }

    private void BuildOn(GameObject root, string iconName)
    {
        HostUi.Backdrop(root.transform);
        var panel = HostUi.Element(root.transform, "Panel", new Vector2(900, 1100), new Vector2(0.5f, 0.5f));
        HostUi.Picture(panel, "Panel/Dialog", Color.White);
        HostUi.AdTag(panel.transform);
        var title = HostUi.Element(panel.transform, "Title", new Vector2(640, 150), new Vector2(0.5f, 1), new Vector2(0, -150));
        var titleText = HostUi.Label(title.transform, "Text", HostUi.SimulatedAdvert, 80, HostUi.Ink);
        titleText.bold = true;
        titleText.bestFit = true;
        var note = HostUi.Element(panel.transform, "Note", new Vector2(760, 80), new Vector2(0.5f, 1), new Vector2(0, -250));
        HostUi.Label(note.transform, "Text", "An advert would play here", 44, HostUi.Muted);
        var icon = HostUi.Element(panel.transform, "Icon", new Vector2(300, 300), new Vector2(0.5f, 0.5f), new Vector2(0, 20));
        HostUi.Picture(icon, iconName, Color.FromHex("#B7BDCB")).raycastTarget = false;
        var caption = HostUi.Element(panel.transform, "Caption", new Vector2(800, 200), new Vector2(0.5f, 0), new Vector2(0, 200));
        _caption = HostUi.Label(caption.transform, "Text", "", 56, HostUi.Ink);
        _close = HostUi.CloseButton(panel.transform, OnCloseTapped);
        root.SetActive(false);
    }

    /// <summary>Shows the overlay for <paramref name="channel"/> with a countdown of <paramref name="seconds"/>.</summary>
    public void Show(string channel, float seconds)
    {
        Channel = channel;
        Remaining = seconds;
        gameObject.SetActive(true);
        transform.SetAsLastSibling();
        Refresh();
    }

    protected override void Update()
    {
        if (Remaining <= 0) return;
        Remaining = Math.Max(0, Remaining - Time.unscaledDeltaTime);
        Refresh();
    }

    protected void Hide() => gameObject.SetActive(false);

    protected static string WholeSeconds(float seconds) => ((int)MathF.Ceiling(seconds)).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Brings the caption and the close button in line with the countdown.</summary>
    protected abstract void Refresh();

    protected abstract void OnCloseTapped();
}
