namespace SandSort.Game.Board;

/// <summary>A named board event with an optional table of arguments (numbers or strings).</summary>
public interface IEvent
{
    string GetEventName();

    Dictionary<string, object>? GetArgs();

    void SetArgs(Dictionary<string, object>? args);
}
