using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Modes;
using SandSort.Game.Services.Sdk.Bridge;
using SandSort.Game.Services.Sdk.Environment;

namespace SandSort.Game.Services.Sdk.Ads;

/// <summary>Moves its object up, out of the medium rectangle's way, on screens where that advert can show.</summary>
public sealed class MrecButtonPosController : Component
{
    /// <summary>How far the object moves up, in its parent's units.</summary>
    public float offset = 940f;

    /// <summary>Whether the scene has a timed-challenge controller; connected by the timed scene.</summary>
    public static Func<bool> TimedChallengeInScene = NoTimedChallenge;

    static MrecButtonPosController() => StaticStateReset.Register(() => TimedChallengeInScene = NoTimedChallenge);

    public static void ToggleMrec(bool status, string channel) => PellioSystem.Instance?.ToggleMrec(status, channel);

    protected override void Start()
    {
        if (!MrecCanShow()) return;
        transform.localPosition += new Vector3(0, offset, 0);
    }

    private static bool MrecCanShow() =>
        PellioAppEnvironment.isOversea
        && PellioRemote.RemoteShowMrec() != 0
        && (!TimedChallengeInScene() || LevelMode.playingLevelMode != PlayingLevelMode.Default);

    private static bool NoTimedChallenge() => false;
}
