using SandSort.Engine;

namespace SandSort.Game.Modes.Repeat.Entry;

/// <summary>
/// A panel whose buttons are routed by name: each button below the panel calls the handler of the same
/// name with that name (after the button sound). A button whose name has no handler does nothing.
/// </summary>
public abstract class BaseBtnManager : Component
{
    public readonly Dictionary<string, Button> btnDic = new();

    /// <summary>The panel's handlers by button name.</summary>
    protected abstract IReadOnlyDictionary<string, Action<string>> Handlers { get; }

    public void InitBtns()
    {
        btnDic.Clear();
        foreach (var button in GetComponentsInChildren<Button>(true))
        {
            string name = button.name;
            btnDic[name] = button;
            button.onClick.RemoveAllListeners();
            Settings.ButtonClickSound.Attach(button);
            button.onClick.AddListener(() => BroadCast(name));
        }
    }

    public void BroadCast(string btnName)
    {
        if (Handlers.TryGetValue(btnName, out var handler)) handler(btnName);
    }
}
