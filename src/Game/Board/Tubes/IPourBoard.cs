namespace SandSort.Game.Board;

/// <summary>
/// What a tube asks of the controller that owns its board while it is tapped and pours: whether play is
/// on, the lists of tubes pouring and receiving, the drawing order of a pouring tube, the record of the
/// pour and the board check once the pour has returned.
/// </summary>
public interface IPourBoard
{
    bool IsPlayOver { get; }

    void InsertAddList(TheStack2 target);

    bool ContainAddList(TheStack2 tube);

    void RemoveAddList(TheStack2 target);

    void AddFlyList(TheStack2 source);

    void RemoveFlyList(TheStack2 source);

    /// <summary>Whether <paramref name="tube"/> is pouring (out of its place until its pour returns).</summary>
    bool ContainFlyList(TheStack2 tube);

    bool IsBeingPour(string stackName);

    int GetMackCount();

    void addRecord(TheStack2 reduce, TheStack2 add, int type, int num);

    /// <summary>A pour into <paramref name="target"/> has returned to its place.</summary>
    void PourReturned(TheStack2 target);
}
