using System.Text.Json.Serialization;

namespace SandSort.Game.Services.Server.Model;

/// <summary>The logged-in player as the login answer gives it; stored as the text of "DeviceLoginUserInfo".</summary>
public sealed class Self : User
{
    public string? token;
    [JsonPropertyName("mac_key")] public string? macKey;
    [JsonPropertyName("is_new")] public bool isNew;
    [JsonPropertyName("device_id")] public string? deviceId;
    [JsonPropertyName("facebook_id")] public string? facebookId;
    [JsonPropertyName("apple_id")] public string? appleId;

    /// <summary>Never shows the token or the signing key.</summary>
    public override string ToString() => $"Self(uid {uid})";
}
