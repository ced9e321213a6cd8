using SandSort.Engine;
using SandSort.Game.Story.Config;

namespace SandSort.Game.Story.Plot;

/// <summary>What an animation plot's template is made of: its pictures, its rig animation and its sounds.</summary>
public sealed record PlotAnimationScript(
    string name,
    string animationName,
    IReadOnlyList<PlotAnimationPiece> pieces,
    Func<RigData> Rig,
    IReadOnlyList<(float at, AudiosName sound)> sounds);
