/*
 * Turns the argument list into typed settings in one left-to-right pass, then checks the
 * combinations that no single flag can judge. A flag with a value pulls it through a local
 * function that also moves the loop on, and number helpers parse the text and name the flag when
 * they refuse it. Every refusal is an ArgumentException thrown before the object is returned, so a
 * caller that gets an instance knows all the checks passed. The setters are private, so the
 * settings stay as parsed.
 */
using System.Globalization;

namespace SandSort.App;

/// <summary>The command line, parsed. Unknown flags are an error so that typos do not pass silently.</summary>
public sealed class AppOptions
{
    public bool Headless { get; private set; }
    public string? DataDir { get; private set; }
    public string? DriverSource { get; private set; }
    public bool Demo { get; private set; }
    public bool Gallery { get; private set; }
    /// <summary>
    /// Null means the flag was not given, here and in the other nullable settings; the checks at
    /// the end of Parse rely on telling that apart from a given value.
    /// </summary>
    public int? Level { get; private set; }
    public string? Mode { get; private set; }
    public int? Special { get; private set; }
    public int? StoryChapter { get; private set; }
    public int? MaxFrames { get; private set; }
    public float? MaxSeconds { get; private set; }
    public string? ShotPath { get; private set; }
    public string? CaptureDir { get; private set; }
    /// <summary>
    /// This default and the two window sizes below are also written out in Usage, so change them
    /// together.
    /// </summary>
    public float CaptureEvery { get; private set; } = 0.1f;
    public bool NoAds { get; private set; }
    public bool Dev { get; private set; }
    public int Width { get; private set; } = 480;
    public int Height { get; private set; } = 1040;
    public bool FixedStep { get; private set; }
    public bool Help { get; private set; }

    /// <summary>The folder "--bake" makes the baked pictures and sounds in (null: play the game).</summary>
    public string? BakeDir { get; private set; }

    public const string Usage = """
        SandSort — a sand-sorting puzzle.
        usage: SandSort [options]
          --headless            run without a window on the fixed 1/60 s clock (needs --driver)
          --driver FILE|-       run QA driver commands from FILE, or from standard input with JSON answers
          --data-dir DIR        keep settings and saves in DIR (default: the user's data folder)
          --level N             open level N on a bare board (development)
          --mode M --special N  open special level N in level mode M (e.g. FiveColor 3) on a bare board
          --story-chapter N     open chapter N's character with its option area and task buttons (development)
          --mode Repeat         start the game and open the timed challenge (development)
          --demo                show the engine demo scene
          --gallery             show every generated sprite, page by page (tap for the next page)
          --frames N            quit after N frames
          --seconds S           quit after S seconds
          --shot FILE           save a screenshot of the last frame before quitting (window mode)
          --capture DIR         save frames as PNG files into DIR (window mode)
          --every SECONDS       interval between captured frames (default 0.1)
          --fixed-step          advance the clock by exactly 1/60 s per frame (for captures)
          --no-ads              simulated adverts off: rewards are granted at once
          --dev                 developer tools on (the level selector: tap the level title)
          --width W --height H  starting window size (default 480 x 1040); resizable, the view stays phone-shaped
          --bake DIR            make what a first launch and its first level make (pictures, the character, sounds) into DIR;
                                the game reads the "baked" folder beside it first (a Release build makes it); alone on the line
        """;

    /// <summary>
    /// A repeated flag overwrites the earlier value: "--level 2 --level 5" leaves 5. Asking for
    /// help does not end the pass, so the rest of the line is still parsed and checked.
    /// </summary>
    public static AppOptions Parse(IReadOnlyList<string> args)
    {
        var o = new AppOptions();
        for (var i = 0; i < args.Count; i++)
        {
            // Steps the captured loop index onto the value, so the loop's own i++ then passes it:
            // for "--level 3" at index 0, i becomes 1 here and 2 for the next round. The value is
            // taken as it stands, which lets "--driver -" through. When nothing follows, i has not
            // moved and the message still names the flag.
            string Next() => i + 1 < args.Count ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
            switch (args[i])
            {
                case "--headless": o.Headless = true; break;
                case "--driver": o.DriverSource = Next(); break;
                case "--data-dir": o.DataDir = Next(); break;
                case "--level": o.Level = PositiveInt(Next(), "--level"); break;
                case "--mode": o.Mode = Next(); break;
                case "--special": o.Special = NonNegativeInt(Next(), "--special"); break;
                case "--story-chapter": o.StoryChapter = PositiveInt(Next(), "--story-chapter"); break;
                case "--demo": o.Demo = true; break;
                case "--gallery": o.Gallery = true; break;
                case "--frames": o.MaxFrames = PositiveInt(Next(), "--frames"); break;
                case "--seconds": o.MaxSeconds = PositiveFloat(Next(), "--seconds"); break;
                case "--shot": o.ShotPath = Next(); break;
                case "--capture": o.CaptureDir = Next(); break;
                case "--every": o.CaptureEvery = PositiveFloat(Next(), "--every"); break;
                case "--fixed-step": o.FixedStep = true; break;
                case "--no-ads": o.NoAds = true; break;
                case "--dev": o.Dev = true; break;
                case "--width": o.Width = PositiveInt(Next(), "--width"); break;
                case "--height": o.Height = PositiveInt(Next(), "--height"); break;
                case "--bake": o.BakeDir = Next(); break;
                case "--help" or "-h": o.Help = true; break;
                default: throw new ArgumentException($"unknown option '{args[i]}'");
            }
        }
        // Two arguments are exactly the flag and its folder; "--bake DIR --demo" makes three and
        // is refused.
        if (o.BakeDir is not null && args.Count != 2) throw new ArgumentException("--bake DIR takes no other options");
        if (o.BakeDir is { Length: 0 }) throw new ArgumentException("--bake needs a folder");
        // The != is true when just one of the two was given, so "--mode FiveColor" alone and
        // "--special 3" alone both fail. The timed challenge is the exception: its mode stands
        // without a special level.
        if ((o.Mode is null) != (o.Special is null) && !(o.Mode == RepeatStart.ModeName && o.Special is null)) throw new ArgumentException("--mode and --special go together");
        // A run without a window needs commands or an end, and any one of the three is enough: the
        // bake's played launch passes with "--headless --frames 1".
        if (o.Headless && o.DriverSource is null && o.MaxFrames is null && o.MaxSeconds is null)
            throw new ArgumentException("--headless needs --driver, --frames or --seconds");
        return o;
    }

    /// <summary>
    /// TryParse also returns false for a number beyond int range, so "0", "-3", "2.5" and
    /// "99999999999" all end in the same message.
    /// </summary>
    private static int PositiveInt(string s, string flag) =>
        int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) && v > 0 ? v : throw new ArgumentException($"{flag} takes a positive whole number, not '{s}'");

    /// <summary>
    /// Differs from PositiveInt in accepting 0, so special level 0 can be asked for.
    /// </summary>
    private static int NonNegativeInt(string s, string flag) =>
        int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) && v >= 0 ? v : throw new ArgumentException($"{flag} takes a whole number >= 0, not '{s}'");

    /// <summary>
    /// The invariant culture reads "0.1" alike on every machine, whatever its decimal sign.
    /// Infinity is greater than 0, so the finite check is what stops it.
    /// </summary>
    private static float PositiveFloat(string s, string flag) =>
        float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v) && v > 0 ? v : throw new ArgumentException($"{flag} takes a positive finite number, not '{s}'");
}
