namespace SandSort.Game.Solver;

/// <summary>A pour packed into one integer for the search buffers: source, target and units, a byte each.</summary>
internal static class PackedMove
{
    public static int Pack(int source, int target, int units) => source | (target << 8) | (units << 16);
    public static int Source(int move) => move & 0xFF;
    public static int Target(int move) => (move >> 8) & 0xFF;
    public static int Units(int move) => move >> 16;
    public static PourMove Unpack(int move) => new(Source(move), Target(move), Units(move));
}
