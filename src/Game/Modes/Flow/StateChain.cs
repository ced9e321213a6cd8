using SandSort.Engine;

namespace SandSort.Game.Modes.Flow;

/// <summary>A circular chain of texts shown one after another (the loading dots).</summary>
public sealed class StateChain
{
    public StateItem? Head { get; private set; }
    public StateItem? End { get; private set; }

    /// <summary>Links <paramref name="item"/> after the end; the chain always closes back on its head.</summary>
    public void Add(StateItem item)
    {
        if (Head is null) Head = item;
        else End!.Next = item;
        End = item;
        item.Next = Head;
    }

    /// <summary>Starts the head item: its text shows after one delay, and the chain runs on from there.</summary>
    public void Play(Component component, float delay) => Head?.Play(component, delay);
}
