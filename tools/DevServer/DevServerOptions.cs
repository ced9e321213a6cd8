namespace SandSort.DevServer;

/// <summary>How the development server runs: its loopback port (0: any free one) and the Basic credential pair it accepts.</summary>
public sealed record DevServerOptions
{
    public int Port { get; init; } = 5080;
    public string BasicUser { get; init; } = "";
    public string BasicPassword { get; init; } = "";

    /// <summary>How far a request's time stamp may be from the server's clock.</summary>
    public TimeSpan MaxClockSkew { get; init; } = TimeSpan.FromMinutes(10);
}
