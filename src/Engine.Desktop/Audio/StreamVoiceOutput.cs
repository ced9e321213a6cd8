using Raylib_cs;

namespace SandSort.Engine.Desktop;

/// <summary>
/// A looping voice (music): a device stream fed from the clip's samples round and round, so the loop
/// has no gap. Each refill converts one whole half of the stream's double buffer to 16 bits, so no
/// second copy of a long clip is kept.
/// </summary>
internal sealed class StreamVoiceOutput : VoiceOutput
{
    /// <summary>Frames per refill; also the stream's buffer size, set before the stream is made.</summary>
    public const int ChunkFrames = 8192;

    private readonly AudioStream _stream;
    private readonly float[] _samples;
    private readonly int _channels;
    private readonly short[] _chunk;
    private int _cursor;

    public StreamVoiceOutput(AudioClip clip, AudioVoice voice)
    {
        _samples = clip.Samples;
        _channels = clip.channels;
        _chunk = new short[ChunkFrames * _channels];
        Raylib.SetAudioStreamBufferSizeDefault(ChunkFrames);
        _stream = Raylib.LoadAudioStream((uint)clip.frequency, 16, (uint)clip.channels);
        _cursor = Math.Clamp((int)(voice.Position * clip.frequency) * _channels, 0, Math.Max(0, _samples.Length - 1));
        Raylib.PlayAudioStream(_stream);
        Follow(voice); // sets volume and pitch, and fills whatever the stream already wants
    }

    protected override void SetVolume(float volume) => Raylib.SetAudioStreamVolume(_stream, volume);
    protected override void SetPitch(float pitch) => Raylib.SetAudioStreamPitch(_stream, pitch);

    protected override void Pump(AudioVoice voice)
    {
        while (Raylib.IsAudioStreamProcessed(_stream)) Refill();
    }

    public override void Dispose()
    {
        Raylib.StopAudioStream(_stream);
        Raylib.UnloadAudioStream(_stream);
    }

    private unsafe void Refill()
    {
        for (var i = 0; i < _chunk.Length; i++)
        {
            _chunk[i] = WaveConversion.ToPcm16(_samples[_cursor]);
            if (++_cursor >= _samples.Length) _cursor = 0;
        }
        fixed (short* p = _chunk) Raylib.UpdateAudioStream(_stream, p, ChunkFrames);
    }
}
