using SandSort.Engine;

namespace SandSort.Game.Modes.Flow;

/// <summary>
/// Persistent holder of the static configuration: survives scene loads, is the instance, and gives
/// the guidance texts by step (a step configured twice is a configuration error).
/// </summary>
public sealed class GameConfigsController : Component
{
    private static GameConfigsController? _instance;
    private IReadOnlyDictionary<string, string>? _guideTexts;

    static GameConfigsController() => StaticStateReset.Register(() => _instance = null);

    public static GameConfigsController? Instance => _instance ? _instance : null;

    public GameStaticConfig staticConfig { get; set; } = GameStaticConfig.CreateDefault();

    public GameStaticConfig StaticConfig => staticConfig;

    /// <summary>The guidance text of each step, built on first use from <see cref="GameStaticConfig.guideTextConfig"/>.</summary>
    public IReadOnlyDictionary<string, string> GuideTextConfig => _guideTexts ??= BuildGuideTexts(staticConfig.guideTextConfig);

    protected override void Awake()
    {
        DontDestroyOnLoad(gameObject);
        _instance = this;
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    /// <summary>One entry per step; a repeated step is logged and its first text kept.</summary>
    public static Dictionary<string, string> BuildGuideTexts(IEnumerable<(string step, string text)> entries)
    {
        var texts = new Dictionary<string, string>();
        foreach (var (step, text) in entries)
        {
            if (!texts.TryAdd(step, text))
                Log.Error($"guidance step {step} is configured twice; keeping its first text");
        }
        return texts;
    }
}
