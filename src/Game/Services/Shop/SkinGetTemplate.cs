/*
 * Builds the level reward panel in code and hands its pieces to a SkinGetView, which later fills
 * and animates them. Build makes the root with its own canvas, the two reward parts and the
 * picture lists, then the bars, whose buttons call straight into the view. The labels start empty
 * and both parts hidden; SkinGetView.SetContent fills the labels and shows the part that matches
 * the reward.
 */
using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Art;
using SandSort.Game.Art.Shop;
using SandSort.Game.Art.Ui;
using SandSort.Game.Modes.Flow;

namespace SandSort.Game.Services.Shop;

/// <summary>
/// The level reward panel "SkinGetView", hidden until a reward is due: a dim veil, the top bar with the
/// title ribbon, the tube part and the background part (each a turning burst "Effect" behind its
/// "Picture"), and the bottom bar with "Get" and the close text. It sits in front of the dialogs.
/// </summary>
public static class SkinGetTemplate
{
    public const string ObjectName = "SkinGetView";
    public const int SortingOrder = 20500;
    /// <summary>
    /// Local offset from the bar's holder: the view parks the bar here and slides it back to zero.
    /// </summary>
    public static readonly Vector3 TopAway = new(0, 900, 0);
    public static readonly Vector3 BottomAway = new(0, -900, 0);

    public static SkinGetView Build()
    {
        var root = GameObject.CreateUi(ObjectName);
        root.AddComponent<Canvas>().sortingOrder = SortingOrder;
        var veil = UiBuild.Stretched(root.transform, "Veil");
        UiBuild.Picture(veil, "Panel/Dim", Color.Black, takesTaps: true).color = Palette.Darken(Palette.Purple, 0.2f).WithAlpha(0.72f);
        var view = root.AddComponent<SkinGetView>();
        view.tubePart = Part(root.transform, "Tube", new Vector2(250, 800));
        view.bgPart = Part(root.transform, "Bg", new Vector2(360, 780));
        // Starts at 1 because rewards skip item 0, so list position equals reward index: level 15
        // gives tube index 1, "Skin2", which is added second. Changing the start would show the
        // wrong picture.
        for (int i = 1; i < ShopKind.ItemCount; i++)
        {
            view.skinTubeList.Add(ArtKit.Get(ShopCardSprites.SkinName(i)));
            view.skinBgList.Add(ArtKit.Get(ShopCardSprites.ThemeName(i)));
        }
        TopBar(root.transform, view);
        BottomBar(root.transform, view);
        // Sets SkinGetView.Instance explicitly, so the panel can be found while it is still
        // inactive.
        view.Register();
        root.SetActive(false);
        return view;
    }

    /// <summary>
    /// SkinGetView finds "Effect" and "Picture" by name to spin the one and swap the sprite of the
    /// other, so renaming either silently stops that.
    /// </summary>
    private static GameObject Part(Transform root, string name, Vector2 pictureSize)
    {
        var part = UiBuild.Element(root, name, new Vector2(900, 900), new Vector2(0, 60));
        UiBuild.Picture(UiBuild.Element(part.transform, "Effect", new Vector2(980, 980), Vector2.Zero), "Shop/Rays", Palette.Gold);
        // The card sprite holds the place until SetContent puts in the reward's picture.
        UiBuild.Picture(UiBuild.Element(part.transform, "Picture", pictureSize, Vector2.Zero), "Shop/Card", Color.White).preserveAspect = true;
        part.SetActive(false);
        return part;
    }

    private static void TopBar(Transform root, SkinGetView view)
    {
        // The holder carries the screen adapter and the inner bar does the sliding, so the bar's
        // home is always local zero.
        var holder = UiBuild.Element(root, "Top", new Vector2(1125, 240), new Vector2(0, -420), anchorY: 1f);
        holder.AddComponent<UIAdapter>();
        var bar = UiBuild.Element(holder.transform, "TopBar", new Vector2(900, 220), Vector2.Zero);
        UiBuild.Picture(bar, "Panel/Header", Palette.Pink);
        var title = UiBuild.Label(bar.transform, "Title", "", 66, Color.White, new Vector2(640, 100), new Vector2(0, 22));
        title.outlineColor = Palette.Darken(Palette.Pink, 0.6f);
        title.outlineWidth = 5;
        view.title = title;
        view.topBar = bar.transform;
        view.topBarAway = TopAway;
    }

    private static void BottomBar(Transform root, SkinGetView view)
    {
        var holder = UiBuild.Element(root, "Bottom", new Vector2(1125, 400), new Vector2(0, 420), anchorY: 0f);
        holder.AddComponent<UIAdapter>().positionType = AdapterPosition.Bottom;
        var bar = UiBuild.Element(holder.transform, "BottomBar", new Vector2(1125, 400), Vector2.Zero);
        var get = UiBuild.Element(bar.transform, "Get", new Vector2(620, 170), new Vector2(0, 90));
        UiBuild.Button(get, "Button/Green", Palette.Green, view.OnGetSkin);
        UiBuild.Picture(UiBuild.Element(get.transform, "Video", new Vector2(92, 92), new Vector2(-210, 8)), "Icon/Video", Color.White);
        var getText = UiBuild.Label(get.transform, "Text", "", 60, Color.White, new Vector2(380, 90), new Vector2(40, 8));
        getText.outlineColor = Palette.Darken(Palette.Green, 0.6f);
        getText.outlineWidth = 5;
        view.getText = getText;
        var close = UiBuild.Element(bar.transform, "Close", new Vector2(420, 90), new Vector2(0, -70));
        // A clear image keeps the button invisible behind its text.
        UiBuild.Button(close, "Panel/Dim", Color.Clear, view.OnClose).GetComponent<Image>()!.color = Color.Clear;
        var closeText = UiBuild.Label(close.transform, "Text", "", 48, Color.White.WithAlpha(0.85f), new Vector2(400, 70), Vector2.Zero);
        closeText.bold = false;
        view.closeText = closeText;
        view.bottomBar = bar.transform;
        view.bottomBarAway = BottomAway;
    }
}
