namespace SandSort.Game.Board;

/// <summary>Names of the objects a tube expects below itself, and its tappable sizes.</summary>
public static class TubeParts
{
    public const string Inner = "Inner";
    public const string Left = "Left";
    public const string Right = "Right";
    public const string BottomSuffix = "_Bottom";
    public const string Finger = "finger";
    public const string TransitBubbleList = " TransitBubbleList";
    public const string StackLists = "StackLists";
    public const string StackNamePrefix = "Stack ";
    public const string BubbleNamePrefix = "Bubble";

    private static readonly string[] RunNames = Enumerable.Range(0, 8).Select(i => BubbleNamePrefix + i).ToArray();

    /// <summary>The name of the run at <paramref name="index"/> from the bottom ("Bubble0", ...).</summary>
    public static string RunName(int index) => index >= 0 && index < RunNames.Length ? RunNames[index] : BubbleNamePrefix + index;

    public static readonly System.Numerics.Vector2 TapSize = new(0.38f, 1.25f);
    public static readonly System.Numerics.Vector2 TapSizeAfterTutorial = new(0.38f, 1.4f);
}
