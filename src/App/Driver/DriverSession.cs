using System.Collections.Concurrent;
using System.Text.Json.Nodes;

namespace SandSort.App.Driver;

/// <summary>
/// Runs driver commands one after another against the live game. Commands are read on a background
/// thread; <see cref="Pump"/> runs after every frame and starts, advances and answers them. In headless
/// mode the frame loop waits for input instead of running ahead, so a script sees a deterministic game.
/// </summary>
public sealed class DriverSession : IDisposable
{
    private readonly BlockingCollection<string> _lines = new();
    private readonly TextWriter _output;
    private readonly DriverCommands _commands;
    private DriverStep? _current;
    private string _currentLine = "";

    public DriverSession(TextReader input, TextWriter output, DriverCommands commands)
    {
        _output = output;
        _commands = commands;
        var reader = new Thread(() => ReadAll(input)) { IsBackground = true, Name = "driver input" };
        reader.Start();
    }

    /// <summary>True once the input has ended and every command has been answered.</summary>
    public bool Finished => _current is null && (_lines.IsCompleted || _commands.QuitRequested);

    /// <summary>Whether a command is running or waiting to be read (headless mode ticks only while this holds).</summary>
    public bool HasWork => _current is not null || _lines.Count > 0;

    public DriverCommands Commands => _commands;

    /// <summary>Starts and advances commands until one needs more frames; blocks for input when asked to.</summary>
    public void Pump(bool blockForInput)
    {
        while (!_commands.QuitRequested || _current is not null)
        {
            JsonObject? answer;
            try
            {
                if (_current is null)
                {
                    if (!TryNextLine(blockForInput, out var line)) return;
                    _currentLine = line;
                    _current = _commands.Start(line);
                }
                answer = _current.Advance();
            }
            catch (Exception e)
            {
                answer = DriverAnswer.Fail(_currentLine, e.Message);
            }
            if (answer is null) return;
            _output.WriteLine(DriverAnswer.ToLine(answer, _currentLine));
            _output.Flush();
            _current = null;
        }
    }

    private bool TryNextLine(bool block, out string line)
    {
        while (true)
        {
            string? next;
            if (block)
            {
                try
                {
                    next = _lines.Take();
                }
                catch (InvalidOperationException)
                {
                    line = "";
                    return false;
                }
            }
            else if (!_lines.TryTake(out next))
            {
                line = "";
                return false;
            }
            var trimmed = next.Trim();
            if (trimmed.Length == 0 || trimmed.StartsWith('#')) continue;
            line = trimmed;
            return true;
        }
    }

    private void ReadAll(TextReader input)
    {
        try
        {
            while (input.ReadLine() is { } line) _lines.Add(line);
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            Console.Error.WriteLine($"driver input ended: {e.Message}");
        }
        finally
        {
            _lines.CompleteAdding();
        }
    }

    public void Dispose() => _lines.Dispose();
}
