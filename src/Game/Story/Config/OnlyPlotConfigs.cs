using System.Text.Json.Serialization;

namespace SandSort.Game.Story.Config;

/// <summary>Every plot's content; the plot scene holds one and builds its table when the scene starts.</summary>
public sealed class OnlyPlotConfigs
{
    public const string ResourcePath = "Story/OnlyPlotConfigs";

    private IReadOnlyDictionary<PlotName, PlotConfigStruct> _table = new Dictionary<PlotName, PlotConfigStruct>();

    public IReadOnlyList<PlotConfigStruct> plotConfigs { get; set; } = [];

    /// <summary>The file this object was read from, named in error messages.</summary>
    [JsonIgnore]
    public string Source { get; private set; } = ResourcePath;

    /// <summary>The plots by name, built by <see cref="Init"/>.</summary>
    [JsonIgnore]
    public IReadOnlyDictionary<PlotName, PlotConfigStruct> dictionaryPlotConfigs => _table;

    /// <exception cref="StoryConfigException">The file is missing or malformed.</exception>
    public static OnlyPlotConfigs Load(string resourcePath = ResourcePath)
    {
        var config = StoryConfigReader.Read<OnlyPlotConfigs>(resourcePath);
        config.Source = resourcePath;
        return config;
    }

    /// <exception cref="StoryConfigException">A plot is given twice.</exception>
    public void Init() => _table = StoryConfigReader.ToTable(plotConfigs, p => p.plotName, Source, "plot");
}
