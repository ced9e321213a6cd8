/*
 * Defines the timed game's effects as templates, each pairing a name with a lambda that builds the
 * effect's content on a given root object. The lambdas add the components that animate the
 * content: CountDownFx, PopIn, Tail or RepeatPopUp. The two bonus pop-ups share one factory and
 * differ in name and colour. GameRepeatSceneBuilder puts these templates into the effects store
 * and the pools.
 */
using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Art.Ui;
using SandSort.Game.Board;
using SandSort.Game.Localization;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Modes.Repeat;

namespace SandSort.Game.SceneBuilders;

/// <summary>
/// The timed game's effects, drawn by the art kit: the count-down ("Fx_daojishi"), the time-up banner
/// ("Fx_TimeUp"), the tail that flies from a bonus tube to its label and the bonus pop-ups.
/// </summary>
internal static class RepeatFxTemplates
{
    public const string CountDownAnimation = "Fx_daojishi_ani";
    private static readonly Color Dim = Palette.Ink.WithAlpha(0.35f);

    public static Template CountDown { get; } = new(StartState.CountDownFx, root =>
    {
        // The root is stretched first, so that the dimmed picture and the animation object below
        // it can fill the whole parent.
        root.rectTransform!.Stretch();
        UiBuild.Picture(root, "Panel/Dim", Dim).color = Dim;
        var animation = UiBuild.Stretched(root.transform, CountDownAnimation);
        var fx = animation.AddComponent<CountDownFx>();
        // The array order is the playing order, because CountDownFx times each label by its index
        // in steps. The last text is looked up when the lambda runs, so it uses the language set
        // at that moment.
        foreach (var step in new[] { "3", "2", "1", LanguageSystem.Get("RepeatGo") })
        {
            var label = UiBuild.Label(animation.transform, "Step" + step, step, 300, Color.White, new Vector2(900, 420), new Vector2(0, 420));
            label.outlineColor = Palette.Purple;
            label.outlineWidth = 16;
            fx.steps.Add(label);
        }
    }) { IsUi = true };

    public static Template TimeUp { get; } = new(EndState.TimeUpFx, root =>
    {
        root.rectTransform!.sizeDelta = new Vector2(560, 150);
        UiBuild.Picture(root, "Panel/Pill", Palette.Red).color = Palette.Red;
        var text = UiBuild.Label(root.transform, "Text", LanguageSystem.Get("TimeUp"), 84, Color.White, new Vector2(500, 120), new Vector2(0, 3));
        text.outlineColor = Palette.Darken(Palette.Red, 0.55f);
        text.outlineWidth = 10;
        // PopIn starts its animation in OnEnable, so the banner pops again whenever it is
        // re-enabled.
        root.AddComponent<PopIn>();
    }) { IsUi = true };

    /// <summary>A gold spark that flies to the label.</summary>
    public static Template Tail { get; } = new(PoolNames.Tail, root =>
    {
        root.rectTransform!.sizeDelta = new Vector2(90, 90);
        UiBuild.Picture(root, "Particle/Spark", Palette.Gold).color = Palette.Gold;
        // As a type argument, Tail means the component class and not the property being defined
        // here.
        root.AddComponent<Tail>();
    }) { IsUi = true };

    public static Template AddScore { get; } = PopUp(PoolNames.AddScore, Palette.Gold);

    public static Template AddTime { get; } = PopUp(PoolNames.AddTime, Palette.Green);

    /// <summary>
    /// RepeatPopUp searches the children for a Text and does nothing without one, so this label is
    /// required. Its height of 90 matches the position to which RepeatPopUp resets it on each
    /// spawn; change both together.
    /// </summary>
    private static Template PopUp(string name, Color colour) => new(name, root =>
    {
        root.rectTransform!.sizeDelta = new Vector2(260, 110);
        var text = UiBuild.Label(root.transform, "Text", "", 72, colour, new Vector2(260, 110), new Vector2(0, 90));
        text.outlineColor = Palette.Ink;
        text.outlineWidth = 7;
        root.AddComponent<RepeatPopUp>();
    }) { IsUi = true };
}
