using System.Numerics;

namespace SandSort.Game.Board;

/// <summary>The level board as the camera frames it: every tube at its resting place.</summary>
public sealed partial class MainController2 : IFramedBoard
{
    TheStack2? IFramedBoard.MeasureTube => stacks.Count > 0 ? stacks[0] : null;

    void IFramedBoard.CollectRests(List<(Vector2 rest, float widthScale)> rests)
    {
        foreach (var tube in stacks) rests.Add((new Vector2(tube.bornPosition.X, tube.bornPosition.Y), tube.transform.localScale.X));
    }
}
