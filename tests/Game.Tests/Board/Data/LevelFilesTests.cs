/*
 * Checks how a level number becomes a resource name with a tube capacity, and how that name
 * becomes a JSON path under the content folder. The first two tests only compare values; the last
 * one searches a real temporary folder tree.
 */
using SandSort.Game.Board;

namespace SandSort.Game.Tests.Board.Data;

public class LevelFilesTests
{
    [Theory]
    [InlineData(1, 4, "Expert/level_1")]
    [InlineData(2000, 4, "Expert/level_2000")]
    public void Numbered_levels_have_four_unit_tubes_under_expert(int number, int units, string name)
    {
        var shipped = ShippedLevel.Numbered(number);
        Assert.Equal((name, units), (shipped.Name, shipped.UnitsPerTube));
    }

    /// <summary>
    /// Zero is a valid challenge number, and of the numbers tried here only 3 has five-unit tubes.
    /// </summary>
    [Theory]
    [InlineData(0, 4)]
    [InlineData(3, 5)]
    [InlineData(7, 4)]
    public void Challenge_files_live_under_special_level(int number, int units)
    {
        var shipped = ShippedLevel.Special(number);
        Assert.Equal(($"SpecialLevel/level_{number}", units), (shipped.Name, shipped.UnitsPerTube));
    }

    [Fact]
    public void The_content_folder_is_found_from_below_it()
    {
        // The random name keeps runs apart. The search starts at root/a/b and has to climb two
        // levels to find content.
        string root = Path.Combine(Path.GetTempPath(), $"levelfiles-{Guid.NewGuid():N}");
        string deep = Path.Combine(root, "a", "b");
        Directory.CreateDirectory(Path.Combine(root, "content"));
        Directory.CreateDirectory(deep);
        try
        {
            Assert.Equal(Path.Combine(root, "content"), LevelFiles.FindContentFolder(deep));
            Assert.Equal(Path.Combine(root, "content", "Expert", "level_3.json"),
                LevelFiles.PathOf(Path.Combine(root, "content"), "Expert/level_3"));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }
}
