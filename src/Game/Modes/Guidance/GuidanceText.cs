using SandSort.Game.Modes.Flow;
using SandSort.Game.Story.Archive;

namespace SandSort.Game.Modes.Guidance;

/// <summary>The text shown with one guidance step.</summary>
public readonly record struct GuidanceText(GuidanceSteps step, string guidanceText)
{
    /// <summary>The configured text of <paramref name="step"/>, or null when the step has none.</summary>
    public static string? Of(GuidanceSteps step)
    {
        var texts = GameConfigsController.Instance?.GuideTextConfig ?? Defaults.Value;
        return texts.TryGetValue(step.ToString(), out var text) && !string.IsNullOrWhiteSpace(text) ? text : null;
    }

    private static readonly Lazy<IReadOnlyDictionary<string, string>> Defaults =
        new(() => GameConfigsController.BuildGuideTexts(GameStaticConfig.CreateDefault().guideTextConfig));
}
