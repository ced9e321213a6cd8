namespace SandSort.Game.Story.Config;

/// <summary>Speakers of the dialogue; the value name is shown when a line gives no display name.</summary>
public enum RoleName
{
    Ann = 0,
    Bob = 1,
    Bella = 2,
    Carol = 3,
    Arthur = 4,
    Nicky = 5,
    Bob_Bella = 101,
}
