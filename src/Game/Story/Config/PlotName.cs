/*
 * Identifies each plot, so that plot scenes can list it and the configuration can be keyed by it.
 */
namespace SandSort.Game.Story.Config;

/// <summary>One plot: one dialogue or one animation.</summary>
public enum PlotName
{
    Chapter_1_1 = 0,
    Chapter_1_2 = 1,
    Chapter_1_3 = 2,
    Chapter_2_1 = 3,
    Chapter_2_2 = 4,
    Chapter_2_3 = 5,
    Chapter_3_1 = 6,
    Chapter_3_2 = 7,
    Chapter_3_3 = 8,
    Chapter_3_4 = 9,
    Chapter_3_5 = 10,
    Chapter_4_1 = 11,
    Chapter_4_2 = 12,
    Chapter_4_3 = 13,
    Chapter_4_4 = 14,
    /// <summary>
    /// Values do not follow chapter order, as here after Chapter_4_4; play order comes from each
    /// scene's plot list.
    /// </summary>
    Chapter_1_1_1 = 15,
    Chapter_4_5 = 16,
    Chapter_4_6 = 17,
    Chapter_4_7 = 18,
    Chapter_4_8 = 19,
    Chapter_4_9 = 20,
    Chapter_5_1 = 21,
    Chapter_5_2 = 22,
    Chapter_6_1 = 23,
    Chapter_7_1 = 24,
    Chapter_8_1 = 25,
    Chapter_8_2 = 26,
    Chapter_8_3 = 27,
}
