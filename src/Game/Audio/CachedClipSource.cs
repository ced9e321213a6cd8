using System.Buffers.Binary;
using System.Runtime.InteropServices;
using SandSort.Engine;

namespace SandSort.Game.Audio;

/// <summary>A checked sound-cache file that voices stream from: nothing of it is held in memory but each reader's block.</summary>
/// <param name="header">The file's header as it was checked; a reader refuses the file if it has changed since.</param>
public sealed class CachedClipSource(string path, int count, byte[] header) : IClipStreamSource
{
    private readonly byte[] _header = header;

    public string Path { get; } = path;

    /// <summary>Samples in the file.</summary>
    public int Count { get; } = count;

    public long ResidentBytes => 0;

    public IClipStream Open() => new Reader(this);

    /// <summary>
    /// Reads 16-bit samples from the file. A file that cannot be opened, has changed since it was checked, or
    /// fails a read (it went away or was cut short) is logged once and ends the clip, so the voice falls
    /// silent instead of failing every frame.
    /// </summary>
    private sealed class Reader : IClipStream
    {
        private const int BlockSamples = 8192;
        private readonly CachedClipSource _source;
        private readonly FileStream? _file;
        private readonly short[] _pcm = new short[BlockSamples];
        private int _position;
        private bool _failed;

        public Reader(CachedClipSource source)
        {
            _source = source;
            try
            {
                _file = new FileStream(source.Path, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete, 1);
                Span<byte> header = stackalloc byte[ClipCache.HeaderSize];
                var same = _file.Length == ClipCache.HeaderSize + source.Count * (long)sizeof(short) + 4
                    && _file.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) == header.Length
                    && header.SequenceEqual(source._header);
                if (!same) Fail("it has changed since it was checked");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Fail(e.Message);
            }
        }

        public void Seek(int frame)
        {
            _position = Math.Clamp(frame, 0, _source.Count);
            if (!_failed) _file!.Position = ClipCache.HeaderSize + _position * (long)sizeof(short);
        }

        public int Read(Span<float> into)
        {
            var total = 0;
            while (total < into.Length && _position < _source.Count && !_failed)
            {
                var wanted = Math.Min(Math.Min(into.Length - total, _pcm.Length), _source.Count - _position);
                var got = ReadPcm(wanted);
                if (got == 0) break;
                Pcm16.ToFloats(_pcm.AsSpan(0, got), into.Slice(total, got));
                total += got;
                _position += got;
            }
            return total;
        }

        public void Dispose() => _file?.Dispose();

        private int ReadPcm(int samples)
        {
            var bytes = MemoryMarshal.AsBytes(_pcm.AsSpan(0, samples));
            try
            {
                var got = _file!.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false) / sizeof(short);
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
            Log.Error($"sound cache: '{_source.Path}' cannot be streamed ({reason}); the clip ends here");
        }
    }
}
