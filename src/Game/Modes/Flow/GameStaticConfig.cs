using SandSort.Engine;

namespace SandSort.Game.Modes.Flow;

/// <summary>
/// The static configuration asset: the guidance texts by step (step named as its guidance step value,
/// "Step_1" … "Step_6") and the template of the guidance overlay, which the guidance screens provide.
/// </summary>
public sealed class GameStaticConfig
{
    public List<(string step, string text)> guideTextConfig { get; init; } = new();

    public Template? guidanceCanvas { get; set; }

    /// <summary>The shipped configuration.</summary>
    public static GameStaticConfig CreateDefault() => new()
    {
        guideTextConfig =
        [
            ("Step_1", "Tap here to see what she needs!"),
            ("Step_2", "Use your diamonds to start a makeover task."),
            ("Step_3", "Play a level to win more diamonds!"),
            ("Step_4", "New tasks are waiting for you."),
            ("Step_5", "Let's give her a new hairstyle!"),
        ],
    };
}
