using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Art.Shop;
using SandSort.Game.Art.Ui;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Services.Shop;

namespace SandSort.Game.Story.Dialogs;

/// <summary>
/// One card of the shop, named after its item: the card, the item's picture, and the button "State" with one
/// child per state — "Lock" (a padlock over the picture and a video button), "UnLock" (a green "use"
/// button) and "Select" (a golden frame round the card and an "in use" mark with a tick).
/// </summary>
internal static class ShopCardTemplate
{
    public static readonly Vector2 Size = new(ShopCardSprites.CardWidth, ShopCardSprites.CardHeight);
    public static readonly Vector2 Pitch = new(Size.X + 14, Size.Y + 24);
    public static readonly Vector2 StateSize = new(214, 100);
    public const float StateY = -218f;
    public const float PictureY = 42f;

    public static string SkinPicture(int index) => ShopCardSprites.SkinName(index);

    public static string ThemePicture(int index) => ShopCardSprites.ThemeName(index);

    public static void Build<TItem>(Transform page, string goodName, string picture, Vector2 at) where TItem : GoodItemView, new()
    {
        var card = UiBuild.Element(page, goodName, Size, at);
        UiBuild.Picture(card, "Shop/Card", Color.White);
        var art = UiBuild.Element(card.transform, "Picture", PictureSize(picture), new Vector2(0, PictureY));
        UiBuild.Picture(art, picture, Palette.Grey).preserveAspect = true;
        var state = UiBuild.Element(card.transform, GoodItemView.StateChild, StateSize, new Vector2(0, StateY));
        UiBuild.Button(state, "Panel/Dim", Color.Clear).GetComponent<Image>()!.color = Color.Clear;
        Locked(state.transform);
        Owned(state.transform);
        Selected(state.transform);
        card.AddComponent<TItem>();
    }

    private static Vector2 PictureSize(string picture) =>
        picture.Contains("/BG", StringComparison.Ordinal) ? new Vector2(ShopCardSprites.ThumbWidth, ShopCardSprites.ThumbHeight) : new Vector2(146, 470);

    private static void Locked(Transform state)
    {
        var locked = StateFace(state, GoodsState.Lock, "Button/Orange", Palette.Orange, textX: 32, textWidth: 124);
        UiBuild.Picture(UiBuild.Element(locked.transform, "Video", new Vector2(58, 58), new Vector2(-68, 5)), "Icon/Video", Palette.Green);
        var padlock = UiBuild.Element(locked.transform, "Padlock", new Vector2(104, 104), new Vector2(0, PictureY - StateY - 10));
        UiBuild.Picture(padlock, "Button/Round", Palette.Purple).color = Palette.Purple.WithAlpha(0.92f);
        UiBuild.Picture(UiBuild.Element(padlock.transform, "Icon", new Vector2(62, 62), new Vector2(0, 5)), "Icon/Lock", Color.White);
    }

    private static void Owned(Transform state) => StateFace(state, GoodsState.UnLock, "Button/Green", Palette.Green, textX: 0, textWidth: 170);

    private static void Selected(Transform state)
    {
        var selected = StateFace(state, GoodsState.Select, "Button/Blue", Palette.Blue, textX: 30, textWidth: 128);
        UiBuild.Picture(UiBuild.Element(selected.transform, "Tick", new Vector2(54, 54), new Vector2(-68, 5)), "Icon/Check", Color.White);
        UiBuild.Picture(UiBuild.Element(selected.transform, "Frame", Size, new Vector2(0, -StateY)), "Shop/Frame", Palette.Gold);
    }

    /// <summary>A state child: a button face filling "State" with the state's text on it; hidden until its state is shown.</summary>
    private static GameObject StateFace(Transform state, string name, string face, Color colour, float textX, float textWidth)
    {
        var child = UiBuild.Element(state, name, StateSize, Vector2.Zero);
        UiBuild.Picture(child, face, colour);
        var text = UiBuild.Label(child.transform, GoodItemView.TextChild, name, 40, Color.White, new Vector2(textWidth, 60), new Vector2(textX, 6));
        text.outlineColor = Palette.Darken(colour, 0.6f);
        text.outlineWidth = 4;
        child.SetActive(false);
        return child;
    }
}
