/*
 * Loads the real plot scene and compares world-space boxes to prove that no choice button overlaps
 * a speaker's face or text frame. The test picks a side and a target, builds the target's box, and
 * tests the three selection slots against it. For a face, FaceBand cuts the portrait's box down to
 * the rows that matter.
 */
using System.Numerics;
using SandSort.App;
using SandSort.Engine;
using SandSort.Game.Art.Story.Portraits;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Story.Assets;
using SandSort.Game.Story.Plot;
using SandSort.Game.Tests.Flow;
using static SandSort.Game.Tests.Flow.UiBoxes;

namespace SandSort.Game.Tests.Story;

/// <summary>The plot's choice buttons must leave both speakers' faces and their text frames in view.</summary>
public sealed class PlotChoiceLayoutTests : FlowTestBase
{
    [Theory]
    [InlineData("RolePartLeft", "Face")]
    [InlineData("RolePartRight", "Face")]
    [InlineData("RolePartLeft", "Frame")]
    [InlineData("RolePartRight", "Frame")]
    public void No_choice_covers_a_speaker_face_or_a_text_frame(string side, string covered)
    {
        StartScene.Load(AppOptions.Parse([]));
        RunUntilSettledIn(Scenes.PlotScene);
        var area = GameObject.Find("DialogArea")!.transform;
        var part = area.Find(side)!.gameObject.GetComponent<RolePartController>()!;
        // A portrait is set by hand, so the image is laid out with a figure whichever speaker the
        // plot begins with.
        part.SetRoleFigure(StorySprites.Find(PortraitSprites.NameOf(SpeakerLooks.All[0].Name, Expression.Smile)));
        var box = covered == "Face" ? FaceBand(WorldBox(part.roleImage!.rectTransform)) : WorldBox((RectTransform)area.Find($"{side}/Frame")!);
        for (var i = 1; i <= 3; i++)
        {
            var choice = WorldBox((RectTransform)area.Find($"Buttons/Selection{i}")!);
            Assert.False(Overlaps(choice, box), $"Selection{i} {choice} covers the {covered} {box} of {side}");
        }
    }

    /// <summary>The rows of the portrait the hair, face and chin take.</summary>
    private static (Vector2 min, Vector2 max) FaceBand((Vector2 min, Vector2 max) portrait)
    {
        // Painter rows count down from the top while world Y grows upwards, so rows are subtracted
        // from max.Y. The larger row, ChinBottom, therefore gives the lower edge.
        var perRow = (portrait.max.Y - portrait.min.Y) / PortraitPainter.Height;
        return (new Vector2(portrait.min.X, portrait.max.Y - PortraitPainter.ChinBottom * perRow),
            new Vector2(portrait.max.X, portrait.max.Y - PortraitPainter.HeadTop * perRow));
    }
}
