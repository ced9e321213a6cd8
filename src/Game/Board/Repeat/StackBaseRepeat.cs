using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Modes.Repeat;

namespace SandSort.Game.Board.Repeat;

/// <summary>
/// What every tube of the timed game shares with a level tube, plus its stored resting place; its
/// tutorial messages go through the timed controller and its completion spray is logged.
/// </summary>
public abstract class StackBaseRepeat : TheStack2
{
    public Vector3 GetStorePosition() => born_position;

    public override void CreateSand()
    {
        Log.Info(name + "-- CreateSand");
        base.CreateSand();
    }

    protected override void BroadcastOnBoard(IEvent e) => MainControllerRepeat.instance?.BroadCast(e);
}
