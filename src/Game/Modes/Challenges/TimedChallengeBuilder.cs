using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Art.Ui;
using SandSort.Game.Modes.Flow;

namespace SandSort.Game.Modes.Challenges;

/// <summary>
/// What the timed board shows in the challenge of finished tubes: the tubes-left caption in the clock's
/// place; the clock and the scores, which stand still in that challenge, go.
/// </summary>
public static class TimedChallengeBuilder
{
    public const string CaptionName = "TubesLeftTip";
    private static readonly Color Back = Palette.Ink.WithAlpha(0.6f);

    /// <param name="canvas">the timed board's "Canvas 0"</param>
    /// <param name="hideWhenChallenge">the board's list of objects hidden in the challenge</param>
    /// <param name="standingStill">names of the clock and score elements under <paramref name="canvas"/></param>
    public static void Build(Transform canvas, List<GameObject> hideWhenChallenge, params string[] standingStill)
    {
        foreach (var name in standingStill)
            if (canvas.Find(name) is { } element) hideWhenChallenge.Add(element.gameObject);
        var caption = UiBuild.Element(canvas, CaptionName, new Vector2(560, 130), new Vector2(40, -150), anchorY: 1f);
        caption.AddComponent<UIAdapter>();
        UiBuild.Picture(caption, "Panel/Pill", Back).color = Back;
        var text = UiBuild.Label(caption.transform, "Text", "", 64, Color.White, new Vector2(500, 100), new Vector2(0, 3));
        text.outlineColor = Palette.Ink;
        text.outlineWidth = 5f;
        caption.AddComponent<TubesLeftCaption>().text = text;
    }
}
