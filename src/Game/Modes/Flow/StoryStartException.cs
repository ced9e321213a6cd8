namespace SandSort.Game.Modes.Flow;

/// <summary>The makeover story could not be prepared at start-up; the start-up stops and shows why.</summary>
public sealed class StoryStartException(string message) : Exception(message);
