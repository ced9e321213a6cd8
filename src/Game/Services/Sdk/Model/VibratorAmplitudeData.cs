namespace SandSort.Game.Services.Sdk.Model;

/// <summary>A vibration pattern: alternating on and off durations with an amplitude for each.</summary>
public sealed class VibratorAmplitudeData
{
    /// <summary>Alternating on and off durations in milliseconds.</summary>
    public List<int> timings = [];

    /// <summary>Amplitude of each timing entry; 0 for off.</summary>
    public List<int> amplitudes = [];

    /// <summary>Index to repeat from; −1 plays once.</summary>
    public int repeat = -1;

    public static VibratorAmplitudeData BuildNormalData(int verbDuration, int waitDuration, int amplitude, bool isRepeat) => new()
    {
        timings = [verbDuration, waitDuration],
        amplitudes = [amplitude, 0],
        repeat = isRepeat ? 0 : -1,
    };

    /// <summary>A pattern that stops a running vibration.</summary>
    public static VibratorAmplitudeData BuildCancelData() => new()
    {
        timings = [100],
        amplitudes = [0],
        repeat = -1,
    };

    /// <summary>Milliseconds of the pattern during which it vibrates, played once.</summary>
    public int VibratingMilliseconds()
    {
        var total = 0;
        for (var i = 0; i < timings.Count; i++)
            if (i < amplitudes.Count && amplitudes[i] > 0) total += Math.Max(0, timings[i]);
        return total;
    }
}
