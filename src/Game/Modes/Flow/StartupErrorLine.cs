using SandSort.Engine;

namespace SandSort.Game.Modes.Flow;

/// <summary>A hidden line of the loading screen that shows why the start-up stopped.</summary>
public sealed class StartupErrorLine : Component
{
    private static StartupErrorLine? _current;

    static StartupErrorLine() => StaticStateReset.Register(() => _current = null);

    protected override void Awake()
    {
        _current = this;
        gameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (_current == this) _current = null;
    }

    /// <summary>Shows <paramref name="message"/> on the loading screen; false when no loading screen is there to show it.</summary>
    public static bool Show(string message)
    {
        if (!_current) return false;
        var line = _current!;
        line.gameObject.SetActive(true);
        var text = line.GetComponent<Text>();
        if (text is not null) text.text = message;
        return true;
    }
}
