using SandSort.Engine;

namespace SandSort.Game.Modes.Flow;

/// <summary>The splash picture of the loading scene: of its two sprites it shows <see cref="glob"/>, the overseas one.</summary>
public sealed class SplashBgController : Component
{
    public Sprite? cn { get; set; }
    public Sprite? glob { get; set; }

    protected override void Start()
    {
        var image = GetComponent<Image>();
        if (image is null)
        {
            Log.Error($"splash '{name}' has no image to show");
            return;
        }
        if (glob is not null) image.sprite = glob;
    }
}
