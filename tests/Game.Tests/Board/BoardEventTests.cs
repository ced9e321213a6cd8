/*
 * Checks BaseSource through Recorder listeners that write "id:event name" into a shared list, so
 * one comparison shows who was reached, how often and in what order. Each broadcast test builds
 * its own source and list, registers its recorders, sends one event and compares the list. The
 * last test reads arguments straight off an event and needs no source.
 */
using SandSort.Game.Board;

namespace SandSort.Game.Tests.Board;

/// <summary>The listener list of an event source.</summary>
public sealed class BoardEventTests
{
    private sealed class Recorder(string id, List<string> heard, Action<IEvent>? onEvent = null) : IListener
    {
        public void DealWithEvent(IEvent e)
        {
            // Noted before onEvent runs, so a listener that reacts by adding another still stands
            // ahead of it in the list.
            heard.Add(id + ":" + e.GetEventName());
            onEvent?.Invoke(e);
        }

        public void SetCallBack(Action<IEvent>? callback) { }

        public string GetIdString() => id;
    }

    [Fact]
    public void A_listener_registered_twice_hears_each_event_once()
    {
        var heard = new List<string>();
        var source = new BaseSource();
        var a = new Recorder("a", heard);
        source.AddListener(a);
        source.AddListener(a);

        source.BroadCastEvent(new BaseEvent("E"));

        Assert.Equal(["a:E"], heard);
    }

    [Fact]
    public void A_listener_added_during_a_broadcast_is_reached_by_the_same_broadcast()
    {
        var heard = new List<string>();
        var source = new BaseSource();
        var late = new Recorder("late", heard);
        // The callback adds late while E is still being delivered, so the source has to cope with
        // its list growing mid-broadcast.
        source.AddListener(new Recorder("first", heard, _ => source.AddListener(late)));

        source.BroadCastEvent(new BaseEvent("E"));

        Assert.Equal(["first:E", "late:E"], heard);
    }

    [Fact]
    public void Removing_takes_the_listener_out_of_later_broadcasts()
    {
        var heard = new List<string>();
        var source = new BaseSource();
        var a = new Recorder("a", heard);
        source.AddListener(a);
        source.AddListener(new Recorder("b", heard));
        source.RemoveListener(a);

        source.BroadCastEvent(new BaseEvent("E"));

        Assert.Equal(["b:E"], heard);
    }

    [Fact]
    public void Event_arguments_read_as_numbers_or_text()
    {
        // The int 2 must come back from GetFloat as 2f, and an absent name must give the caller's
        // default.
        var e = new BaseEvent("Scale").With("Amount", 2).With("Time", 0.5f).With("arg1", "Stack 3");

        Assert.Equal(2f, e.GetFloat("Amount"));
        Assert.Equal(0.5f, e.GetFloat("Time"));
        Assert.Equal("Stack 3", e.GetString("arg1"));
        Assert.Equal(-1f, e.GetFloat("missing", -1f));
    }
}
