namespace SandSort.Game.Story.Config;

/// <summary>Kind of a task: only dress and make-up tasks appear in the closet.</summary>
public enum TaskType
{
    Dress = 0,
    MakeUp = 1,
    Unchangeable = 2,
}
