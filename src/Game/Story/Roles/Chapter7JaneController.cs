namespace SandSort.Game.Story.Roles;

/// <summary>The seventh chapter's character: dress and make-up tasks only.</summary>
public sealed class Chapter7JaneController : BlinkingRoleController;
