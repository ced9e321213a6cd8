/*
 * Turns a line of text into a running command: Start splits the line, looks up its first part in a
 * table and hands the rest to that handler. The handler checks its arguments and returns a
 * DriverStep, either finished already or one whose Advance gives null until the answer is ready.
 * Handlers refuse bad input by throwing, and Start turns the expected exception types into failure
 * answers. Steps act on the engine's shared input and clock, so frames have to run between calls
 * to Advance for waits and taps to work.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json.Nodes;
using SandSort.Engine;

namespace SandSort.App.Driver;

/// <summary>The driver's command table. The game adds its own commands (such as "board") with <see cref="Register"/>.</summary>
public sealed class DriverCommands
{
    /// <summary>
    /// Keyed by the exact command word; the default comparer makes it case-sensitive, so "Tap" is
    /// unknown.
    /// </summary>
    private readonly Dictionary<string, Func<string[], DriverStep>> _table = new();
    private readonly IDriverHost _host;

    public DriverCommands(IDriverHost host)
    {
        _host = host;
        Register("wait", Wait);
        Register("frames", FramesCommand);
        Register("tap", Tap);
        Register("tapxy", TapXy);
        Register("find", Find);
        Register("tree", Tree);
        Register("scene", _ => DriverStep.Done(Answer("scene", a => a["scene"] = SceneManager.GetActiveScene().name)));
        Register("back", _ => { InputSystem.Instance.Back(); return DriverStep.AfterFrames(1, () => DriverAnswer.Ok("back")); });
        Register("shot", Shot);
        Register("quit", _ =>
        {
            QuitRequested = true;
            _host.Quit();
            return DriverStep.Done(DriverAnswer.Ok("quit"));
        });
    }

    /// <summary>Set by "quit": no further command runs.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>
    /// The indexer replaces an existing entry, so registering a built-in name again swaps its
    /// handler instead of throwing.
    /// </summary>
    public void Register(string name, Func<string[], DriverStep> handler) => _table[name] = handler;

    public IEnumerable<string> Names => _table.Keys;

    /// <summary>The longest wait one command may ask for, in game seconds.</summary>
    public const float MaxWaitSeconds = 3600f;

    /// <summary>The most frames one command may ask for.</summary>
    public const int MaxFrames = 1_000_000;

    /// <summary>Starts the command on <paramref name="line"/>; whatever the line holds, the step answers with one JSON object.</summary>
    public DriverStep Start(string line)
    {
        // Read before Split, which throws on an unterminated quote: the line tap "Canvas still
        // gets a failure that names "tap".
        var name = FirstWord(line);
        try
        {
            var parts = Split(line);
            if (parts.Length == 0) return DriverStep.Done(DriverAnswer.Fail("", "empty command"));
            if (!_table.TryGetValue(parts[0], out var handler))
                return DriverStep.Done(DriverAnswer.Fail(parts[0], $"unknown command '{parts[0]}'"));
            return handler(parts[1..]);
        }
        catch (Exception e) when (e is ArgumentException or FormatException or InvalidOperationException)
        {
            // Covers splitting and the handler's own start. What a step throws later, in Advance,
            // does not pass through here.
            return DriverStep.Done(DriverAnswer.Fail(name, e.Message));
        }
    }

    private static string FirstWord(string line)
    {
        // Has no failing input, since Start calls it outside its try: a blank line leaves end at 0
        // and gives an empty name.
        var trimmed = line.TrimStart();
        var end = 0;
        while (end < trimmed.Length && !char.IsWhiteSpace(trimmed[end])) end++;
        return trimmed[..end].Trim('"');
    }

    /// <summary>Splits on blanks; a double-quoted part may hold blanks ("Stack 3" or tap "Canvas 0/ButtonUndo").</summary>
    public static string[] Split(string line)
    {
        var parts = new List<string>();
        var i = 0;
        while (i < line.Length)
        {
            while (i < line.Length && char.IsWhiteSpace(line[i])) i++;
            if (i >= line.Length) break;
            // A quote counts only at the start of a part. Inside an unquoted word it is an
            // ordinary character, so a"b c" splits into a"b and c".
            if (line[i] == '"')
            {
                var end = line.IndexOf('"', i + 1);
                if (end < 0) throw new FormatException("unterminated quote");
                parts.Add(line[(i + 1)..end]);
                // Continues right after the closing quote without asking for a blank, so "a"b
                // gives the two parts a and b, and "" gives one empty part.
                i = end + 1;
            }
            else
            {
                var start = i;
                while (i < line.Length && !char.IsWhiteSpace(line[i])) i++;
                parts.Add(line[start..i]);
            }
        }
        return parts.ToArray();
    }

    private static JsonObject Answer(string command, Action<JsonObject> fill)
    {
        var a = DriverAnswer.Ok(command);
        fill(a);
        return a;
    }

    /// <summary>The rest of the arguments joined, so unquoted names with blanks ("tap Stack 3") work too.</summary>
    private static string PathArg(string[] args, string command) =>
        args.Length > 0 ? string.Join(' ', args) : throw new ArgumentException($"{command} needs a PATH");

    /// <summary>A finite number; infinities, NaN and values beyond float range are refused.</summary>
    private static float Number(string s, string what) =>
        float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v)
            ? v
            : throw new ArgumentException($"{what} must be a finite number, not '{s}'");

    private static DriverStep Wait(string[] args)
    {
        if (args.Length != 1) throw new ArgumentException("wait takes SECONDS");
        var seconds = Number(args[0], "SECONDS");
        // Both ends are allowed; 0 is answered on the step's first Advance.
        if (seconds < 0 || seconds > MaxWaitSeconds) throw new ArgumentException($"SECONDS must lie in 0..{MaxWaitSeconds}");
        return new WaitStep(seconds);
    }

    private static DriverStep FramesCommand(string[] args)
    {
        if (args.Length != 1 || !int.TryParse(args[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) || n < 0 || n > MaxFrames)
            throw new ArgumentException($"frames takes a whole number N in 0..{MaxFrames}");
        return DriverStep.AfterFrames(n, () => Answer("frames", a => a["frames"] = n));
    }

    private static DriverStep Tap(string[] args)
    {
        var path = PathArg(args, "tap");
        var go = ObjectPaths.Resolve(path) ?? throw new ArgumentException($"no object '{path}'");
        if (!go.activeInHierarchy) throw new ArgumentException($"'{path}' is not active");
        // The point is worked out once, when the command starts. An object that moves before the
        // press is tapped where it was.
        var point = ObjectPaths.ScreenPoint(go) ?? throw new ArgumentException($"'{path}' has no screen point (no camera)");
        return new TapStep("tap", point);
    }

    private static DriverStep TapXy(string[] args)
    {
        if (args.Length != 2) throw new ArgumentException("tapxy takes X Y");
        return new TapStep("tapxy", new Vector2(Number(args[0], "X"), Number(args[1], "Y")));
    }

    private static DriverStep Find(string[] args)
    {
        var path = PathArg(args, "find");
        var go = ObjectPaths.Resolve(path);
        if (go is null) return DriverStep.Done(DriverAnswer.Fail("find", $"no object '{path}'"));
        var a = DriverAnswer.Ok("find");
        // A JsonNode can have one parent only, so a value that already belongs to another object
        // must be cloned before it is added here.
        foreach (var (k, v) in ObjectInspector.Describe(go)) a[k] = v?.DeepClone();
        return DriverStep.Done(a);
    }

    private static DriverStep Tree(string[] args)
    {
        // Without a path the answer lists the scenes under "scenes"; with one it holds that
        // object's tree under "tree".
        if (args.Length == 0) return DriverStep.Done(Answer("tree", a => a["scenes"] = ObjectInspector.Scenes()));
        var path = PathArg(args, "tree");
        var go = ObjectPaths.Resolve(path) ?? throw new ArgumentException($"no object '{path}'");
        return DriverStep.Done(Answer("tree", a => a["tree"] = ObjectInspector.Tree(go)));
    }

    private DriverStep Shot(string[] args)
    {
        var path = PathArg(args, "shot");
        // Checked before the step is made, because ShotStep asks the host for the picture in its
        // constructor.
        if (!_host.CanScreenshot) throw new InvalidOperationException("shot works in window mode only");
        return new ShotStep(_host, path);
    }

    private sealed class WaitStep(float seconds) : DriverStep
    {
        private float _elapsed;
        private bool _started;

        public override JsonObject? Advance()
        {
            // The first call comes before any frame of the wait has run.
            if (_started) _elapsed += Time.unscaledDeltaTime;
            _started = true;
            // Unscaled time keeps a changed game speed from stretching the wait. The small
            // tolerance absorbs float rounding: for "wait 1" at 1/60 s per frame, sixty additions
            // may end just under 1, and without it the wait would run a frame longer.
            return _elapsed + 1e-4f < seconds ? null : Answer("wait", a => a["seconds"] = seconds);
        }
    }

    /// <summary>Presses in one frame and releases in the next, so the tap goes through the real input path.</summary>
    private sealed class TapStep(string command, Vector2 point) : DriverStep
    {
        private int _phase;

        public override JsonObject? Advance()
        {
            // The phase goes up on each call, so three calls see 0, 1 and 2: press, release,
            // answer. Returning null after the release leaves a frame for the input system to
            // handle it before the tap's target is read.
            switch (_phase++)
            {
                case 0:
                    InputSystem.Instance.PointerDown(point);
                    return null;
                case 1:
                    InputSystem.Instance.PointerUp(point);
                    return null;
                default:
                    var hit = InputSystem.Instance.LastTapTarget;
                    return Answer(command, a =>
                    {
                        a["screen"] = DriverAnswer.Vector(point.X, point.Y);
                        // A tap that reached nothing is still a success, with "hit" set to null.
                        a["hit"] = hit is null ? null : ObjectInspector.PathOf(hit);
                    });
            }
        }
    }

    private sealed class ShotStep : DriverStep
    {
        private JsonObject? _answer;

        public ShotStep(IDriverHost host, string path)
        {
            var full = Path.GetFullPath(path);
            // The host reports through this callback, with null for success. Advance merely hands
            // out what it stored, so the step stays unfinished until the callback has run, whether
            // that is at once or frames later. The answer names the full path, not the one typed.
            host.Screenshot(full, error => _answer = error is null
                ? Answer("shot", a => a["file"] = full)
                : DriverAnswer.Fail("shot", error));
        }

        public override JsonObject? Advance() => _answer;
    }
}
