/*
 * Builds two prompts, one offering an extra tube or the end of the game and one asking about
 * leaving. Both go through the generic Prompt method, which makes the common holder, panel and
 * card, and CardButton, which adds the choices. Each public method then gives its component the
 * panel and hides it. RepeatCanvas calls them and passes both panels to a StackClickableManager,
 * so selfPanel must be set before they return.
 */
using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Art.Ui;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Modes.Repeat;
using SandSort.Game.Modes.Repeat.Entry;

namespace SandSort.Game.SceneBuilders;

/// <summary>The timed game's "no moves left" prompt: a dimmed screen and a card with the extra tube and finish buttons.</summary>
internal static class RepeatPrompts
{
    public const string AddStackPromptName = "AddStackMetion";
    private static readonly Color Dim = Palette.Ink.WithAlpha(0.55f);

    public static AddStackMetion AddStackPrompt(Transform root)
    {
        var (prompt, panel, card) = Prompt<AddStackMetion>(root, AddStackPromptName);
        CardButton(card.transform, AddStackMetion.AddStackName, "Button/Green", Palette.Green, new Vector2(0, 20), "Icon/AddTube");
        // Without an icon name the button gets neither the icon nor the video badge, and its text
        // is centred.
        CardButton(card.transform, AddStackMetion.GameOverName, "Button/Orange", Palette.Orange, new Vector2(0, -170), null);
        prompt.selfPanel = panel;
        prompt.content = card.transform;
        // Only the panel is switched off. The prompt component sits on the holder, which stays
        // active, so it can still run and show the panel later.
        panel.SetActive(false);
        return prompt;
    }

    public const string ExitPromptName = "ExitMetion";

    public static ExitMetion ExitPrompt(Transform root)
    {
        var (prompt, panel, card) = Prompt<ExitMetion>(root, ExitPromptName);
        // The names come from constants on ExitMetion, and no click action is passed here, so the
        // names are what tells the two buttons apart.
        CardButton(card.transform, ExitMetion.NoName, "Button/Green", Palette.Green, new Vector2(0, 20), null);
        CardButton(card.transform, ExitMetion.YesName, "Button/Red", Palette.Red, new Vector2(0, -170), null);
        prompt.selfPanel = panel;
        panel.SetActive(false);
        return prompt;
    }

    /// <summary>A prompt's holder with its component, the dimmed "Panel" and the "Content" card with its "Title".</summary>
    private static (T prompt, GameObject panel, GameObject card) Prompt<T>(Transform root, string name) where T : Component, new()
    {
        // The holder, the panel and the card are nested in that order. This keeps the component
        // outside the part that is hidden, and the dimmed layer behind the card.
        var holder = UiBuild.Stretched(root, name);
        var prompt = holder.AddComponent<T>();
        var panel = UiBuild.Stretched(holder.transform, "Panel");
        UiBuild.Picture(panel, "Panel/Dim", Dim, takesTaps: true).color = Dim;
        var card = UiBuild.Element(panel.transform, "Content", new Vector2(860, 640), Vector2.Zero);
        UiBuild.Picture(card, "Panel/Dialog", Color.White);
        var title = UiBuild.Element(card.transform, "Title", new Vector2(760, 140), new Vector2(0, 200));
        // The text is a child of the "Title" element and starts empty, so code that looks for it
        // must go through "Title" to "Text".
        UiBuild.Label(title.transform, "Text", "", 80, Palette.Ink, new Vector2(740, 130), Vector2.Zero);
        return (prompt, panel, card);
    }

    private static void CardButton(Transform card, string name, string sprite, Color colour, Vector2 at, string? icon)
    {
        var go = UiBuild.Element(card, name, new Vector2(560, 150), at);
        UiBuild.Button(go, sprite, colour);
        // With an icon on the left the text moves 40 to the right to make room for it.
        var text = UiBuild.Label(go.transform, "Text", "", 64, Color.White, new Vector2(400, 110), new Vector2(icon == null ? 0 : 40, 4));
        text.outlineColor = Palette.Darken(colour, 0.6f);
        if (icon != null) UiBuild.Picture(UiBuild.Element(go.transform, "Icon", new Vector2(96, 96), new Vector2(-190, 4)), icon, Color.White);
        // The badge reaches up to 50 + 35 = 85, and the button's top edge is at 75, so it stands
        // out 10 units above the corner.
        if (icon != null) UiBuild.Picture(UiBuild.Element(go.transform, "Video", new Vector2(70, 70), new Vector2(240, 50)), "Icon/Video", Palette.Green);
    }
}
