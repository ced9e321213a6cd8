/*
 * Parses the arguments, hands them to the matching command and returns its result as the process
 * exit code.
 */
using SandSort.Engine;
using SandSort.LevelTool.Commands;

namespace SandSort.LevelTool;

/// <summary>Makes, checks and charts the shipped level files.</summary>
public static class Program
{
    private const string Usage =
        "usage: LevelTool generate [--content DIR] [--seed N]\n" +
        "       LevelTool verify [--content DIR] [--budget STATES]\n" +
        "       LevelTool report --out FILE.png [--content DIR]";

    public static int Main(string[] args)
    {
        var options = ToolOptions.Parse(args);
        int exitCode = options?.Command switch
        {
            "generate" => GenerateCommand.Run(options),
            "verify" => VerifyCommand.Run(options),
            "report" => ReportCommand.Run(options),
            _ => -1,
        };
        // Here -1 means no command ran, because parsing gave null or the name is unknown. A
        // command must not return -1 itself, or it would be reported as unknown.
        if (exitCode != -1) return exitCode;
        if (options != null) Log.Error($"LevelTool: unknown command '{options.Command}'.");
        Console.Error.WriteLine(Usage);
        return 2;
    }
}
