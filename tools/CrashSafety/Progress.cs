using SandSort.GameProbe;

namespace SandSort.CrashSafety;

/// <summary>What the player has that must never go back: the level reached and the diamonds held.</summary>
public readonly record struct Progress(int Level, int Diamonds)
{
    /// <summary>The game's own answer, so only what it acknowledged counts.</summary>
    public static Progress Ask(GameProcess game)
    {
        var prefs = game.Expect("prefs")["prefs"]!.AsObject();
        // The level reached is kept per game mode, under "{mode}_level".
        var mode = prefs["game_mode"] is { } m ? (int)m : 0;
        var level = prefs[$"{mode}_level"] is { } l ? (int)l : 0;
        var diamonds = game.Expect("save DiamondAmount")["value"] is { } d ? (int)d : -1;
        return new Progress(level, diamonds);
    }

    public bool IsBehind(Progress acknowledged) =>
        Level < acknowledged.Level || (acknowledged.Diamonds >= 0 && Diamonds >= 0 && Diamonds < acknowledged.Diamonds);
}
