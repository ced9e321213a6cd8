namespace SandSort.Game.Story.Config;

/// <summary>
/// One plot scene: the plots played in one visit to the plot scene. Values 1 to 5 are spelled "Scnee";
/// the names are kept as they are because saved configurations refer to them.
/// </summary>
public enum PlotSceneName
{
    Scene_1 = 0,
    Scnee_2 = 1,
    Scnee_3 = 2,
    Scnee_4 = 3,
    Scnee_5 = 4,
    Scnee_6 = 5,
    Scene_7 = 6,
    Scene_8 = 7,
    Scene_9 = 8,
    Scene_10 = 9,
    Scene_11 = 10,
}
