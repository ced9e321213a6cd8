using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Localization;

namespace SandSort.Game.Board;

/// <summary>The tube side of the first-level tutorial: pointing the hand and passing the step on.</summary>
public abstract partial class StackBase
{
    public static readonly Vector3 FingerOffset = new(0.15f, -0.15f, 0);

    /// <summary>"Teach": the named tube shows the hand and is the only one tappable; the others refuse taps.</summary>
    public void StartTeach(string first, string next)
    {
        var finger = transform.Find(TubeParts.Finger);
        if (name == first)
        {
            nextStack = next;
            SetTapSize(TubeParts.TapSize);
            if (finger != null) return;
            Log.Info("生成小手");
            var hand = TutorialHand.Template.Instantiate(transform);
            hand.name = TubeParts.Finger;
            hand.transform.localPosition = FingerOffset;
            return;
        }
        SetTapSize(Vector2.Zero);
        if (finger == null) return;
        Log.Info("删除小手" + name);
        Destroy(finger.gameObject);
    }

    /// <summary>Lifting the pointed tube moves the hand on to the tube to pour into.</summary>
    public void BroadCastMsg(string pointed, string ownName)
    {
        if (pointed.Length > 0 && name == ownName)
        {
            SetTapSize(Vector2.Zero);
            BroadcastOnBoard(new BaseEvent(BoardEventNames.Teach).With(BoardEventNames.Arg1, pointed).With(BoardEventNames.Arg2, ""));
            BroadMetion(LanguageSystem.Get("TeachStep1"));
        }
        nextStack = "";
    }

    /// <summary>End of a pour: the tutorial text moves on and the tutorial hears which pour ended.</summary>
    public void BroadCastFinishMsg(string sourceName, string targetName)
    {
        BroadMetion(LanguageSystem.Get("TeachStep2"));
        _finishEvent ??= new BaseEvent(BoardEventNames.OperationFinish);
        BroadcastOnBoard(_finishEvent.With(BoardEventNames.Arg1, sourceName).With(BoardEventNames.Arg2, targetName));
    }

    public void BroadMetion(string text)
    {
        _mentionEvent ??= new BaseEvent(BoardEventNames.Metion);
        BroadcastOnBoard(_mentionEvent.With(BoardEventNames.Arg1, text));
    }

    // Sent after every pour: each tube keeps its two and fills them anew (listeners read them at once and keep nothing).
    private BaseEvent? _finishEvent;
    private BaseEvent? _mentionEvent;

    /// <summary>The tutorial's messages go through the event source of the tube's controller.</summary>
    protected virtual void BroadcastOnBoard(IEvent e) => MainController2.instance?.BroadCast(e);
}
