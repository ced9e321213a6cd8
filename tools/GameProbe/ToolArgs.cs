using System.Globalization;

namespace SandSort.GameProbe;

/// <summary>The robustness tools' command lines: "--name value" pairs out of a fixed set of names.</summary>
public sealed class ToolArgs
{
    private readonly Dictionary<string, string> _values;

    private ToolArgs(Dictionary<string, string> values) => _values = values;

    /// <summary>The pairs, or null (with one line on standard error) for an unknown name, a missing value or a bad number.</summary>
    public static ToolArgs? Parse(string tool, string[] args, params string[] names)
    {
        var values = new Dictionary<string, string>();
        for (var i = 0; i < args.Length; i += 2)
        {
            if (!names.Contains(args[i]) || i + 1 >= args.Length)
            {
                Console.Error.WriteLine($"{tool}: bad option '{args[i]}'; options: {string.Join(" ", names.Select(n => n + " VALUE"))}");
                return null;
            }
            values[args[i]] = args[i + 1];
        }
        return new ToolArgs(values);
    }

    public string? Text(string name) => _values.GetValueOrDefault(name);

    /// <exception cref="FormatException">The value is not a whole number.</exception>
    public int Int(string name, int defaultValue) =>
        _values.TryGetValue(name, out var text) ? int.Parse(text, CultureInfo.InvariantCulture) : defaultValue;
}
