namespace SandSort.DevServer;

/// <summary>A verified call: who made it, the path's placeholders and the parameters it sent, in order.</summary>
public sealed record EndpointCall(
    Account? Caller,
    string DeviceId,
    IReadOnlyDictionary<string, string> PathValues,
    IReadOnlyList<KeyValuePair<string, string>> Parameters,
    System.Text.Json.Nodes.JsonNode? Json)
{
    public string? Parameter(string name) => Parameters.FirstOrDefault(p => p.Key == name).Value;
}
