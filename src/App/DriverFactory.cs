/*
 * Builds the driver session from the command-line options: null without a driver source, standard
 * input for "-", and otherwise a script file opened by path.
 */
using SandSort.App.Driver;

namespace SandSort.App;

/// <summary>Opens the QA driver named on the command line, with the game's own commands added.</summary>
public static class DriverFactory
{
    public static DriverSession? Open(AppOptions options, IDriverHost host, TextWriter output, TextReader? standardInput = null)
    {
        if (options.DriverSource is null) return null;
        TextReader input = options.DriverSource == "-" ? standardInput ?? Console.In : OpenScript(options.DriverSource);
        var commands = new DriverCommands(host);
        GameDriverCommands.AddTo(commands);
        return new DriverSession(input, output, commands);
    }

    private static TextReader OpenScript(string path)
    {
        try
        {
            return new StreamReader(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Rethrown as an ArgumentException whose message names the script, so callers meet a
            // bad path as a bad argument; other exception types pass through unchanged.
            throw new ArgumentException($"cannot read driver script '{path}': {e.Message}");
        }
    }
}
