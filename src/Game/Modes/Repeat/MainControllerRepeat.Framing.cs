using System.Numerics;
using SandSort.Game.Board;
using SandSort.Game.Board.Repeat;

namespace SandSort.Game.Modes.Repeat;

/// <summary>
/// The timed board as the camera frames it: the places the tubes were laid out in, kept until the next
/// layout, so the view stays still while completed tubes fly away and moves only when a batch is dealt
/// or a tube is added.
/// </summary>
public sealed partial class MainControllerRepeat : IFramedBoard
{
    private readonly List<(Vector2 rest, float widthScale)> framedRests = new();
    private TheStack3? measureTube;

    TheStack2? IFramedBoard.MeasureTube => measureTube != null ? measureTube : stacks.FirstOrDefault();

    void IFramedBoard.CollectRests(List<(Vector2 rest, float widthScale)> rests) => rests.AddRange(framedRests);

    /// <summary>The resting places of every tube now on the board become the frame.</summary>
    public void FrameLayout()
    {
        framedRests.Clear();
        foreach (var tube in stacks) framedRests.Add((new Vector2(tube.GetStorePosition().X, tube.GetStorePosition().Y), tube.transform.localScale.X));
        measureTube = stacks.FirstOrDefault();
    }
}
