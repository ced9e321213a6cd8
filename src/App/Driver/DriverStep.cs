using System.Text.Json.Nodes;

namespace SandSort.App.Driver;

/// <summary>
/// A command in progress. The session calls <see cref="Advance"/> once per frame, after the frame ran,
/// until it returns the answer.
/// </summary>
public abstract class DriverStep
{
    public abstract JsonObject? Advance();

    /// <summary>A step that answers at once.</summary>
    public static DriverStep Done(JsonObject answer) => new Immediate(answer);

    /// <summary>A step that lets <paramref name="frames"/> frames run, then answers.</summary>
    public static DriverStep AfterFrames(int frames, Func<JsonObject> answer) => new Frames(frames, answer);

    private sealed class Immediate(JsonObject answer) : DriverStep
    {
        public override JsonObject? Advance() => answer;
    }

    private sealed class Frames(int frames, Func<JsonObject> answer) : DriverStep
    {
        private int _left = frames;

        public override JsonObject? Advance() => _left-- > 0 ? null : answer();
    }
}
