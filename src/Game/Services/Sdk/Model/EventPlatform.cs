namespace SandSort.Game.Services.Sdk.Model;

/// <summary>The analytics services an event can go to.</summary>
public enum EventPlatform
{
    Umeng = 0,
    FireBase = 1,
    Branch = 2,
    Facebook = 3,
}
