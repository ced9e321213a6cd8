namespace SandSort.Game.Story.Roles;

/// <summary>
/// The eighth chapter's character: the fifth chapter's care steps. Rebuilding her from the archive also
/// puts her back on her base skin, so a face mask or shave done earlier does not show its traces again.
/// </summary>
public sealed class Chapter8JaneController : Chapter5JaneController;
