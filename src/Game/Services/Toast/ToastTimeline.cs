namespace SandSort.Game.Services.Toast;

/// <summary>The toast's opacity over time: fade in over 0.35 s, hold 1.5 s, fade out over 0.35 s.</summary>
public static class ToastTimeline
{
    public const float FadeIn = 0.35f;
    public const float Hold = 1.5f;
    public const float FadeOut = 0.35f;
    public const float Duration = FadeIn + Hold + FadeOut;

    public static float AlphaAt(float seconds)
    {
        if (seconds <= 0) return 0;
        if (seconds < FadeIn) return seconds / FadeIn;
        if (seconds < FadeIn + Hold) return 1;
        if (seconds < Duration) return 1 - (seconds - FadeIn - Hold) / FadeOut;
        return 0;
    }

    public static bool IsOver(float seconds) => seconds >= Duration;
}
