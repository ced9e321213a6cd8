using System.Collections.Concurrent;
using System.Diagnostics;
using SandSort.Engine;

namespace SandSort.Game.Art.Catalogue;

/// <summary>
/// Named sprites made on first request and kept in memory. Safe to use from several threads: each sprite
/// is made once even when requested concurrently.
/// </summary>
public sealed class SpriteCatalogue
{
    private readonly Dictionary<string, SpriteRecipe> _recipes = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, Lazy<Sprite>> _made = new(StringComparer.Ordinal);

    public SpriteCatalogue(IReadOnlyList<SpriteGroup> groups)
    {
        Groups = groups;
        foreach (var recipe in groups.SelectMany(g => g.Recipes))
            if (!_recipes.TryAdd(recipe.Name, recipe)) throw new InvalidOperationException($"sprite '{recipe.Name}' is defined twice");
        Names = groups.SelectMany(g => g.Recipes).Select(r => r.Name).ToList();
    }

    public IReadOnlyList<SpriteGroup> Groups { get; }

    public IReadOnlyList<string> Names { get; }

    public bool Contains(string name) => _recipes.ContainsKey(name);

    /// <summary>How many sprites have been made so far and the bytes of their pixels.</summary>
    public (int count, long bytes) Made()
    {
        var made = _made.Values.Where(m => m.IsValueCreated).Select(m => m.Value.texture).ToList();
        return (made.Count, made.Sum(t => (long)t.Pixels.Length));
    }

    public Sprite Get(string name)
    {
        if (!_recipes.TryGetValue(name, out var recipe)) throw new KeyNotFoundException($"no sprite named '{name}'");
        if (_made.TryGetValue(name, out var made)) return made.Value; // no allocation once made
        return _made.GetOrAdd(name, static (_, r) => new Lazy<Sprite>(() => Make(r), LazyThreadSafetyMode.ExecutionAndPublication), recipe).Value;
    }

    private static Sprite Make(SpriteRecipe recipe)
    {
        var clock = Stopwatch.StartNew();
        var sprite = recipe.Make();
        Log.Debug($"art: made {recipe.Name} in {clock.Elapsed.TotalMilliseconds:0.0} ms");
        return sprite;
    }
}
