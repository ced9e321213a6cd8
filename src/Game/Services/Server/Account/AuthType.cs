namespace SandSort.Game.Services.Server.Account;

/// <summary>The outside accounts a player can bind.</summary>
public enum AuthType
{
    Apple = 0,
    Facebook = 1,
}
