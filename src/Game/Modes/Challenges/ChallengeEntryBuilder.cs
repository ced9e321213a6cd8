/*
 * Assembles the home page's challenge button and hands its upkeep to ChallengeBtnState. Build
 * searches the page's tree for a named anchor, makes one when none is found, and nests shadow,
 * icon and caption plate in one holder. The state component then sets caption, tint and taps from
 * the player's level.
 */
using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Art.Ui;
using SandSort.Game.Modes.Flow;

namespace SandSort.Game.Modes.Challenges;

/// <summary>
/// The challenge button of the home page: a round trophy button with its caption plate, placed in the
/// page's "ChallengeEntry" place (or on the right above the start button when the page has none).
/// </summary>
public static class ChallengeEntryBuilder
{
    public const string AnchorName = "ChallengeEntry";
    public const string ButtonName = "ChallengeBtn";
    public const float Size = 176f;
    public static readonly Vector2 FallbackPosition = new(400, 800);
    private static readonly Color Colour = Palette.Blue;

    public static ChallengeBtnState Build(Transform page)
    {
        var anchor = FindAnchor(page) ?? Fallback(page);
        var holder = UiBuild.Element(anchor, ButtonName, new Vector2(Size, Size), Vector2.Zero);
        var shadow = UiBuild.Picture(UiBuild.Element(holder.transform, "Shadow", new Vector2(Size * 1.04f, Size * 1.04f), new Vector2(0, -10)), "Button/Round", Palette.Shadow);
        shadow.color = new Color(0.12f, 0.08f, 0.3f, 0.22f);
        var button = UiBuild.Button(holder, "Button/Round", Colour);
        // Has to be set before ChallengeBtnState wakes, because its Awake keeps this colour as the
        // tint to restore when unlocked.
        holder.GetComponent<Image>()!.color = Colour;
        UiBuild.Picture(UiBuild.Element(holder.transform, "Icon", new Vector2(Size * 0.58f, Size * 0.58f), new Vector2(0, 8)), "Icon/Trophy", Color.White);
        // With Size 176 the plate's offset is -88 + 4 = -84, so it straddles the button's lower
        // edge.
        var plate = UiBuild.Element(holder.transform, "LabelPlate", new Vector2(Size * 1.5f, 64), new Vector2(0, -Size / 2f + 4));
        UiBuild.Picture(plate, "Panel/Pill", Palette.Ink).color = Palette.Ink.WithAlpha(0.72f);
        var tip = UiBuild.Label(plate.transform, "Text", "", 38, Color.White, new Vector2(Size * 1.4f, 52), new Vector2(0, 1));
        tip.wrap = false;
        tip.bestFit = true;
        var state = holder.AddComponent<ChallengeBtnState>();
        state.textTip = tip;
        state.challengeBtn = button;
        state.onSprite = SpriteLookup.Find("Button/Round");
        // Both states share one sprite, so the locked look comes from the grey tint.
        state.offSprite = state.onSprite;
        return state;
    }

    /// <summary>
    /// Depth-first from the root itself, parent before children; the first match wins.
    /// </summary>
    private static Transform? FindAnchor(Transform root)
    {
        if (root.name == AnchorName) return root;
        foreach (var child in root.Children)
            if (FindAnchor(child) is { } found) return found;
        return null;
    }

    private static Transform Fallback(Transform page)
    {
        // Takes the searched name, so a later Build on this page finds this anchor again.
        var anchor = UiBuild.Element(page, AnchorName, new Vector2(Size, Size), FallbackPosition, anchorY: 0f);
        anchor.AddComponent<UIAdapter>().positionType = AdapterPosition.Bottom;
        return anchor.transform;
    }
}
