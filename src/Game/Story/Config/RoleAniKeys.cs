/*
 * Fixed keys for character animations, each paired with a skeletal animation's name by a
 * RoleAnimationConfig entry.
 */
namespace SandSort.Game.Story.Config;

/// <summary>Named animations of a character.</summary>
public enum RoleAniKeys
{
    Wink = 0,
    WinkEyeShadow = 1,
    Blusher = 2,
    Lipstick = 3,
    Eyeshadow = 4,
    SqueezeAcne = 5,
    EyeMask = 6,
    FaceMask = 7,
    Foundation = 8,
    ShaveArmpits = 9,
    ShaveLegs = 10,
    DryHair = 11,
}
