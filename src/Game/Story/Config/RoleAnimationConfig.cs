namespace SandSort.Game.Story.Config;

/// <summary>Which skeletal animation plays a named character animation.</summary>
public sealed class RoleAnimationConfig
{
    public RoleAniKeys name { get; init; }
    public string animationName { get; init; } = "";
}
