namespace SandSort.Game.Solver;

/// <param name="Effort">Mean boards an unguided depth-first search visits before it finds a solution; grows with size and with traps.</param>
/// <param name="DeadEndDensity">Share of those boards proven to lead to no solution, 0 to 1.</param>
/// <param name="Decided">False when some trial ran out of budget, so the figures are lower bounds.</param>
public readonly record struct DifficultyReport(double Effort, double DeadEndDensity, bool Decided);
