using System.Numerics;

namespace SandSort.Game.Board;

/// <summary>The fireworks of a win, each at a random place of the view.</summary>
public sealed partial class MainController2
{
    public int winFxNum = 3;

    public void CreateWinFx()
    {
        var firework = PoolManager.Instance?.Spwan(PoolNames.WinFx);
        if (firework == null) return;
        int a = Random.Shared.Next(0, 200);
        int b = Random.Shared.Next(0, 500);
        firework.transform.position = new Vector3((a - 100) / 100f, (b - 200) / 100f, 0);
    }
}
