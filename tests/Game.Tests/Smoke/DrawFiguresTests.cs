using System.Numerics;
using SandSort.App.Driver;
using SandSort.Engine.Desktop;

namespace SandSort.Game.Tests.Smoke;

/// <summary>The figures the window works from: how shrunk a picture is drawn, and where resident memory lies.</summary>
public class DrawFiguresTests
{
    /// <summary>Window pixels per texel of a picture through a transform: scaled, turned, flipped, squashed.</summary>
    [Theory]
    [InlineData(2f, 2f, 0f, 0.5f, 0.5f, 1f)]
    [InlineData(0.3f, 0.3f, 0f, 1f, 1f, 0.3f)]
    [InlineData(-1f, 1f, 0f, 0.5f, 0.5f, 0.5f)] // flipped
    [InlineData(1f, 0.25f, 0f, 1f, 1f, 0.25f)] // squashed: the smaller axis counts
    [InlineData(2f, 2f, 0.7f, 0.25f, 0.25f, 0.5f)] // turned: turning does not change the scale
    public void The_drawn_scale_is_that_of_the_more_shrunk_axis(float sx, float sy, float turn, float unitsX, float unitsY, float expected)
    {
        var toWindow = Matrix3x2.CreateScale(sx, sy) * Matrix3x2.CreateRotation(turn) * Matrix3x2.CreateTranslation(40, 7);
        Assert.Equal(expected, DrawnScale.PixelsPerTexel(toWindow, unitsX, unitsY), 4);
    }

    [Fact]
    public void Resident_memory_is_split_by_mapping_and_adds_up()
    {
        var path = Path.Combine(Path.GetTempPath(), "smaps-" + Guid.NewGuid().ToString("N"));
        File.WriteAllLines(path,
        [
            "55d1c000-55d3f000 rw-p 00000000 00:00 0                          [heap]",
            "Size:                140 kB",
            "Rss:                 120 kB",
            "7f00a000-7f10a000 rw-p 00000000 00:00 0 ",
            "Rss:                1024 kB",
            "7f20a000-7f20b000 rw-p 00000000 00:00 0                          [stack]",
            "Rss:                   8 kB",
            "7f30a000-7f40a000 r-xp 00000000 08:01 1234                       /usr/lib/libLLVM-15.so.1",
            "Rss:                2048 kB",
            "VmFlags: rd ex mr mw me",
        ]);
        try
        {
            var map = ProcMemoryMap.Read(path);
            Assert.Equal(new ProcMemoryMap.Resident(120 * 1024, (1024 + 8) * 1024, 2048 * 1024), map);
            Assert.Null(ProcMemoryMap.Read(path + "-missing"));
        }
        finally
        {
            File.Delete(path);
        }
    }
}
