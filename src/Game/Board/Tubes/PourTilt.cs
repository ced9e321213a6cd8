using System.Numerics;
using SandSort.Engine;

namespace SandSort.Game.Board;

/// <summary>
/// The side and the angles of one pour. By default the source stands right of the target and tips over
/// its "Left" lip; it is mirrored (the "Right" lip, angles negated) when the target stands right of the
/// centre, or exactly at it with the source on the left.
/// </summary>
public readonly record struct PourTilt(string Lip, float OffsetX, Vector3 Start, Vector3 Final)
{
    public static PourTilt For(TheStack2 source, TheStack2 target, int moved)
    {
        int capacity = PlayingConfig.Instance.GetConfig().stack_full_content;
        var final = Entry(source.rotateList, capacity - source.stackContent + moved - 1, nameof(source.rotateList));
        var start = Entry(source.startList, capacity - source.stackContent, nameof(source.startList));
        float targetX = target.transform.position.X;
        bool mirror = targetX > 0 || (targetX == 0 && source.transform.position.X < 0);
        float offset = source.Rect.X * 0.8f;
        return mirror
            ? new PourTilt(TubeParts.Right, -offset, -start, -final)
            : new PourTilt(TubeParts.Left, offset, start, final);
    }

    private static Vector3 Entry(List<Vector3> list, int index, string listName)
    {
        if (list.Count == 0)
        {
            Log.Error($"tube angle list {listName} is empty; the pour does not tilt");
            return Vector3.Zero;
        }
        if (index >= 0 && index < list.Count) return list[index];
        Log.Error($"tube angle list {listName} has no entry {index}; the nearest one is used");
        return list[Math.Clamp(index, 0, list.Count - 1)];
    }
}
