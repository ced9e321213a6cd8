using SandSort.Engine;

namespace SandSort.Game.Board;

/// <summary>
/// The first-level tutorial: it points the tubes of each pair in turn and, when its last pour has ended,
/// lets every tube be tapped again and hides its text.
/// </summary>
public sealed class Teach : IListener
{
    public const string TeachTextPath = "Canvas 0/TeachText";

    public readonly List<Pairs> list = new();
    public readonly BaseEvent teachEvent = new(BoardEventNames.Teach);
    public int pairIndex;

    /// <summary>Every pair has been taught and the board is free.</summary>
    public bool Done { get; private set; }

    private readonly MainController2 _controller;

    public Teach(MainController2 controller, params Pairs[] pairs)
    {
        _controller = controller;
        list.AddRange(pairs);
    }

    /// <summary>Points the next pair, or, with none left, ends the tutorial.</summary>
    public void BroadCast()
    {
        if (list.Count > 0)
        {
            var pair = list[0];
            teachEvent.With(BoardEventNames.Arg1, pair.stack1).With(BoardEventNames.Arg2, pair.stack2);
            list.RemoveAt(0);
            _controller.BroadCast(teachEvent);
            return;
        }
        Done = true;
        _controller.BroadCast(new BaseEvent(BoardEventNames.ClickAllow));
        _controller.RemoveListener(this);
    }

    public void DealWithEvent(IEvent e)
    {
        switch (e.GetEventName())
        {
            case BoardEventNames.Metion:
                ShowMention((e as BaseEvent)?.GetString(BoardEventNames.Arg1) ?? "");
                break;
            case BoardEventNames.OperationFinish:
                BroadCast();
                break;
            case BoardEventNames.ClickAllow:
                HideMention();
                break;
        }
    }

    public void SetCallBack(Action<IEvent>? callback) => throw new NotImplementedException();

    public string GetIdString() => "";

    private static void ShowMention(string text)
    {
        Log.Info("metion message :" + text);
        var label = FindInactive(TeachTextPath);
        if (label == null) return;
        label.SetActive(true);
        var textComponent = label.GetComponent<Text>();
        if (textComponent != null) textComponent.text = text;
    }

    /// <summary>The tutorial has ended: its text goes, so it is not left over the board or behind a dialog.</summary>
    private static void HideMention() => FindInactive(TeachTextPath)?.SetActive(false);

    /// <summary>GameObject.Find sees only active objects; the tutorial text starts hidden.</summary>
    private static GameObject? FindInactive(string path)
    {
        int slash = path.IndexOf('/');
        var root = GameObject.Find(path[..slash]);
        return root?.transform.Find(path[(slash + 1)..])?.gameObject;
    }
}
