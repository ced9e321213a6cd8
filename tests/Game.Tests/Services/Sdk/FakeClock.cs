namespace SandSort.Game.Tests.Services.Sdk;

/// <summary>A local clock moved by hand.</summary>
internal sealed class FakeClock
{
    public DateTime Now { get; private set; } = new(2024, 5, 1, 12, 0, 0, DateTimeKind.Local);

    public void Advance(double seconds) => Now = Now.AddSeconds(seconds);
}
