namespace SandSort.Game.Services.Server.Client;

/// <summary>Builds an endpoint's parameter list in order; a list value is added once per element under its name.</summary>
public sealed class ApiParameters : List<KeyValuePair<string, object?>>
{
    public ApiParameters Add(string name, object? value)
    {
        Add(new KeyValuePair<string, object?>(name, value));
        return this;
    }

    public ApiParameters AddEach<T>(string name, IEnumerable<T> values)
    {
        foreach (var value in values) Add(name, value);
        return this;
    }
}
