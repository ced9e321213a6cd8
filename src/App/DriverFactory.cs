using SandSort.App.Driver;

namespace SandSort.App;

/// <summary>Opens the QA driver named on the command line, with the game's own commands added.</summary>
public static class DriverFactory
{
    public static DriverSession? Open(AppOptions options, IDriverHost host)
    {
        if (options.DriverSource is null) return null;
        TextReader input = options.DriverSource == "-" ? Console.In : new StreamReader(options.DriverSource);
        var commands = new DriverCommands(host);
        GameDriverCommands.AddTo(commands);
        return new DriverSession(input, Console.Out, commands);
    }
}
