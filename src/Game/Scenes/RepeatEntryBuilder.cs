using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Art.Ui;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Modes.Repeat.Entry;

namespace SandSort.Game.SceneBuilders;

/// <summary>
/// The timed game's entry on the home page: a round clock button with its caption "Text2" below, in the page's
/// "RepeatEntry" anchor when there is one, else at its own place on the right above the start button.
/// </summary>
public static class RepeatEntryBuilder
{
    public const string AnchorName = "RepeatEntry";
    public const string ButtonName = "RepeatBtn";
    public static readonly Vector2 Size = new(210, 210);
    public static readonly Vector2 Position = new(400, 800);

    public static RepeatBtnState Build(Transform page)
    {
        var anchor = page.Find(AnchorName);
        var go = anchor is not null
            ? UiBuild.Element(anchor, ButtonName, Size, Vector2.Zero)
            : UiBuild.Element(page, ButtonName, Size, Position, anchorY: 0f);
        if (anchor is null) go.AddComponent<UIAdapter>().positionType = AdapterPosition.Bottom;
        UiBuild.Button(go, "Button/Round", Palette.Orange);
        go.GetComponent<Image>()!.color = Palette.Orange;
        UiBuild.Picture(UiBuild.Element(go.transform, "Icon", new Vector2(130, 130), new Vector2(0, 8)), "Icon/Clock", Color.White);
        var caption = UiBuild.Element(go.transform, "Caption", new Vector2(250, 84), new Vector2(0, -132));
        var back = Palette.Ink.WithAlpha(0.6f);
        UiBuild.Picture(caption, "Panel/Pill", back).color = back;
        var text = UiBuild.Label(go.transform, RepeatBtnState.TextName, "", 44, Color.White, new Vector2(226, 78), new Vector2(0, -131));
        text.outlineColor = Palette.Ink;
        text.bestFit = true;
        var state = go.AddComponent<RepeatBtnState>();
        state.onSprite = SpriteLookup.Find("Button/Round");
        state.offSprite = state.onSprite;
        return state;
    }
}
