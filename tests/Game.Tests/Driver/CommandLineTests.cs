/*
 * Calls the program's Main in-process with bad arguments and checks the exit code and what reached
 * standard error. Run swaps the process-wide error writer for a buffer and puts it back, so each
 * test sees only its own lines. Bad options come from one table, while bad data folders are tried
 * both as an option and through the environment variable.
 */
using SandSort.App;
using SandSort.Engine;

namespace SandSort.Game.Tests.Driver;

/// <summary>Bad command lines end with one line on standard error and exit code 2, before any game state is touched.</summary>
public class CommandLineTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("sandsort-cli-").FullName;
    private readonly TextWriter _stderr = Console.Error;

    private string AFile
    {
        get
        {
            var file = Path.Combine(_dir, "a-file");
            File.WriteAllText(file, "x");
            return file;
        }
    }

    /// <summary>
    /// The tuple is evaluated left to right, so Main has finished before the buffer is read. The
    /// finally block restores the writer even when Main throws.
    /// </summary>
    private (int code, string[] lines) Run(params string[] args)
    {
        var error = new StringWriter();
        Console.SetError(error);
        try
        {
            return (SandSort.App.Program.Main(args), error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        }
        finally
        {
            Console.SetError(_stderr);
        }
    }

    /// <summary>
    /// Each row pairs the arguments with a text the error line must contain, usually the option at
    /// fault. An unknown option must instead point to --help, and --bake is refused beside
    /// --headless or --level in either order.
    /// </summary>
    public static TheoryData<string[], string> BadLines => new()
    {
        { new[] { "--data-dir", "" }, "empty" },
        { new[] { "--data-dir", "   " }, "empty" },
        { new[] { "--bogus" }, "--help" },
        { new[] { "--level", "0" }, "--level" },
        { new[] { "--level", "1e9" }, "--level" },
        { new[] { "--seconds", "NaN" }, "--seconds" },
        { new[] { "--seconds", "Infinity" }, "--seconds" },
        { new[] { "--every", "-1" }, "--every" },
        { new[] { "--data-dir" }, "needs a value" },
        { new[] { "--headless" }, "--headless" },
        { new[] { "--bake" }, "needs a value" },
        { new[] { "--bake", "" }, "--bake" },
        { new[] { "--bake", "/tmp/x", "--headless" }, "--bake" },
        { new[] { "--level", "3", "--bake", "/tmp/x" }, "--bake" },
    };

    [Theory]
    [MemberData(nameof(BadLines))]
    public void A_bad_option_gives_one_line_and_exit_code_2(string[] args, string mentioned)
    {
        var (code, lines) = Run(args);

        Assert.Equal(2, code);
        // Assert.Single fails on no line as well as on several, and hands the one line on to be
        // searched.
        Assert.Contains(mentioned, Assert.Single(lines));
    }

    [Fact]
    public void A_data_folder_that_is_a_file_or_below_a_file_is_refused()
    {
        var file = AFile;
        // The second path uses the file as a parent folder, so the folder can't be created there
        // either.
        foreach (var folder in new[] { file, Path.Combine(file, "below") })
        {
            var (code, lines) = Run("--headless", "--frames", "1", "--data-dir", folder);
            Assert.Equal(2, code);
            Assert.Contains("--data-dir", Assert.Single(lines));
        }
    }

    [Fact]
    public void The_environment_variable_naming_a_file_is_refused_the_same_way()
    {
        // Environment variables belong to the whole process, so the earlier value is kept and
        // restored for other tests.
        var previous = Environment.GetEnvironmentVariable(DataFolder.EnvironmentVariable);
        Environment.SetEnvironmentVariable(DataFolder.EnvironmentVariable, AFile);
        try
        {
            var (code, lines) = Run("--headless", "--frames", "1");
            Assert.Equal(2, code);
            Assert.Contains(DataFolder.EnvironmentVariable, Assert.Single(lines));
        }
        finally
        {
            Environment.SetEnvironmentVariable(DataFolder.EnvironmentVariable, previous);
        }
    }

    public void Dispose()
    {
        // The override is static and would otherwise outlive this test's folder.
        DataFolder.Override(null);
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }
}
