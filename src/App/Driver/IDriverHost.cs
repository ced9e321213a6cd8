namespace SandSort.App.Driver;

/// <summary>What the driver needs from the program that runs the frames.</summary>
public interface IDriverHost
{
    /// <summary>Whether screenshots can be taken (window mode).</summary>
    bool CanScreenshot { get; }

    /// <summary>Saves the next drawn frame to <paramref name="path"/>, then calls <paramref name="done"/> with an error or null.</summary>
    void Screenshot(string path, Action<string?> done);

    void Quit();
}
