namespace SandSort.Engine;

/// <summary>
/// The frame clocks. <see cref="deltaTime"/> and <see cref="time"/> follow <see cref="timeScale"/>;
/// the unscaled values and <see cref="realtimeSinceStartup"/> do not. All advance only when the frame
/// loop ticks, so a fixed-step run is fully deterministic.
/// </summary>
public static class Time
{
    private static float _timeScale = 1f;

    public static float deltaTime { get; private set; }
    public static float unscaledDeltaTime { get; private set; }
    public static float time { get; private set; }
    public static float unscaledTime { get; private set; }
    public static double realtimeSinceStartup { get; private set; }
    public static int frameCount { get; private set; }

    /// <summary>Upper bound of one frame's step, so a stall does not jump animations.</summary>
    public static float maximumDeltaTime { get; set; } = 0.1f;

    public static float timeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0 ? 0 : value;
    }

    internal static void Advance(float realDelta)
    {
        var dt = Math.Clamp(realDelta, 0f, maximumDeltaTime);
        unscaledDeltaTime = dt;
        deltaTime = dt * _timeScale;
        unscaledTime += dt;
        time += deltaTime;
        realtimeSinceStartup += realDelta < 0 ? 0 : realDelta;
        frameCount++;
    }

    internal static void Reset()
    {
        _timeScale = 1f;
        deltaTime = unscaledDeltaTime = time = unscaledTime = 0;
        realtimeSinceStartup = 0;
        frameCount = 0;
        maximumDeltaTime = 0.1f;
    }
}
