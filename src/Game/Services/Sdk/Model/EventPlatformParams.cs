namespace SandSort.Game.Services.Sdk.Model;

/// <summary>Ready-made platform lists for analytics events.</summary>
public static class EventPlatformParams
{
    /// <summary>The platforms of an event that names none: Umeng and Firebase.</summary>
    public static List<EventPlatform> CreateNormal() => [EventPlatform.Umeng, EventPlatform.FireBase];
}
