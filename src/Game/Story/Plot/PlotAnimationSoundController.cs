using SandSort.Engine;
using SandSort.Game.Story.Config;
using SandSort.Game.Story.Util;

namespace SandSort.Game.Story.Plot;

/// <summary>Plays one story sound once, whatever the time scale, when its object inside an animation starts.</summary>
public sealed class PlotAnimationSoundController : Component
{
    public AudiosName audioName { get; set; }

    protected override void Start() => SoundController.PlayClip(audioName, true);
}
