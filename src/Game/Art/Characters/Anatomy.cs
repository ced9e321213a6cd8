namespace SandSort.Game.Art.Characters;

/// <summary>Where the body's landmarks sit in the 640 × 1800 figure frame (y down), shared by every painter.</summary>
public static class Anatomy
{
    public const float Mid = 320f;
    public const float HeadY = 255f;
    public const float HeadRx = 134f;
    public const float HeadRy = 154f;
    public const float EyeY = 292f;
    public const float EyeDx = 52f;
    public const float BrowY = 246f;
    public const float MouthY = 384f;
    public const float CheekY = 350f;
    public const float CheekDx = 72f;
    public const float NeckTop = 395f;
    public const float ShoulderY = 500f;
    public const float ShoulderDx = 128f;
    public const float WaistY = 790f;
    public const float WaistDx = 80f;
    public const float HipY = 905f;
    public const float HipDx = 106f;
    public const float ElbowY = 760f;
    public const float ElbowDx = 166f;
    public const float WristY = 960f;
    public const float WristDx = 182f;
    public const float HandY = 1000f;
    public const float LegDx = 58f;
    public const float KneeY = 1280f;
    public const float AnkleY = 1665f;
    public const float FootY = 1708f;

    /// <summary>x of a point <paramref name="dx"/> from the middle on side <paramref name="side"/> (−1 left, +1 right).</summary>
    public static float Side(int side, float dx) => Mid + side * dx;

    public static readonly int[] Sides = [-1, 1];
}
