/*
 * Reads the arguments as one command and then name-value pairs, starting from default values for
 * seed and budget. Parse returns null when there is no command or an option is bad, and Program
 * then prints its usage text. The command's name is not checked here, and a repeated option keeps
 * its last value.
 */
using SandSort.Engine;
using SandSort.Game.Board;
using SandSort.LevelTool.Generation;

namespace SandSort.LevelTool;

/// <summary>The command line: a command followed by --content DIR, --out FILE, --seed N, --budget N.</summary>
internal sealed record ToolOptions(string Command, string? ContentFolder, string? OutputFile, ulong Seed, int StateBudget)
{
    public static ToolOptions? Parse(string[] args)
    {
        if (args.Length == 0) return null;
        string? content = null, output = null;
        ulong seed = LevelGenerator.DefaultSeed;
        int budget = LevelGenerator.SolveBudget;
        for (int i = 1; i < args.Length; i++)
        {
            // An option at the very end has no value, so this is null and each case below comes
            // out false.
            string? value = i + 1 < args.Length ? args[i + 1] : null;
            bool understood = args[i] switch
            {
                "--content" => (content = value) != null,
                "--out" => (output = value) != null,
                "--seed" => ulong.TryParse(value, out seed),
                "--budget" => int.TryParse(value, out budget) && budget > 0,
                _ => false,
            };
            if (!understood)
            {
                Log.Error($"LevelTool: option '{args[i]}' is unknown or lacks a valid value.");
                return null;
            }
            // Skips the value just consumed, so the loop lands on the next option name.
            i++;
        }
        return new ToolOptions(args[0], content, output, seed, budget);
    }

    /// <summary>The content folder given, else the nearest "content" folder above the current directory; null (logged) if none.</summary>
    public string? ResolveContentFolder()
    {
        string? folder = ContentFolder ?? LevelFiles.FindContentFolder(Directory.GetCurrentDirectory());
        if (folder == null) Log.Error("LevelTool: no 'content' folder at or above the current directory; pass --content DIR.");
        return folder;
    }
}
