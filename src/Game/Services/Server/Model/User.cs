using System.Text.Json.Serialization;

namespace SandSort.Game.Services.Server.Model;

/// <summary>A user record of the game server.</summary>
public class User
{
    public long uid;
    public string? id;
    public string? username;
    [JsonPropertyName("avatar_url")] public string? avatarUrl;
    public int gender;
    public string? birthday;
    public string? country;
    public string? province;
    public string? city;

    /// <summary>Takes the profile fields of <paramref name="newUser"/>; the ids stay.</summary>
    public void PatchUser(User newUser)
    {
        username = newUser.username;
        avatarUrl = newUser.avatarUrl;
        gender = newUser.gender;
        birthday = newUser.birthday;
        country = newUser.country;
        province = newUser.province;
        city = newUser.city;
    }
}
