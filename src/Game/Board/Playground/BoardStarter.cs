using SandSort.Engine;

namespace SandSort.Game.Board;

/// <summary>Builds the board of the level controller on its object before the first frame.</summary>
public sealed class BoardStarter : Component
{
    public LevelData? level;
    public bool withTutorial;

    protected override void Start()
    {
        var controller = GetComponent<MainController2>();
        if (controller == null || level == null) return;
        if (!controller.BuildBoard(level, 0)) return;
        if (withTutorial && !BoardRules.MultiRows) controller.StartTutorial();
    }
}
