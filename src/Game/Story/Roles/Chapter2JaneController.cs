namespace SandSort.Game.Story.Roles;

/// <summary>The second chapter's character: dress and make-up tasks only.</summary>
public sealed class Chapter2JaneController : BlinkingRoleController;
