using SandSort.Engine;

namespace SandSort.Game.Modes.Flow;

/// <summary>One text of a looping chain and the item that follows it.</summary>
public sealed class StateItem
{
    public StateItem(string text) => Text = text;

    public string Text { get; }
    public StateItem? Next { get; set; }

    /// <summary>
    /// After <paramref name="delay"/> seconds of real time shows this item's text in the text on
    /// <paramref name="component"/>'s object, then plays <see cref="Next"/> the same way.
    /// </summary>
    public void Play(Component component, float delay) => CustomTimer.Schedule(component, delay, () => Show(component, delay), true);

    private void Show(Component component, float delay)
    {
        var label = component.GetComponent<Text>();
        if (label is null)
        {
            Log.Error($"'{component.name}' has no text for its looping chain");
            return;
        }
        label.text = Text;
        Next?.Play(component, delay);
    }
}
