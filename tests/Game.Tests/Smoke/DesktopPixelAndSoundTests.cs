using SandSort.Engine;
using SandSort.Engine.Desktop;

namespace SandSort.Game.Tests.Smoke;

public class DesktopPixelAndSoundTests
{
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 32767)]
    [InlineData(-1f, -32768)]
    [InlineData(2.5f, 32767)] // clipped
    [InlineData(-7f, -32768)]
    [InlineData(0.5f, 16384)]
    [InlineData(float.NaN, 0)]
    public void Float_samples_become_clamped_16_bit_samples(float sample, short expected)
    {
        Assert.Equal(expected, WaveConversion.ToPcm16(sample));
    }

    [Fact]
    public void Edge_bleed_colours_transparent_pixels_and_keeps_alpha()
    {
        // 4 x 1: opaque red, then three transparent black pixels.
        byte[] pixels = [255, 0, 0, 255, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0];
        var bled = EdgeBleed.Apply(pixels, 4, 1);
        Assert.Equal(pixels[..4], bled[..4]);
        for (var i = 1; i < 4; i++)
        {
            Assert.Equal(new byte[] { 255, 0, 0, 0 }, bled[(i * 4)..(i * 4 + 4)]);
        }
        Assert.Equal(0, pixels[4]); // the source is left alone
    }

    [Fact]
    public void Edge_bleed_uses_neighbours_near_the_edge_and_the_average_further_away()
    {
        // 7 x 1: red at the left end, green at the right end, five transparent pixels between.
        byte[] pixels = new byte[7 * 4];
        Set(pixels, 0, 255, 0, 0);
        Set(pixels, 6, 0, 255, 0);
        var bled = EdgeBleed.Apply(pixels, 7, 1);
        Assert.Equal(255, bled[1 * 4]); // next to red
        Assert.Equal(255, bled[5 * 4 + 1]); // next to green
        Assert.Equal(new byte[] { 127, 127, 0, 0 }, bled[(3 * 4)..(3 * 4 + 4)]); // three away from both: the mean
    }

    [Fact]
    public void Edge_bleed_leaves_fully_transparent_pictures_alone()
    {
        var pixels = new byte[3 * 3 * 4];
        Assert.Equal(pixels, EdgeBleed.Apply(pixels, 3, 3));
    }

    [Fact]
    public void Captures_are_the_first_frame_then_one_per_interval_numbered_in_order()
    {
        var schedule = new CaptureSchedule("caps", 0.5f);
        var files = new List<string>();
        for (var frame = 0; frame <= 10; frame++)
            if (schedule.Due(frame * 0.2) is { } f) files.Add(Path.GetFileName(f));
        Assert.Equal(["frame_00001.png", "frame_00002.png", "frame_00003.png", "frame_00004.png", "frame_00005.png"], files);
    }

    [Theory]
    [InlineData(10f, 32)]
    [InlineData(32f, 32)]
    [InlineData(33f, 64)]
    [InlineData(100f, 128)]
    [InlineData(500f, 128)] // beyond the largest atlas: the largest, scaled up
    public void Text_is_drawn_from_the_smallest_atlas_at_least_its_size(float pixels, int atlas)
    {
        Assert.Equal(atlas, FontLibrary.Sizes[FontLibrary.BucketFor(pixels)]);
    }

    [Theory]
    [InlineData(false, "sans")]
    [InlineData(true, "sans:bold")]
    public void The_font_found_is_the_one_fontconfig_names_when_it_is_usable(bool bold, string pattern)
    {
        var named = FontconfigAnswer(pattern);

        var found = SystemFontLocator.Find(bold);

        if (SystemFontLocator.IsUsable(named)) Assert.Equal(named, found);
        else Assert.True(found is null || SystemFontLocator.IsUsable(found), $"'{found}' is no usable font");
    }

    private static string? FontconfigAnswer(string pattern)
    {
        try
        {
            using var process = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo("fc-match", ["-f", "%{file}", pattern])
            {
                RedirectStandardOutput = true,
                UseShellExecute = false,
            });
            var output = process!.StandardOutput.ReadToEnd();
            process.WaitForExit();
            return process.ExitCode == 0 ? output.Trim() : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null; // no fontconfig on this machine
        }
    }

    [Fact]
    public void Only_existing_truetype_and_opentype_files_are_usable_fonts()
    {
        var dir = Directory.CreateTempSubdirectory("sandsort-fonts").FullName;
        try
        {
            var ttf = Path.Combine(dir, "a.ttf");
            var ttc = Path.Combine(dir, "b.ttc");
            File.WriteAllText(ttf, "x");
            File.WriteAllText(ttc, "x");
            Assert.True(SystemFontLocator.IsUsable(ttf));
            Assert.False(SystemFontLocator.IsUsable(ttc));
            Assert.False(SystemFontLocator.IsUsable(Path.Combine(dir, "missing.ttf")));
            Assert.False(SystemFontLocator.IsUsable(""));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    private static void Set(byte[] p, int i, byte r, byte g, byte b)
    {
        p[i * 4] = r;
        p[i * 4 + 1] = g;
        p[i * 4 + 2] = b;
        p[i * 4 + 3] = 255;
    }
}
