using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Art;

namespace SandSort.Game.Story.Assets;

/// <summary>Templates the story configuration names: the flying diamond and the coin.</summary>
public static class StoryTemplates
{
    public const string DiamondName = "Diamond";
    public const string CoinName = "Coin";
    public const float FlyingIconSize = 96f;

    private static readonly Dictionary<string, Lazy<Template>> Known = new()
    {
        [DiamondName] = new(() => FlyingIcon(DiamondName, "Icon/Diamond")),
        [CoinName] = new(() => FlyingIcon(CoinName, "Icon/Coin")),
    };

    public static bool Exists(string name) => Known.ContainsKey(name);

    /// <exception cref="KeyNotFoundException">No template has that name.</exception>
    public static Template Get(string name) =>
        Known.TryGetValue(name, out var template) ? template.Value : throw new KeyNotFoundException($"story: no template named '{name}'");

    /// <summary>An interface icon that takes no taps, for flights across the dialog canvas.</summary>
    private static Template FlyingIcon(string name, string sprite) => new(name, root =>
    {
        root.rectTransform!.sizeDelta = new Vector2(FlyingIconSize, FlyingIconSize);
        var image = root.AddComponent<Image>();
        image.sprite = ArtKit.Get(sprite);
        image.preserveAspect = true;
        image.raycastTarget = false;
    }) { IsUi = true };
}
