using SandSort.Engine;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Story.Util;

namespace SandSort.Game.Story.Assets;

/// <summary>
/// A pool of particle effects by name, kept across scenes. An effect is made from its template when no idle
/// one is left, so a pool only grows; a returned effect is hidden and waits for the next request.
/// </summary>
public sealed class EffectsManager : Component
{
    private static readonly Dictionary<string, Template> Templates = new();
    private static readonly Dictionary<string, List<GameObject>> Idle = new();

    static EffectsManager() => StaticStateReset.Register(() =>
    {
        instance = null;
        Templates.Clear();
        Idle.Clear();
    });

    public static EffectsManager? instance { get; private set; }

    /// <summary>The effect templates, each named after an <see cref="EffectType"/> value; set before the object wakes.</summary>
    public List<Template> templateEffects { get; } = new();

    public static IReadOnlyDictionary<string, Template> DicTemplateEffects => Templates;
    public static IReadOnlyDictionary<string, List<GameObject>> DicEffectsPool => Idle;

    /// <summary>Makes the pool object with its templates, kept across scenes.</summary>
    public static EffectsManager Create(IEnumerable<Template> templates)
    {
        using (Runtime.BuildBatch())
        {
            var pool = new GameObject(nameof(EffectsManager)).AddComponent<EffectsManager>();
            pool.templateEffects.AddRange(templates);
            return pool;
        }
    }

    protected override void Awake()
    {
        DontDestroyOnLoad(gameObject);
        instance = this;
        foreach (var template in templateEffects)
        {
            Templates[template.Name] = template;
            Idle[template.Name] = new List<GameObject>();
        }
    }

    /// <summary>An idle effect of that type, shown again, or a new one.</summary>
    /// <exception cref="KeyNotFoundException">No template is registered for the type.</exception>
    public static GameObject GetEffect(EffectType type)
    {
        var name = type.ToString();
        if (!Templates.TryGetValue(name, out var template)) throw new KeyNotFoundException($"no effect template named '{name}'");
        var idle = Idle[name];
        if (idle.Count == 0)
        {
            var made = template.Instantiate();
            DontDestroyOnLoad(made);
            return made;
        }
        var effect = idle[0];
        idle.RemoveAt(0);
        effect.SetActive(true);
        return effect;
    }

    /// <summary>Hides the effect and puts it back in the idle list of its name.</summary>
    public static void RecoverEffectObj(GameObject effect)
    {
        effect.SetActive(false);
        var name = Helper.ParseName(effect.name);
        if (!Idle.TryGetValue(name, out var idle)) Idle[name] = idle = new List<GameObject>();
        idle.Add(effect);
    }
}
