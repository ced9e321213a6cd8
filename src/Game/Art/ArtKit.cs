using SandSort.Engine;
using SandSort.Game.Art.Catalogue;
using SandSort.Game.Art.Challenges;
using SandSort.Game.Art.Sand;
using SandSort.Game.Art.Tubes;
using SandSort.Game.Art.Output;
using SandSort.Game.Art.Ui;
using SandSort.Game.Art.Icons;
using SandSort.Game.Art.Effects;
using SandSort.Game.Art.Backgrounds;
using SandSort.Game.Art.Shop;
using SandSort.Game.Art.Story.Portraits;
using SandSort.Game.Art.Story.PlotBackgrounds;
using SandSort.Game.Art.Story.PlotAnimations;
using SandSort.Game.Art.Characters;
using SandSort.Game.Art.Start;
using SandSort.Game.Baking;

namespace SandSort.Game.Art;

/// <summary>
/// The game's generated art: every sprite by name, made on first request and then kept (thread-safe),
/// the sand colours by colour type and the interior geometry of each tube skin.
/// </summary>
public static class ArtKit
{
    private static readonly SpriteCatalogue Catalogue = new(
    [
        TubeSprites.Group,
        PropTubeSprites.Group,
        SandSprites.Group,
        UiSprites.Group,
        IconSprites.Group,
        EffectSprites.Group,
        BackgroundSprites.Group,
        ShopCardSprites.Group,
        PortraitSprites.Group,
        PlotBackgroundSprites.Group,
        PlotAnimationSprites.Group,
        CharacterIcons.Group,
        ChallengeDiagrams.Group,
        StartSprites.Group,
    ]);

    public static IReadOnlyList<string> Names => Catalogue.Names;

    /// <summary>The folder where made sprites are kept for later starts (null, the default: none are kept).</summary>
    public static string? CacheFolder
    {
        get => _cacheFolder;
        set
        {
            _cacheFolder = value;
            Catalogue.Cache = value is null ? null : new SpriteCache(value, _baked);
        }
    }

    private static string? _cacheFolder;

    /// <summary>Art baked with the game, read before the cache folder's files (null, the default: none); takes effect with <see cref="CacheFolder"/>.</summary>
    public static BakedFiles? Baked
    {
        get => _baked;
        set
        {
            _baked = value;
            CacheFolder = _cacheFolder;
        }
    }

    private static BakedFiles? _baked;

    /// <summary>Where made pictures are kept for later reads and starts (null: none are kept).</summary>
    internal static SpriteCache? Cache => Catalogue.Cache;

    /// <summary>The sprite families, in catalogue order (for reviews and timing).</summary>
    public static IReadOnlyList<SpriteGroup> Groups => Catalogue.Groups;

    public static IReadOnlyList<Color> SandColors => SandPalette.Colours;

    public static bool Contains(string name) => Catalogue.Contains(name);

    /// <summary>The sprites made so far (for memory reports).</summary>
    public static IReadOnlyList<Sprite> Made() => Catalogue.Made();

    /// <exception cref="KeyNotFoundException">No sprite has that name.</exception>
    public static Sprite Get(string name) => Catalogue.Get(name);

    /// <summary>Stops keeping the named sprites once their scene is over (see <see cref="SpriteCatalogue.Release"/>).</summary>
    public static void Release(IEnumerable<string> names) => Catalogue.Release(names);

    /// <summary>Whether the named sprite is made and kept now.</summary>
    public static bool IsKept(string name) => Catalogue.IsKept(name);

    /// <summary>The sprite when already kept, else made for this use only and not kept (art made from other art).</summary>
    /// <exception cref="KeyNotFoundException">No sprite has that name.</exception>
    public static Sprite Borrow(string name) => Catalogue.Borrow(name);

    public static Color SandColor(int type) => SandPalette.Of(type);

    /// <summary>Interior geometry of the skin named "Skin{n}".</summary>
    public static TubeShape GetTubeShape(string skinName) => TubeSkins.ByName(skinName).Shape;

    public static TubeShape GetTubeShape(int skin) => TubeSkins.All[skin].Shape;

    /// <summary>How many pictures are made at the same time in the background, so that making art never takes every core.</summary>
    public const int Workers = 2;

    private static readonly TaskScheduler Background = new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, Workers).ConcurrentScheduler;

    /// <summary>
    /// Whether prefetching also reads the sprites' pixels, so a window, which uploads them soon after, finds
    /// them in memory (they go once uploaded); without a window nothing reads most of them.
    /// </summary>
    public static bool PrefetchPixels { get; set; }

    /// <summary>Makes the named sprites on the art workers, so later requests find them ready.</summary>
    public static Task Prefetch(IEnumerable<string> names) => Task.WhenAll(names.Select(name => InBackground(() => Ready(name))).ToList());

    private static void Ready(string name)
    {
        var sprite = Catalogue.Get(name, withPixels: PrefetchPixels); // a sprite made here reads its pixels with its file
        if (PrefetchPixels) sprite.texture.Preload();
    }

    /// <summary>Runs art-making work on the art workers (at most <see cref="Workers"/> at once across the game).</summary>
    public static Task InBackground(Action make) =>
        Task.Factory.StartNew(make, CancellationToken.None, TaskCreationOptions.DenyChildAttach, Background);

    /// <summary>Every sprite on one sheet with its name, on a grey checker board.</summary>
    public static PixelImage RenderGallery(int width, int height) => ArtGallery.Render(width, height);
}
