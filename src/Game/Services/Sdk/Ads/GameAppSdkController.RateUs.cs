using SandSort.Engine;
using SandSort.Game.Board;
using SandSort.Game.Localization;

namespace SandSort.Game.Services.Sdk.Ads;

/// <summary>The rate-us page, shown over the level by <see cref="OpenAppPageRate"/>.</summary>
public sealed partial class GameAppSdkController
{
    public const string RateUsCanvas = "Canvas 2";

    /// <summary>Shows the rate-us page of the level scene with its translated texts and stops the level's play input.</summary>
    public void OpenAppPageRate()
    {
        var page = GameObject.Find(RateUsCanvas)?.transform.Find(PraisePageBroadCast.PageName);
        if (page is null) return;
        SetText(page, "Content/Title/Text", "EnjoyUs");
        SetText(page, "Content/RateUs/Text", "RateUs");
        SetText(page, "Content/Next/Text", "NextRate");
        MainController2.instance?.StopPlay();
        page.gameObject.SetActive(true);
    }

    private static void SetText(Transform page, string path, string key)
    {
        var text = page.Find(path)?.gameObject.GetComponent<Text>();
        if (text is not null) text.text = LanguageSystem.Get(key);
    }
}
