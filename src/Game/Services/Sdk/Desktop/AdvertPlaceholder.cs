using System.Numerics;
using SandSort.Engine;

namespace SandSort.Game.Services.Sdk.Desktop;

/// <summary>
/// A placeholder for an advert that sits in the layout while switched on: the banner strip at the bottom,
/// the medium rectangle and the native advert. It reads as a finished card of the game ("Simulated advert"
/// with a small "AD" tag), never as an internal channel name, and takes the taps over its own rectangle only.
/// </summary>
public sealed class AdvertPlaceholder : Component
{
    private Text? _label;
    private string _kind = "";

    /// <summary>Height of the banner strip in canvas units.</summary>
    public const float BannerHeight = 170f;

    public bool IsShowing => gameObject.activeSelf;

    public string Channel { get; private set; } = "";

    /// <summary>A thin strip across the bottom of the screen.</summary>
    public static AdvertPlaceholder BuildBanner(Transform parent)
    {
        var placeholder = Build(parent, "Banner", "banner", new Vector2(0, BannerHeight), Color.FromHex("#EEF0F5"));
        placeholder.GetComponent<Image>()!.color = new Color(1f, 1f, 1f, 0.82f);
        var rect = placeholder.gameObject.rectTransform!;
        rect.anchorMin = new Vector2(0, 0);
        rect.anchorMax = new Vector2(1, 0);
        rect.pivot = new Vector2(0.5f, 0);
        rect.anchoredPosition = Vector2.Zero;
        return placeholder;
    }

    /// <summary>A box of the given size centred at <paramref name="anchor"/> of the screen.</summary>
    public static AdvertPlaceholder BuildBox(Transform parent, string name, string kind, Vector2 size, Vector2 anchor)
    {
        var placeholder = Build(parent, name, kind, size, Color.White);
        placeholder.gameObject.rectTransform!.Anchor(anchor.X, anchor.Y);
        return placeholder;
    }

    private static AdvertPlaceholder Build(Transform parent, string name, string kind, Vector2 size, Color fallback)
    {
        var go = GameObject.CreateUi(name, parent);
        go.rectTransform!.sizeDelta = size;
        HostUi.Picture(go, "Panel/Dialog", fallback);
        var placeholder = go.AddComponent<AdvertPlaceholder>();
        placeholder._kind = kind;
        placeholder._label = HostUi.Label(go.transform, "Text", "", 46, HostUi.Ink);
        HostUi.AdTag(go.transform);
        go.SetActive(false);
        return placeholder;
    }

    /// <summary>A player's word for the kind of advert.</summary>
    private static string KindCaption(string kind) => kind switch
    {
        "banner" => "Banners like this pay for the free game",
        "native" => "A sponsored message would show here",
        _ => "A sponsored picture would show here",
    };

    /// <summary>Shows or hides the placeholder; <paramref name="heightFraction"/>, when given, places its centre that far up the screen.</summary>
    public void Toggle(bool status, string channel, float? heightFraction = null)
    {
        Channel = channel;
        if (_label is not null) _label.text = HostUi.SimulatedAdvert + "\n" + KindCaption(_kind);
        if (heightFraction is { } fraction) gameObject.rectTransform!.Anchor(0.5f, Math.Clamp(fraction, 0f, 1f));
        gameObject.SetActive(status);
    }
}
