using System.Buffers.Binary;
using System.Runtime.InteropServices;
using SandSort.Engine;

namespace SandSort.Game.Audio;

/// <summary>A checked sound-cache file that voices stream from: nothing of it is held in memory but each reader's block.</summary>
public sealed class CachedClipSource(string path, int count) : IClipStreamSource
{
    public string Path { get; } = path;

    /// <summary>Samples in the file.</summary>
    public int Count { get; } = count;

    public long ResidentBytes => 0;

    public IClipStream Open() => new Reader(this);

    /// <summary>
    /// Reads 16-bit samples from the file. A read that fails (the file went away or was cut short after it was
    /// checked) is logged once and ends the clip, so the voice falls silent instead of failing every frame.
    /// </summary>
    private sealed class Reader(CachedClipSource source) : IClipStream
    {
        private const int BlockSamples = 8192;
        private readonly FileStream _file = OpenAtFirstSample(source.Path);
        private readonly short[] _pcm = new short[BlockSamples];
        private int _position;
        private bool _failed;

        public void Seek(int frame)
        {
            _position = Math.Clamp(frame, 0, source.Count);
            _file.Position = ClipCache.HeaderSize + _position * (long)sizeof(short);
        }

        public int Read(Span<float> into)
        {
            var total = 0;
            while (total < into.Length && _position < source.Count && !_failed)
            {
                var wanted = Math.Min(Math.Min(into.Length - total, _pcm.Length), source.Count - _position);
                var got = ReadPcm(wanted);
                if (got == 0) break;
                Pcm16.ToFloats(_pcm.AsSpan(0, got), into.Slice(total, got));
                total += got;
                _position += got;
            }
            return total;
        }

        public void Dispose() => _file.Dispose();

        private static FileStream OpenAtFirstSample(string path)
        {
            var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete, 1);
            file.Position = ClipCache.HeaderSize;
            return file;
        }

        private int ReadPcm(int samples)
        {
            var bytes = MemoryMarshal.AsBytes(_pcm.AsSpan(0, samples));
            try
            {
                var got = _file.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false) / sizeof(short);
                if (!BitConverter.IsLittleEndian) BinaryPrimitives.ReverseEndianness(_pcm.AsSpan(0, got), _pcm.AsSpan(0, got));
                if (got < samples) Fail("it is shorter than when it was checked");
                return got;
            }
            catch (IOException e)
            {
                Fail(e.Message);
                return 0;
            }
        }

        private void Fail(string reason)
        {
            _failed = true;
            Log.Error($"sound cache: '{source.Path}' cannot be streamed ({reason}); the clip ends here");
        }
    }
}
