using SandSort.Engine;
using SandSort.Game.Board;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Services.Sdk.Desktop;

namespace SandSort.Game.SceneBuilders;

/// <summary>
/// Where the level's interface stands on a screen, in pixels (y down): the title row at the top, the row of
/// controls and the banner advert at the bottom, and the free band between them that the board is framed in.
/// </summary>
public readonly record struct LevelBands(ScreenBand Title, ScreenBand Controls, ScreenBand Banner, ScreenBand Free)
{
    /// <summary>Gap kept between the board and the interface, as a share of the screen's height.</summary>
    public const float VerticalMargin = 0.025f;

    /// <summary>Gap kept at the screen's sides, as a share of its width.</summary>
    public const float SideMargin = 0.035f;

    /// <summary>How far the "+1" badge hangs below a control's centre, in canvas units.</summary>
    private const float BadgeBelow = 100f;

    /// <summary>How far the count badges stand above a control's centre, in canvas units.</summary>
    private const float BadgeAbove = 105f;

    /// <summary>The bands of a screen of the given size with unsafe strips of <paramref name="topInset"/> and <paramref name="bottomInset"/> canvas units.</summary>
    public static LevelBands For(float width, float height, float topInset, float bottomInset) =>
        For(width, height, topInset, bottomInset, LevelCanvas.TitleFromTop + LevelCanvas.TitleHeight / 2f);

    /// <summary>As <see cref="For(float, float, float, float)"/> for a scene whose top interface ends <paramref name="headerBottom"/> canvas units below the safe top.</summary>
    public static LevelBands For(float width, float height, float topInset, float bottomInset, float headerBottom)
    {
        float s = width / Canvas.ReferenceWidth;
        float titleBottom = (topInset + headerBottom) * s;
        float controlsTop = height - (bottomInset + LevelControls.RowHeight + BadgeAbove) * s;
        float controlsBottom = height - (bottomInset + LevelControls.RowHeight - BadgeBelow) * s;
        var title = new ScreenBand(0, topInset * s, width, titleBottom);
        var controls = new ScreenBand(0, controlsTop, width, controlsBottom);
        var banner = new ScreenBand(0, height - AdvertPlaceholder.BannerHeight * s, width, height);
        var free = new ScreenBand(width * SideMargin, titleBottom + height * VerticalMargin,
            width * (1 - SideMargin), controlsTop - height * VerticalMargin);
        return new LevelBands(title, controls, banner, free);
    }

    /// <summary>The bands of the current screen.</summary>
    public static LevelBands Current => For(Screen.width, Screen.height, UIAdapter.TopOffset, UIAdapter.BottomOffset);
}
