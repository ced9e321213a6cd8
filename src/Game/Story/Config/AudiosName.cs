namespace SandSort.Game.Story.Config;

/// <summary>The story's sounds. The value names are the keys of the sound assets; the values give their load order.</summary>
public enum AudiosName
{
    ButtonClick = 0,
    DialogShow = 1,
    PlotBgm1 = 2,
    PlotBgm2 = 3,
    PlotBgm3 = 4,
    PlotBgm4 = 5,
    Knock = 6,
    ObtainDiamonds = 7,
    OnSelectClick = 8,
    OnGetClick = 9,
}
