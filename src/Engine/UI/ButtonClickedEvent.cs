/*
 * Calls click listeners in the order they were added and logs an exception from one, so that those
 * after it still run.
 */
namespace SandSort.Engine;

/// <summary>An ordered list of click listeners.</summary>
public sealed class ButtonClickedEvent
{
    private readonly List<Action> _listeners = new();

    public int Count => _listeners.Count;

    public void AddListener(Action listener) => _listeners.Add(listener);
    public void RemoveListener(Action listener) => _listeners.Remove(listener);
    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke()
    {
        // Loops over a copy, so a listener may add or remove listeners while the list is being
        // called.
        foreach (var l in _listeners.ToArray())
        {
            try
            {
                l();
            }
            catch (Exception e)
            {
                Log.Error($"click listener failed: {e}");
            }
        }
    }
}
