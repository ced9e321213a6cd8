using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Board;
using SandSort.Game.Modes;

namespace SandSort.Game.Tests.Board;

/// <summary>
/// Base of board tests: the shared fixture over the shipped content (play configuration, texts), with
/// helpers to build a board and tap its tubes through the input system.
/// </summary>
public abstract class BoardTestBase : GameTest
{
    public const float Frame = 1f / 60f;

    protected BoardTestBase() : base(shippedContent: true, folderPrefix: "sandsort-board-")
    {
    }

    protected MainController2 Controller => MainController2.instance!;

    protected List<TheStack2> Tubes => Controller.stacks;

    protected TheStack2 Tube(int number) => Tubes[number - 1];

    /// <summary>A level from tubes given bottom first; shorter lists are padded with nothing (tubes after the last full one are empty).</summary>
    protected static LevelData Level(int tubeCount, params int[][] tubes) =>
        new() { numStack = tubeCount, bubbleTypes = tubes.SelectMany(units => units).ToList() };

    /// <summary>Builds the board scene for a level and runs its first frame.</summary>
    protected MainController2 Build(LevelData level, PlayingLevelMode mode = PlayingLevelMode.Default, bool tutorial = false)
    {
        LevelMode.playingLevelMode = mode;
        BoardPlayground.BuildScene(level, tutorial);
        Runtime.Tick(Frame);
        return Controller;
    }

    /// <summary>Taps a tube at the centre of its tappable area and runs the frame that handles the tap.</summary>
    protected void Tap(TheStack2 tube)
    {
        var collider = tube.GetComponent<BoxCollider2D>()!;
        var centre = tube.transform.TransformPoint(new Vector3(collider.offset, 0));
        InputSystem.Instance.Tap(Camera.main!.WorldToScreenPoint(centre));
        Runtime.Tick(Frame);
    }

    protected static void Run(float seconds) => Runtime.Run(seconds, Frame);

    /// <summary>Long enough for any pour of this configuration to end, its return included.</summary>
    protected static void RunUntilPoursEnd() => Run(3f);

    /// <summary>Colours of a tube's units, bottom first, as its runs show them.</summary>
    protected static int[] Units(TheStack2 tube)
    {
        var units = new List<int>();
        foreach (var run in tube.bubbles)
            for (int i = 0; i < tube.GetRealContent(run); i++) units.Add(run.type);
        return units.ToArray();
    }
}
