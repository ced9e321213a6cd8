namespace SandSort.Game.Services.Sdk.Ads;

/// <summary>Whether adverts appear in this build.</summary>
public enum AdAppear
{
    Show = 0,
    Hide = 1,
}
