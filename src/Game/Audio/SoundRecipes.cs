/*
 * Two tables keyed by clip name tell SoundKit what it can make: an effect maps to a function from
 * sample rate to samples, a piece of music to its style. SoundKit takes its name lists from their
 * keys.
 */
using SandSort.Game.Audio.Effects;
using SandSort.Game.Audio.Music;

namespace SandSort.Game.Audio;

/// <summary>Every clip name with the function that synthesises it.</summary>
public static class SoundRecipes
{
    public static IReadOnlyDictionary<string, Func<int, float[]>> Effects { get; } = BuildEffects();

    public static IReadOnlyDictionary<string, MusicStyle> Music { get; } = MusicPieces.All.ToDictionary(m => m.Name);

    private static Dictionary<string, Func<int, float[]>> BuildEffects()
    {
        var effects = new Dictionary<string, Func<int, float[]>>(StringComparer.Ordinal);
        for (var k = 1; k <= 5; k++)
        {
            // The lambda needs its own copy: a for variable is shared by all passes, so capturing
            // k would render every Pour clip with 6.
            var units = k;
            effects["Pour" + k] = sr => PourSound.Render(units, sr);
        }
        effects["Click"] = UiSounds.Click;
        effects["Back"] = UiSounds.Back;
        effects["Select"] = UiSounds.Select;
        effects["Knock"] = UiSounds.Knock;
        effects["DialogShow"] = UiSounds.DialogShow;
        effects["BubblePop"] = BubbleSounds.Pop;
        effects["BubblePush"] = BubbleSounds.Push;
        effects["Win"] = RewardSounds.Win;
        effects["Get"] = RewardSounds.Get;
        effects["DiamondsObtain"] = RewardSounds.DiamondsObtain;
        return effects;
    }
}
