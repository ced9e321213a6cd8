/*
 * Runs the built app as a separate process on a real or virtual display and judges the screenshot
 * it leaves. The test makes a temporary directory for the app's data and the picture, RunApp
 * starts the app and gathers its exit code and output, and PngPixels decodes the file. Two colour
 * measures then tell a drawn scene from a blank one.
 */
using System.Diagnostics;

namespace SandSort.Game.Tests.Smoke;

public class WindowSmokeTests
{
    [Fact]
    public void Demo_runs_in_a_window_and_leaves_a_drawn_screenshot()
    {
        var app = Path.Combine(AppContext.BaseDirectory, "SandSort.dll");
        Assert.True(File.Exists(app), $"the app is not next to the tests: {app}");
        Assert.True(VirtualDisplay.Available, "the window test needs a display: set DISPLAY or install Xvfb (.ci/run installs it)");
        // Disposed after the finally block below, so a server started here outlives the app that
        // draws on it.
        using var display = VirtualDisplay.Open();
        Assert.True(display.Name is not null, "Xvfb is installed but no virtual display could be started");
        var dir = Directory.CreateTempSubdirectory("sandsort-smoke").FullName;
        try
        {
            var shot = Path.Combine(dir, "shot.png");
            var (exitCode, output) = RunApp(app, display.Name, "--demo", "--frames", "120", "--shot", shot, "--data-dir", dir);
            // Checked before the screenshot, so that a crash or timeout is reported with the app's
            // own output.
            Assert.True(exitCode == 0, $"exit code {exitCode}:\n{output}");
            Assert.DoesNotContain("did not compile", output); // the demo's masks need the world shader
            Assert.True(File.Exists(shot), $"no screenshot written:\n{output}");
            var (width, height, rgba) = PngPixels.Read(shot);
            Assert.Equal((480, 1040), (width, height));
            Assert.True(DistinctColours(rgba) > 50, "the screenshot has almost no colours: nothing was drawn");
            // Catches what the count above lets through: many stray colours on an otherwise flat
            // picture.
            Assert.True(FractionOfMostCommonColour(rgba) < 0.9, "the screenshot is nearly one colour");
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    private static (int exitCode, string output) RunApp(string app, string display, params string[] args)
    {
        // Both redirecting the streams and setting DISPLAY for the child require UseShellExecute
        // to be false.
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(app);
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment["DISPLAY"] = display;
        using var process = Process.Start(start) ?? throw new InvalidOperationException("dotnet did not start");
        // Both reads start before the wait: a child blocked on a full pipe would never exit.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            process.Kill(entireProcessTree: true);
            // -1 fails the caller's exit code check, which prints this text.
            return (-1, "the app did not quit within two minutes");
        }
        return (process.ExitCode, stdout.Result + stderr.Result);
    }

    private static int DistinctColours(byte[] rgba)
    {
        var colours = new HashSet<int>();
        // Packs red, green and blue into one int and ignores alpha: (1, 2, 3) becomes 66051.
        for (var i = 0; i < rgba.Length; i += 4) colours.Add(rgba[i] << 16 | rgba[i + 1] << 8 | rgba[i + 2]);
        return colours.Count;
    }

    private static double FractionOfMostCommonColour(byte[] rgba)
    {
        var counts = new Dictionary<int, int>();
        for (var i = 0; i < rgba.Length; i += 4)
        {
            var key = rgba[i] << 16 | rgba[i + 1] << 8 | rgba[i + 2];
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }
        // Max throws on an empty picture; the size check in the test runs first. The cast avoids
        // integer division, which would give 0 for any share below 1.
        return counts.Values.Max() / (double)(rgba.Length / 4);
    }
}
