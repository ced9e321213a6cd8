using System.Collections.Concurrent;
using System.Diagnostics;
using SandSort.Engine;

namespace SandSort.Game.Art.Catalogue;

/// <summary>
/// Named sprites made on first request and kept in memory (and, with a <see cref="Cache"/>, on disk for
/// later starts). Safe to use from several threads: each sprite is made once even when requested concurrently.
/// A released sprite is no longer kept, only remembered weakly: while something still shows it, asking
/// again hands out that same sprite instead of a second copy; once nothing does, its memory is freed.
/// </summary>
public sealed class SpriteCatalogue
{
    private readonly Dictionary<string, SpriteRecipe> _recipes = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, Lazy<Sprite>> _made = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, WeakReference<Sprite>> _released = new(StringComparer.Ordinal);

    public SpriteCatalogue(IReadOnlyList<SpriteGroup> groups)
    {
        Groups = groups;
        foreach (var recipe in groups.SelectMany(g => g.Recipes))
            if (!_recipes.TryAdd(recipe.Name, recipe)) throw new InvalidOperationException($"sprite '{recipe.Name}' is defined twice");
        Names = groups.SelectMany(g => g.Recipes).Select(r => r.Name).ToList();
    }

    public IReadOnlyList<SpriteGroup> Groups { get; }

    /// <summary>Where made sprites are kept for later starts and read back from; null draws everything.</summary>
    public SpriteCache? Cache { get; set; }

    public IReadOnlyList<string> Names { get; }

    public bool Contains(string name) => _recipes.ContainsKey(name);

    /// <summary>
    /// The sprite when it is already kept (a twin reading its pixels afresh when the kept one let them go);
    /// otherwise one made afresh and not kept, for art that is only an ingredient of other art (a thumbnail
    /// shrunk from a full-screen picture), so it costs no memory once used.
    /// </summary>
    public Sprite Borrow(string name)
    {
        if (!_recipes.TryGetValue(name, out var recipe)) throw new KeyNotFoundException($"no sprite named '{name}'");
        if (!_made.TryGetValue(name, out var made) || !made.IsValueCreated) return Make(recipe, withPixels: false);
        var kept = made.Value;
        // A kept sprite that let its pixels go lends a twin that reads them for this use, so they go with it.
        return kept.texture.HoldsPixels || kept.texture.DeferredTwin() is not { } twin
            ? kept
            : new Sprite(kept.name, twin, kept.pivot, kept.pixelsPerUnit, kept.Border);
    }

    /// <summary>The sprites made so far that are kept, or released but still alive.</summary>
    public IReadOnlyList<Sprite> Made()
    {
        var kept = _made.Values.Where(m => m.IsValueCreated).Select(m => m.Value).ToList();
        foreach (var weak in _released.Values)
            if (weak.TryGetTarget(out var sprite) && !kept.Contains(sprite)) kept.Add(sprite);
        return kept;
    }

    /// <summary>
    /// Stops keeping the named sprites (art of a scene that is over); unknown or never made names are
    /// ignored. A sprite still being made when released is kept by whoever asked for it, not by the catalogue.
    /// </summary>
    public void Release(IEnumerable<string> names)
    {
        foreach (var name in names)
        {
            if (!_made.TryRemove(name, out var made)) continue;
            if (made.IsValueCreated) _released[name] = new WeakReference<Sprite>(made.Value);
        }
    }

    /// <summary>Whether the catalogue keeps the sprite now (made and not released).</summary>
    public bool IsKept(string name) => _made.TryGetValue(name, out var made) && made.IsValueCreated;

    private Sprite? StillShown(string name) =>
        _released.TryGetValue(name, out var weak) && weak.TryGetTarget(out var sprite) ? sprite : null;

    public Sprite Get(string name) => Get(name, withPixels: false);

    /// <param name="withPixels">
    /// When this request makes the sprite, it holds its pixels (read with its file, or as drawn) for an upload
    /// soon after, instead of reading them when first needed.
    /// </param>
    public Sprite Get(string name, bool withPixels)
    {
        if (!_recipes.TryGetValue(name, out var recipe)) throw new KeyNotFoundException($"no sprite named '{name}'");
        if (_made.TryGetValue(name, out var made)) return made.Value; // no allocation once made
        return _made.GetOrAdd(name, static (_, state) => new Lazy<Sprite>(() => state.catalogue.Make(state.recipe, state.withPixels),
            LazyThreadSafetyMode.ExecutionAndPublication), (catalogue: this, recipe, withPixels)).Value;
    }

    /// <summary>
    /// Reads the sprite back from the cache or draws it. Either way its picture learns how to make its pixels
    /// again (from the cache's file, else by drawing it again), so it may let them go once they are uploaded;
    /// a picture just kept on disk lets them go at once, unless they are wanted for an upload soon after.
    /// </summary>
    private Sprite Make(SpriteRecipe recipe, bool withPixels) =>
        StillShown(recipe.Name) ?? KeptOrMade(recipe.Name, () =>
        {
            var clock = Stopwatch.StartNew();
            var sprite = recipe.Make();
            Log.Debug($"art: made {recipe.Name} in {clock.Elapsed.TotalMilliseconds:0.0} ms");
            return sprite;
        }, () => DrawAgain(recipe), withPixels);

    /// <summary>
    /// A sprite drawn outside the recipes (a picture made from parameters, named after them): read back from the
    /// cache (baked first) when it is kept there, else made and kept, its pixels let go as a recipe's are. The
    /// caller keeps the sprite; <paramref name="make"/> must draw the same picture, named <paramref name="name"/>, every time.
    /// </summary>
    /// <exception cref="ArgumentException">The made sprite has another name.</exception>
    public Sprite KeptOrMade(string name, Func<Sprite> make) => KeptOrMade(name, make, () => make().texture.Pixels, withPixels: false);

    private Sprite KeptOrMade(string name, Func<Sprite> make, Func<byte[]> drawAgain, bool withPixels)
    {
        var cache = Cache;
        if (cache?.TryLoad(name, drawAgain, withPixels) is { } kept) return kept;
        var sprite = make();
        if (sprite.name != name) throw new ArgumentException($"the sprite made for '{name}' is named '{sprite.name}'", nameof(make));
        var saved = cache?.Save(name, sprite) ?? false;
        var image = sprite.texture;
        if (image.HasSource) return sprite;
        if (!saved)
        {
            image.SetSource(drawAgain);
            return sprite;
        }
        // Kept on disk: the pixels are read back from there when something needs them (made art is often
        // made ahead of the scene that draws it), bled as they were kept; a prefetch for an upload keeps them.
        image.SetSource(() => cache!.LoadPixels(name, image.Width, image.Height) ?? SpriteCache.Bled(drawAgain(), image.Width, image.Height)!,
            edgeBled: true);
        if (!withPixels) image.ReleasePixels();
        return sprite;
    }

    /// <summary>The recipe's pixels drawn afresh (the recipes draw the same picture every time).</summary>
    private static byte[] DrawAgain(SpriteRecipe recipe)
    {
        Log.Debug($"art: drawing {recipe.Name} again for its pixels");
        return recipe.Make().texture.Pixels;
    }
}
