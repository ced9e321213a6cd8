namespace SandSort.Game.Story.Config;

/// <summary>A story configuration file that cannot be used: missing, malformed, or holding a bad or repeated key.</summary>
public sealed class StoryConfigException(string file, string problem)
    : Exception($"story configuration {file}: {problem}")
{
    /// <summary>The resource path of the file.</summary>
    public string File { get; } = file;
}
