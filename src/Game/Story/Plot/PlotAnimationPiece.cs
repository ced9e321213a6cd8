using System.Numerics;

namespace SandSort.Game.Story.Plot;

/// <summary>
/// One picture of an animation plot: the art-kit sprite, its size and resting place on the canvas, and the
/// rig slot that moves it (none for a still picture). A caption key puts a translated text on the picture.
/// </summary>
public sealed record PlotAnimationPiece(string name, string sprite, Vector2 size, Vector2 position, string? slot = null)
{
    public string? captionKey { get; init; }
    public float opacity { get; init; } = 1f;
}
