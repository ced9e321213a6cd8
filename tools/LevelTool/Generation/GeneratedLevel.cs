using SandSort.Game.Board;
using SandSort.Game.Solver;

namespace SandSort.LevelTool.Generation;

/// <summary>A level chosen by the generator, with the figures that chose it.</summary>
internal sealed record GeneratedLevel(string Name, LevelData Level, DifficultyReport Difficulty, int Redraws);
