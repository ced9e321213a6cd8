using SandSort.Engine;

namespace SandSort.Game.Services.Sdk.Desktop;

/// <summary>The desktop's interstitial: a full-screen advert whose close button appears after a short moment.</summary>
public sealed class InterstitialOverlay : AdvertOverlay
{
    public static InterstitialOverlay Build(Transform parent) => Build<InterstitialOverlay>(parent, "Interstitial", "Icon/Star");

    protected override void Refresh()
    {
        var closable = Remaining <= 0;
        CloseButton.gameObject.SetActive(closable);
        Caption.text = closable ? "" : "You can close this in " + WholeSeconds(Remaining) + " s";
    }

    protected override void OnCloseTapped() => Hide();
}
