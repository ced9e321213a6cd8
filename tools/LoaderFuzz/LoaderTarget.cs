namespace SandSort.LoaderFuzz;

/// <summary>Where a loader's file lives: in the player's data folder or in the content folder.</summary>
public enum FileHome { Data, Content }

/// <summary>
/// One loader under test: the file it reads (relative to its folder), a valid text to spoil, and the call
/// that makes the game read it the way it does at start-up. The call must not throw, whatever the file holds.
/// </summary>
public sealed record LoaderTarget(string Name, FileHome Home, string RelativePath, string ValidText, Action Load);
