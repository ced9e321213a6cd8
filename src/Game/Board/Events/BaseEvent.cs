using System.Globalization;

namespace SandSort.Game.Board;

/// <summary>An event made with its name; arguments are attached after, looked up by exact key.</summary>
public class BaseEvent : IEvent
{
    public readonly string name;
    public Dictionary<string, object>? args;

    public BaseEvent(string name) => this.name = name;

    public string Name => name;

    public string GetEventName() => name;

    public Dictionary<string, object>? GetArgs() => args;

    public void SetArgs(Dictionary<string, object>? newArgs) => args = newArgs;

    /// <summary>Sets one argument, creating the table on first use; returns the event for chaining.</summary>
    public BaseEvent With(string key, object value)
    {
        args ??= new Dictionary<string, object>();
        args[key] = value;
        return this;
    }

    /// <summary>The argument as a number, or <paramref name="fallback"/> when absent or not numeric.</summary>
    public float GetFloat(string key, float fallback = 0f) =>
        args != null && args.TryGetValue(key, out var value) && value is IConvertible number and not string
            ? Convert.ToSingle(number, CultureInfo.InvariantCulture)
            : fallback;

    /// <summary>The argument as text, or the empty string when absent.</summary>
    public string GetString(string key) =>
        args != null && args.TryGetValue(key, out var value) ? Convert.ToString(value, CultureInfo.InvariantCulture) ?? "" : "";

    public override string ToString() => $"BaseEvent {name}";
}
