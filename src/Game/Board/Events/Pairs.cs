namespace SandSort.Game.Board;

/// <summary>One tutorial step: pour from the tube named <see cref="stack1"/> into the one named <see cref="stack2"/>.</summary>
public sealed class Pairs
{
    public string stack1;
    public string stack2;

    public Pairs(string stack1, string stack2)
    {
        this.stack1 = stack1;
        this.stack2 = stack2;
    }
}
