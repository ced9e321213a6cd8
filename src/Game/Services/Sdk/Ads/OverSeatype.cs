namespace SandSort.Game.Services.Sdk.Ads;

/// <summary>Whether this is the overseas edition.</summary>
public enum OverSeatype
{
    OverSea = 0,
    NotOverSea = 1,
}
