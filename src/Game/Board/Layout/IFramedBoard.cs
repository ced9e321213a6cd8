using System.Numerics;

namespace SandSort.Game.Board;

/// <summary>A board the camera keeps framed: the tube its glass is measured by, and the resting places to hold in view.</summary>
public interface IFramedBoard
{
    /// <summary>A tube of the board whose glass stands for every tube's; null while the board has none.</summary>
    TheStack2? MeasureTube { get; }

    /// <summary>Adds to <paramref name="rests"/> the resting place (x, y) and width scale of every tube the frame must hold.</summary>
    void CollectRests(List<(Vector2 rest, float widthScale)> rests);
}
