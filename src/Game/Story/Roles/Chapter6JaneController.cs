namespace SandSort.Game.Story.Roles;

/// <summary>The sixth chapter's character: dress and make-up tasks only.</summary>
public sealed class Chapter6JaneController : BlinkingRoleController;
