using SandSort.Engine;
using SandSort.Game.Modes.Challenges;
using SandSort.Game.Modes.DevSelector;
using SandSort.Game.Modes.SpeedUp;

namespace SandSort.Game.SceneBuilders;

/// <summary>What the level screen holds around the board: the challenge exit, the speed-up button and page, and the developer's level selector.</summary>
internal static class AroundTheBoard
{
    public static void Build(Transform canvas, Transform pages)
    {
        ChallengeExitBuilder.Build(canvas, pages);
        SpeedUpBuilder.Build(canvas, pages);
        LevelSelectorBuilder.Build(pages);
    }
}
