using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Board;
using SandSort.Game.Services.Sdk.Ads;
using SandSort.Game.Services.Sdk.Bridge;

namespace SandSort.Game.Services.Shop;

/// <summary>
/// The level reward panel: after the levels of <see cref="SkinGetData"/> it offers the next tube skin or
/// background for a rewarded video. Watching it makes the item the one in use; either way the level
/// controller then goes on to the next level. The reward turns on a burst of light and pops in while the
/// bars slide into place.
/// </summary>
public sealed class SkinGetView : Component
{
    public const string VideoChannel = "obtain_theme";
    public const string CloseInterstitialChannel = "interstitial_ad_obtain_theme_close";
    public const float TubeTurnSeconds = 4f;
    public const float BgTurnSeconds = 5f;
    public const float EntranceDelay = 0.2f;
    public const float BarsSeconds = 0.6f;
    public const float PopSeconds = 0.5f;

    static SkinGetView() => Modes.Flow.StaticStateReset.Register(() => Instance = null);

    public static SkinGetView? Instance { get; private set; }

    public List<Sprite> skinTubeList { get; } = new();
    public List<Sprite> skinBgList { get; } = new();
    public GameObject? tubePart { get; set; }
    public GameObject? bgPart { get; set; }
    public Transform? topBar { get; set; }
    public Transform? bottomBar { get; set; }
    public Vector3 topBarAway { get; set; }
    public Vector3 bottomBarAway { get; set; }
    public Text? title { get; set; }
    public Text? getText { get; set; }
    public Text? closeText { get; set; }

    /// <summary>The item on offer now ("Skin1" … / "BG1" …), or null while the panel is closed.</summary>
    public string? offered { get; private set; }

    private SkinType _kind;

    /// <summary>The panel of this scene; it is built hidden, so it registers itself here rather than when it wakes.</summary>
    public void Register() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Opens the panel on the reward of the level about to be played; marks that reward as offered.</summary>
    public void Open()
    {
        gameObject.SetActive(true);
        SetContent();
        HoldLevelBackButton(true);
        InputSystem.BackPressed -= OnClose;
        InputSystem.BackPressed += OnClose;
    }

    protected override void OnDisable()
    {
        InputSystem.BackPressed -= OnClose;
        HoldLevelBackButton(false);
    }

    /// <summary>While the panel shows, the phone's back button lets the offer go instead of asking to quit the level.</summary>
    private static void HoldLevelBackButton(bool hold)
    {
        if (GameObject.Find(SceneBuilders.LevelCanvas.BackButtonName)?.GetComponent<Story.Dialogs.BackButtonController>() is { } back) back.enabled = !hold;
    }

    public void SetContent()
    {
        int number = Prefs.Level + 1;
        if (SkinGetData.RewardAt(number) is not { } reward)
        {
            Log.Error($"no level reward at level {number}; the panel stays closed");
            gameObject.SetActive(false);
            return;
        }
        SkinGetData.MarkOffered(number);
        _kind = reward.kind;
        offered = reward.item;
        bool tube = reward.kind == SkinType.Tube;
        var part = tube ? tubePart : bgPart;
        tubePart?.SetActive(tube);
        bgPart?.SetActive(!tube);
        ShowPicture(part, tube ? skinTubeList : skinBgList, reward.index);
        ShopText.Translate(title, tube ? "GetNewTube" : "GetNewBackground");
        ShopText.Translate(getText, tube ? "UseNewTube" : "UseBackGround");
        ShopText.Translate(closeText, "LoseChance");
        Spin(part, tube ? TubeTurnSeconds : BgTurnSeconds);
        Enter(part);
    }

    /// <summary>"Get": a rewarded video; watched, the offered item becomes the one in use, and the level goes on.</summary>
    public void OnGetSkin()
    {
        var host = PellioSystem.Instance;
        if (host is null)
        {
            Log.Error($"rewarded video on {VideoChannel} cannot be shown without the host object; counted as not watched");
            return;
        }
        host.GameShowRewardVideoAd(VideoChannel, OnVideoAnswer);
    }

    public void OnVideoAnswer(int isSuccess, string channel)
    {
        if (isSuccess != RewardVideoAnswer.Success || offered is null) return;
        ShopStore.SelectOnly(SkinGetData.KindOf(_kind), offered);
        offered = null;
        MainController2.instance?.OnSkinGet();
    }

    /// <summary>"Close": the offer is let go and the level goes on.</summary>
    public void OnClose()
    {
        if (!gameObject.activeSelf) return;
        foreach (var spin in GetComponentsInChildren<EndlessSpin>(includeInactive: true)) spin.paused = true;
        gameObject.SetActive(false);
        if (topBar is not null) topBar.localPosition = topBarAway;
        if (bottomBar is not null) bottomBar.localPosition = bottomBarAway;
        offered = null;
        MainController2.instance?.OnSkinGet();
        GameAppSdkController.Instance?.OnShowInterstitialAd(CloseInterstitialChannel);
    }

    private static void ShowPicture(GameObject? part, List<Sprite> pictures, int index)
    {
        var image = part?.transform.Find("Picture")?.gameObject.GetComponent<Image>();
        if (image is not null && index >= 0 && index < pictures.Count) image.sprite = pictures[index];
    }

    private static void Spin(GameObject? part, float secondsPerTurn)
    {
        if (part?.transform.Find("Effect")?.gameObject is not { } effect) return;
        var spin = effect.GetComponent<EndlessSpin>() ?? effect.AddComponent<EndlessSpin>();
        spin.secondsPerTurn = secondsPerTurn;
        spin.paused = false;
    }

    /// <summary>The part pops from nothing as the bars slide home, after a short pause; all on unscaled time.</summary>
    private void Enter(GameObject? part)
    {
        if (part is null) return;
        part.transform.localScale = Vector3.Zero;
        if (topBar is not null) topBar.localPosition = topBarAway;
        if (bottomBar is not null) bottomBar.localPosition = bottomBarAway;
        Timers.After(EntranceDelay, () =>
        {
            Slide(topBar);
            Slide(bottomBar);
            var t = part.transform;
            Tweens.To(() => t.localScale, s => t.localScale = s, Vector3.One, PopSeconds).SetEase(Ease.OutBack).SetUpdate(true).SetTarget(t);
        }, realTime: true, owner: this);
    }

    private static void Slide(Transform? bar)
    {
        if (bar is null) return;
        Tweens.To(() => bar.localPosition, p => bar.localPosition = p, Vector3.Zero, BarsSeconds).SetEase(Ease.OutBack).SetUpdate(true).SetTarget(bar);
    }
}
