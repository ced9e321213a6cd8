/*
 * Checks the toast's fade curve on its own and then a toast shown by the running engine. The
 * engine's state is static, so it is reset before and after each test.
 */
using SandSort.Engine;
using SandSort.Game.Services.Toast;

namespace SandSort.Game.Tests.Services.Toast;

public sealed class ToastTests : IDisposable
{
    public ToastTests() => Runtime.Reset();

    public void Dispose() => Runtime.Reset();

    /// <summary>
    /// The fades take 0.35 seconds each around a hold of 1.5, which makes 2.2 in all.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.175f, 0.5f)]
    [InlineData(0.35f, 1f)]
    [InlineData(1.85f, 1f)]
    [InlineData(2.025f, 0.5f)]
    [InlineData(2.2f, 0f)]
    public void The_toast_fades_in_holds_and_fades_out(float seconds, float alpha) =>
        Assert.Equal(alpha, ToastTimeline.AlphaAt(seconds), 3);

    [Fact]
    public void A_toast_shows_for_its_sequence_on_real_time_and_a_new_one_starts_over()
    {
        Time.timeScale = 0f;
        ToastController.OnShow("Saved");
        var toast = global::SandSort.Game.Services.Toast.Toast.Instance!;

        Runtime.Run(1f);
        Assert.Equal(("Saved", 1f), (toast.Content, toast.Opacity));

        ToastController.OnShow("Again");
        // Counted from the first toast this is 3 seconds, past its end; the toast is still up only
        // because the second call restarted the 2.2 seconds.
        Runtime.Run(2f);
        Assert.True(toast.gameObject.activeSelf);
        Assert.Equal("Again", toast.Content);

        Runtime.Run(0.3f);
        Assert.False(toast.gameObject.activeSelf);
        // The toast is hidden and not replaced, so the same instance serves the next message.
        Assert.Same(toast, global::SandSort.Game.Services.Toast.Toast.Instance);
    }
}
