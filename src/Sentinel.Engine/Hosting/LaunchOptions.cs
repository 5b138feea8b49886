/*
 * Turns the desktop program's arguments into one immutable options record, or into a record that
 * carries only an error message. A single table of flags drives both Parse and HelpText, so an
 * option added there is parsed and documented together. Parse walks the arguments from left to
 * right, letting each flag's Apply delegate return a changed copy of the record, and then checks
 * combinations in FindConflict. Callers need to look at Error and ShowHelp first, because in both
 * cases the other properties hold their defaults.
 */
using System.Globalization;
using System.Text;

namespace Sentinel.Engine.Hosting;

/// <summary>
/// The desktop program's command line. <see cref="Parse"/> never throws: a bad command line comes
/// back with <see cref="Error"/> set, which the program prints next to a hint to run --help.
/// </summary>
public sealed record LaunchOptions
{
    /// <summary>The scene the program starts in unless --scene names another.</summary>
    public const string DefaultScene = "Start";

    /// <summary>The options the program takes; <paramref name="levelCount"/> bounds --level.</summary>
    private static LaunchFlag[] Flags(int levelCount) =>
    [
        new("--help", null, "print this help and exit", static (o, _) => o with { ShowHelp = true }, Alias: "-h"),
        new("--data-dir", "DIR", "keep settings and the log in DIR (default $XDG_DATA_HOME/sentinel)", static (o, v) => o with { DataDir = v }),
        new("--windowed", null, "start in a window, whatever the settings store", static (o, _) => o with { Windowed = true }),
        new("--fullscreen", null, "start in full screen, whatever the settings store (F11 toggles it)",
            static (o, _) => o with { FullScreen = true }),
        new("--mute", null, "start with the sound off", static (o, _) => o with { Mute = true }),
        new("--level", "N", $"start level N (1 to {levelCount}) directly",
            (o, v) => ParseCount(v) is { } n && n <= levelCount ? o with { Level = n } : null, $"a whole number from 1 to {levelCount}"),
        new("--scene", "NAME", $"start the registered scene NAME instead of \"{DefaultScene}\"", static (o, v) => o with { Scene = v }),
        new("--verbose", null, "print the log to the console as well", static (o, _) => o with { Verbose = true }),
        new("--headless", null, "run without a window or sound (needs --frames or --script)", static (o, _) => o with { Headless = true }),
        new("--frames", "N", "stop after N frames (1 or more)", static (o, v) => ParseCount(v) is { } n ? o with { Frames = n } : null),
        new("--screenshot", "FILE", "save the frame shown at --at seconds as a PNG, then quit",
            static (o, v) => o with { ScreenshotPath = v }),
        new("--at", "SECONDS", "when --screenshot takes its frame, in seconds such as 2.5 (default 0)",
            static (o, v) => ParseSeconds(v) is { } s ? o with { ScreenshotAt = s } : null),
        new("--script", "FILE", "play back the automation script FILE", static (o, v) => o with { ScriptPath = v }),
        new("--bench-render", "SECONDS", "measure the frame rate for SECONDS of real time, print it, then quit",
            static (o, v) => ParseSeconds(v) is { } s ? o with { BenchRenderSeconds = s } : null),
        new("--export-sounds", "DIR", "write every sound clip as a 16-bit WAV file into DIR, then quit",
            static (o, v) => o with { ExportSoundsDir = v }),
    ];

    public bool ShowHelp { get; init; }

    public string? DataDir { get; init; }

    /// <summary>
    /// False here and in FullScreen means that neither mode was asked for; Parse rejects a command
    /// line that sets both.
    /// </summary>
    public bool Windowed { get; init; }

    public bool FullScreen { get; init; }

    public bool Mute { get; init; }

    /// <summary>The level to start directly, counted from 1.</summary>
    public int? Level { get; init; }

    public string Scene { get; init; } = DefaultScene;

    public bool Verbose { get; init; }

    public bool Headless { get; init; }

    /// <summary>
    /// Null when no limit was given; a parsed value is at least 1.
    /// </summary>
    public int? Frames { get; init; }

    public string? ScreenshotPath { get; init; }

    /// <summary>Seconds of unscaled time after which the screenshot is taken.</summary>
    public double ScreenshotAt { get; init; }

    public string? ScriptPath { get; init; }

    /// <summary>Real seconds over which the frame rate is measured and printed, before quitting.</summary>
    public double? BenchRenderSeconds { get; init; }

    /// <summary>Folder the sound clips are written into as WAV files, before quitting.</summary>
    public string? ExportSoundsDir { get; init; }

    /// <summary>Why the command line was rejected; null when it is valid.</summary>
    public string? Error { get; init; }

    /// <summary>What --help prints: one line per option.</summary>
    public static string HelpText(int levelCount)
    {
        var help = new StringBuilder("Usage: Sentinel.Desktop [options]\n\nOptions:\n");
        foreach (var flag in Flags(levelCount))
        {
            var names = flag.Alias is null ? flag.Name : $"{flag.Alias}, {flag.Name}";
            var usage = flag.Value is null ? names : $"{names} {flag.Value}";
            // Pads the usage to 20 columns but does not cut it: "--bench-render SECONDS" has 22
            // characters, so its help text starts two columns further right.
            help.Append(CultureInfo.InvariantCulture, $"  {usage,-20} {flag.Help}\n");
        }
        help.Append("\nExit codes: 0 done, 1 failed, 2 bad command line or script, 3 a script command failed.\n");
        return help.ToString();
    }

    /// <summary>Reads the command line of a game with <paramref name="levelCount"/> levels.</summary>
    public static LaunchOptions Parse(string[] args, int levelCount)
    {
        // Help wins wherever it stands, even after a mistake: "--level x --help" shows the help
        // and reports no error. It is answered here, before the table is searched, which is also
        // why the alias -h needs no lookup below.
        if (args.Contains("--help") || args.Contains("-h"))
        {
            return new LaunchOptions { ShowHelp = true };
        }
        var flags = Flags(levelCount);
        var options = new LaunchOptions();
        // Holds the names already given. It catches repeats, and it lets FindConflict tell an
        // explicit "--at 0" from the default of 0.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < args.Length; i++)
        {
            // The whole argument has to equal the name, case included, so "--level=3" and "--Mute"
            // are unknown options.
            var flag = Array.Find(flags, f => f.Name == args[i]);
            if (flag is null)
            {
                return Fail(args[i].StartsWith('-') ? $"Unknown option {args[i]}." : $"Unexpected argument '{args[i]}'.");
            }
            if (!seen.Add(flag.Name))
            {
                return Fail($"{flag.Name} is given more than once.");
            }
            var value = "";
            if (flag.Value is not null)
            {
                // A following word that starts with two dashes counts as the next option, so
                // "--data-dir --mute" reports a missing value. A single dash passes: "--level -1"
                // gets through here and is refused by ParseCount instead.
                if (i + 1 >= args.Length || string.IsNullOrWhiteSpace(args[i + 1]) || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                {
                    return Fail($"{flag.Name} needs a value: {flag.Name} {flag.Value}.");
                }
                // Moves the loop past the value, which would otherwise be read as an argument of
                // its own.
                value = args[++i];
            }
            // Apply returns null to refuse a value; switches receive an empty string and ignore
            // it.
            var applied = flag.Apply(options, value);
            if (applied is null)
            {
                // The flag's own wording comes first, because Describe knows only the placeholder.
                // With 12 levels, "--level 13" yields "--level needs a whole number from 1 to 12,
                // not '13'."
                return Fail($"{flag.Name} needs {flag.Expects ?? Describe(flag.Value)}, not '{value}'.");
            }
            options = applied;
        }
        // Combinations are judged only after the last argument, so the order of the options does
        // not matter.
        var conflict = FindConflict(options, seen);
        return conflict is null ? options : Fail(conflict);
    }

    /// <summary>
    /// Returns the message of the first broken rule, or null when the options fit together.
    /// </summary>
    private static string? FindConflict(LaunchOptions options, HashSet<string> seen)
    {
        if (options.Windowed && options.FullScreen)
        {
            return "--windowed and --fullscreen cannot be used together.";
        }
        if (seen.Contains("--at") && options.ScreenshotPath is null)
        {
            return "--at needs --screenshot FILE.";
        }
        if (options.Headless && options.ScreenshotPath is not null)
        {
            return "--screenshot needs a window; it cannot be used with --headless.";
        }
        if (options.Headless && options.BenchRenderSeconds is not null)
        {
            return "--bench-render measures the window; it cannot be used with --headless.";
        }
        if (options.Headless && options.Frames is null && options.ScriptPath is null)
        {
            return "--headless needs --frames N or --script FILE to know when to stop.";
        }
        return null;
    }

    /// <summary>
    /// Starts from a fresh record, so options accepted before the mistake are dropped.
    /// </summary>
    private static LaunchOptions Fail(string error) => new() { Error = error };

    /// <summary>
    /// Keyed by the placeholder shown in the help. A new placeholder whose Apply can refuse values
    /// needs a case here or its own Expects text.
    /// </summary>
    private static string Describe(string? value) => value switch
    {
        "N" => "a whole number of 1 or more",
        "SECONDS" => "a number of seconds of 0 or more, such as 2.5",
        _ => $"a {value}",
    };

    /// <summary>
    /// NumberStyles.None admits digits only, so "+5", " 5" and "1,000" fail. "0" parses but falls
    /// below 1, and "3000000000" overflows int and gives null too.
    /// </summary>
    private static int? ParseCount(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var count) && count >= 1 ? count : null;

    /// <summary>
    /// Signs and exponents are not admitted, so "2.5" and ".5" pass while "-1" and "1e3" give null.
    /// The finite check is still needed because TryParse also accepts words such as "NaN" and
    /// "Infinity".
    /// </summary>
    private static double? ParseSeconds(string text) =>
        double.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var seconds) && double.IsFinite(seconds)
            ? seconds
            : null;

    /// <summary>
    /// A null Value marks a switch that takes no argument; otherwise it is the placeholder printed
    /// in the help and in error messages.
    /// </summary>
    private sealed record LaunchFlag(
        string Name, string? Value, string Help, Func<LaunchOptions, string, LaunchOptions?> Apply,
        string? Expects = null, string? Alias = null);
}
