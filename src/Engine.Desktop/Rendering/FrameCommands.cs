using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace SandSort.Engine.Desktop;

/// <summary>
/// One frame's drawing, recorded as a flat list of words instead of being sent to the GPU at once: the
/// batch's vertices, colours, textures and modes, clears, the scissor, flushes, and the steps of helpers
/// (the clipping shader) that change GL state. Two recordings compare word by word, so a frame that would
/// draw exactly what is already on screen can be left out; <see cref="Replay"/> sends a recording to raylib.
/// Marks (what a texture holds, a helper's uniforms) take part in the comparison and are skipped on replay.
/// Growing the lists is the only allocation, and it stops once the busiest frame fits.
/// </summary>
internal sealed class FrameCommands
{
    internal enum Op
    {
        Texture = 1,
        Begin,
        End,
        Color,
        Corner,
        Clear,
        Scissor,
        EndScissor,
        Flush,
        Step,
        Mark,
    }

    private readonly List<IReplayStep> _steps = new();
    private int[] _words = new int[4096];
    private int _count;
    private int[] _shown = new int[4096];
    private int _shownCount = -1;
    private PixelRect? _clip;

    /// <summary>Words recorded so far this frame.</summary>
    public int Count => _count;

    /// <summary>This frame's words.</summary>
    public ReadOnlySpan<int> Words => _words.AsSpan(0, _count);

    /// <summary>The words of the frame the window shows (empty when none is known).</summary>
    public ReadOnlySpan<int> ShownWords => _shownCount < 0 ? ReadOnlySpan<int>.Empty : _shown.AsSpan(0, _shownCount);

    /// <summary>Words taken by the command that starts at <paramref name="i"/>.</summary>
    public static int LengthAt(ReadOnlySpan<int> words, int i) => (Op)words[i] switch
    {
        Op.Corner => 6,
        Op.Texture or Op.Begin or Op.Color or Op.Clear => 2,
        Op.Scissor => 5,
        Op.Step => 3,
        Op.Mark => 2 + words[i + 1],
        _ => 1,
    };

    /// <summary>Something that changes GL state between recorded draws; it is asked to act again on every replay.</summary>
    public interface IReplayStep
    {
        void Replay(int phase);
    }

    /// <summary>Makes <paramref name="step"/> known to recordings; the number it gets stays the same for every frame.</summary>
    public int Register(IReplayStep step)
    {
        _steps.Add(step);
        return _steps.Count - 1;
    }

    public void Reset() => _count = 0;

    /// <summary>Whether this recording draws exactly what the last one passed to <see cref="KeepAsShown"/> drew (the same words, the same marks).</summary>
    public bool SameAsShown => _shownCount == _count && _words.AsSpan(0, _count).SequenceEqual(_shown.AsSpan(0, _count));

    /// <summary>Remembers this recording as what the window shows now.</summary>
    public void KeepAsShown()
    {
        if (_shown.Length < _count) _shown = new int[_words.Length];
        _words.AsSpan(0, _count).CopyTo(_shown);
        _shownCount = _count;
    }

    /// <summary>Forgets what the window shows (the next recording never counts as the same).</summary>
    public void ForgetShown() => _shownCount = -1;

    public void Texture(uint id) => Put((int)Op.Texture, (int)id);

    public void Begin(int mode) => Put((int)Op.Begin, mode);

    public void End() => Put((int)Op.End);

    public void Color(byte r, byte g, byte b, byte a) => Put((int)Op.Color, Pack(new RlColor(r, g, b, a)));

    /// <summary>One corner: texture point (v already top-down), then position and depth.</summary>
    public void Corner(float u, float v, float x, float y, float z)
    {
        var w = Room(6);
        w[0] = (int)Op.Corner;
        w[1] = BitConverter.SingleToInt32Bits(u);
        w[2] = BitConverter.SingleToInt32Bits(v);
        w[3] = BitConverter.SingleToInt32Bits(x);
        w[4] = BitConverter.SingleToInt32Bits(y);
        w[5] = BitConverter.SingleToInt32Bits(z);
    }

    /// <summary>Clears the scissored part of the window to a colour.</summary>
    public void Clear(RlColor color) => Put((int)Op.Clear, Pack(color));

    public void Scissor(int x, int y, int width, int height)
    {
        var w = Room(5);
        w[0] = (int)Op.Scissor;
        w[1] = x;
        w[2] = y;
        w[3] = width;
        w[4] = height;
    }

    public void EndScissor() => Put((int)Op.EndScissor);

    /// <summary>Draws what the batch holds so far.</summary>
    public void Flush() => Put((int)Op.Flush);

    /// <summary>Asks a registered step to act, at this point of the replay, in one of its phases.</summary>
    public void Step(int step, int phase) => Put((int)Op.Step, step, phase);

    /// <summary>Words that only tell recordings apart (what a texture holds now, a helper's uniforms).</summary>
    public void Mark(ReadOnlySpan<int> data)
    {
        var w = Room(2 + data.Length);
        w[0] = (int)Op.Mark;
        w[1] = data.Length;
        data.CopyTo(w[2..]);
    }

    public void Mark(int a, int b) => Put((int)Op.Mark, 2, a, b);

    /// <summary>Marks a picture by who it is and which of its versions is drawn.</summary>
    public void Mark(PixelImage image) => Mark(RuntimeHelpers.GetHashCode(image), image.Version);

    /// <summary>
    /// Sends the recording to raylib, in order. With a <paramref name="clip"/>, only that part of the window is
    /// drawn: every scissor is cut to it (clears included), and quads wholly outside it are not sent.
    /// </summary>
    public void Replay(PixelRect? clip = null)
    {
        _clip = clip;
        if (clip is { } c) Raylib.BeginScissorMode(c.X, c.Y, c.Width, c.Height);
        var w = _words;
        var i = 0;
        while (i < _count)
        {
            switch ((Op)w[i])
            {
                case Op.Corner:
                    BatchCalls.Corner(Float(w[i + 1]), Float(w[i + 2]), Float(w[i + 3]), Float(w[i + 4]), Float(w[i + 5]));
                    i += 6;
                    break;
                case Op.Color:
                    var color = Unpack(w[i + 1]);
                    BatchCalls.Color4ub(color.R, color.G, color.B, color.A);
                    i += 2;
                    break;
                case Op.Texture:
                    if (clip is { } area && w[i + 1] != 0 && SkipOutside(area, i) is var next && next > i)
                    {
                        i = next;
                        break;
                    }
                    BatchCalls.SetTexture((uint)w[i + 1]);
                    i += 2;
                    break;
                case Op.Begin:
                    BatchCalls.Begin(w[i + 1]);
                    i += 2;
                    break;
                case Op.End:
                    BatchCalls.End();
                    i += 1;
                    break;
                default:
                    i = ReplayState(w, i);
                    break;
            }
        }
        if (clip is not null) Raylib.EndScissorMode();
        _clip = null;
    }

    /// <summary>
    /// For the quads that start with the texture at <paramref name="i"/> (texture, begin, colour, corners, end,
    /// texture 0): the index past them when they lie wholly outside <paramref name="clip"/>, else <paramref name="i"/>.
    /// </summary>
    private int SkipOutside(PixelRect clip, int i)
    {
        var w = _words;
        var j = i + 2;
        if (j >= _count || (Op)w[j] != Op.Begin) return i;
        j += 2;
        var box = PixelBounds.Empty;
        for (; j < _count && (Op)w[j] != Op.End; j += LengthAt(w, j))
            if ((Op)w[j] == Op.Corner) box = box.With(Float(w[j + 3]), Float(w[j + 4]));
            else if ((Op)w[j] != Op.Color) return i;
        if (j >= _count || box.Touches(clip)) return i;
        j++;
        return j < _count && (Op)w[j] == Op.Texture && w[j + 1] == 0 ? j + 2 : j;
    }

    /// <summary>Replays one command that is not part of the batch; returns the index of the next.</summary>
    private int ReplayState(int[] w, int i)
    {
        switch ((Op)w[i])
        {
            case Op.Clear:
                Raylib.ClearBackground(Unpack(w[i + 1]));
                return i + 2;
            case Op.Scissor:
                var scissor = Cut(new PixelRect(w[i + 1], w[i + 2], w[i + 3], w[i + 4]));
                Raylib.BeginScissorMode(scissor.X, scissor.Y, scissor.Width, scissor.Height);
                return i + 5;
            case Op.EndScissor:
                if (_clip is { } clip) Raylib.BeginScissorMode(clip.X, clip.Y, clip.Width, clip.Height);
                else Raylib.EndScissorMode();
                return i + 1;
            case Op.Flush:
                Rlgl.DrawRenderBatchActive();
                return i + 1;
            case Op.Step:
                _steps[w[i + 1]].Replay(w[i + 2]);
                return i + 3;
            case Op.Mark:
                return i + 2 + w[i + 1];
            default:
                throw new InvalidOperationException($"unknown frame command {w[i]} at word {i}");
        }
    }

    /// <summary>A recorded scissor cut to the replay's clip.</summary>
    private PixelRect Cut(PixelRect r)
    {
        if (_clip is not { } c) return r;
        var x = Math.Max(r.X, c.X);
        var y = Math.Max(r.Y, c.Y);
        return new PixelRect(x, y, Math.Max(0, Math.Min(r.Right, c.Right) - x), Math.Max(0, Math.Min(r.Bottom, c.Bottom) - y));
    }

    private void Put(int a)
    {
        var w = Room(1);
        w[0] = a;
    }

    private void Put(int a, int b)
    {
        var w = Room(2);
        w[0] = a;
        w[1] = b;
    }

    private void Put(int a, int b, int c)
    {
        var w = Room(3);
        w[0] = a;
        w[1] = b;
        w[2] = c;
    }

    private void Put(int a, int b, int c, int d)
    {
        var w = Room(4);
        w[0] = a;
        w[1] = b;
        w[2] = c;
        w[3] = d;
    }

    /// <summary>The next <paramref name="n"/> words, growing the list when needed.</summary>
    private Span<int> Room(int n)
    {
        if (_count + n > _words.Length) Array.Resize(ref _words, Math.Max(_words.Length * 2, _count + n));
        var span = _words.AsSpan(_count, n);
        _count += n;
        return span;
    }

    internal static float Float(int bits) => BitConverter.Int32BitsToSingle(bits);

    private static int Pack(RlColor c) => c.R | c.G << 8 | c.B << 16 | c.A << 24;

    private static RlColor Unpack(int p) => new((byte)p, (byte)(p >> 8), (byte)(p >> 16), (byte)(p >> 24));

    /// <summary>The words of a span of blittable values, for <see cref="Mark(ReadOnlySpan{int})"/>.</summary>
    public static ReadOnlySpan<int> WordsOf<T>(ReadOnlySpan<T> values) where T : struct => MemoryMarshal.Cast<T, int>(values);
}
