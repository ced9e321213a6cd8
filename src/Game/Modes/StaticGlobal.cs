using SandSort.Game.Modes.Flow;

namespace SandSort.Game.Modes;

/// <summary>Process-wide flags that are not stored.</summary>
public static class StaticGlobal
{
    /// <summary>Set when the player asks for the level-skip video; the next interstitial consults and clears it.</summary>
    public static bool videoMaterInterstitial;

    static StaticGlobal() => StaticStateReset.Register(RecoverVideoMaterInterstitialFlag);

    public static void SetVideoMaterInterstitialFlag() => videoMaterInterstitial = true;

    public static void RecoverVideoMaterInterstitialFlag() => videoMaterInterstitial = false;
}
