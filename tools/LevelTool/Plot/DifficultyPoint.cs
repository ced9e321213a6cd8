/*
 * Carries one level's number, tube count and effort to DifficultyPlot.
 */
namespace SandSort.LevelTool.Plot;

internal readonly record struct DifficultyPoint(int Level, int Tubes, double Effort);
