using SandSort.Engine;
using SandSort.Game.Audio;
using SandSort.Game.Modes;

namespace SandSort.Game.Board;

/// <summary>Makes the persistent pour sound holder when no scene has made it yet.</summary>
public static class BoardSounds
{
    public const int PourSoundCount = 5;

    public static void EnsurePourSounds()
    {
        if (PourSoundController.instance != null) return;
        var holder = new GameObject(nameof(PourSoundController)).AddComponent<PourSoundController>();
        holder.SetClips(Enumerable.Range(1, PourSoundCount).Select(units => SoundKit.Get("Pour" + units)));
    }
}
