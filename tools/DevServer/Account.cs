namespace SandSort.DevServer;

/// <summary>A player the development server knows, with the login it issued.</summary>
public sealed class Account
{
    public required long Uid { get; init; }
    public required string DeviceId { get; init; }
    public required string Token { get; set; }
    public required string MacKey { get; set; }
    public string Username { get; set; } = "";
    public string? FacebookId { get; set; }
    public string? AppleId { get; set; }
    public Dictionary<string, System.Text.Json.Nodes.JsonNode?> Profile { get; } = new();
}
