using Raylib_cs;

namespace SandSort.Engine.Desktop;

/// <summary>
/// A voice played as a device stream (music, and any streamed clip): each refill reads one half of the
/// stream's double buffer from the clip's reader, round and round for a loop, so the loop has no gap and
/// no copy of a long clip is kept.
/// </summary>
internal sealed class StreamVoiceOutput : VoiceOutput
{
    /// <summary>Frames per refill; also the stream's buffer size, set before the stream is made.</summary>
    public const int ChunkFrames = 8192;

    private readonly AudioStream _stream;
    private readonly ClipFeed _feed;
    private readonly short[] _chunk;
    private bool _loop;

    public StreamVoiceOutput(AudioClip clip, AudioVoice voice)
    {
        _chunk = new short[ChunkFrames * clip.channels];
        _feed = new ClipFeed(clip.OpenStream(), _chunk.Length);
        _feed.Seek(Math.Max(0, (int)(voice.Position * clip.frequency)));
        _loop = voice.Loop;
        Raylib.SetAudioStreamBufferSizeDefault(ChunkFrames);
        _stream = Raylib.LoadAudioStream((uint)clip.frequency, 16, (uint)clip.channels);
        Raylib.PlayAudioStream(_stream);
        Follow(voice); // sets volume and pitch, and fills whatever the stream already wants
    }

    protected override void SetVolume(float volume) => Raylib.SetAudioStreamVolume(_stream, volume);
    protected override void SetPitch(float pitch) => Raylib.SetAudioStreamPitch(_stream, pitch);

    protected override void Pump(AudioVoice voice)
    {
        _loop = voice.Loop;
        while (Raylib.IsAudioStreamProcessed(_stream)) Refill();
    }

    public override void Dispose()
    {
        Raylib.StopAudioStream(_stream);
        Raylib.UnloadAudioStream(_stream);
        _feed.Dispose();
    }

    private unsafe void Refill()
    {
        _feed.Fill(_chunk, _loop);
        fixed (short* p = _chunk) Raylib.UpdateAudioStream(_stream, p, ChunkFrames);
    }
}
