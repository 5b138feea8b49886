using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Sentinel.Bench.Render;

/// <summary>
/// Measures the game's frame rate against the bare Raylib program in the same run, taking turns so
/// that the load of a shared machine falls on both alike: per round the bare city, the showcase,
/// level 6's flight, level 9's fight, level 7's jet and level 10 in first person, each in a process of its own with the frame cap lifted. Prints each figure, the
/// medians and the game's share of the bare rate (the median over rounds of its share of that round's bare figure). Needs a display (run it under xvfb-run).
/// With <c>--against FOLDER</c> each view is also measured, in the same round, with the game built
/// in that folder (another tree's Sentinel.Desktop.dll), so that a change is judged by the two
/// shares of one run rather than by figures of runs the machine's load made differently.
/// </summary>
internal sealed partial class RenderComparison : IBenchmark
{
    private const int Rounds = 3;
    private const double Seconds = 10.0;
    private const double LevelSeconds = 42.0;
    private const double FlightSeconds = 40.0;
    // Level 9's check script goes from the menu through the fight to the carry; it quits at 61 s.
    private const double FightSeconds = 50.0;
    // Level 10's check script hands over to first person at 54 s; the view takes in 20 s of the fight.
    private const double FirstPersonSeconds = 75.0;

    public string Name => "render";

    public string Usage => "render [ROUNDS] [--against FOLDER]   the showcase and levels 6, 9 (a fight), 7 (the jet) and 10 (first person) against the bare Raylib city, taking turns, and against another build of the game (needs a display)";

    public int Run(string[] args)
    {
        var rounds = args.Length > 0 && int.TryParse(args[0], out var n) ? n : Rounds;
        var against = System.Array.IndexOf(args, "--against") is var at and >= 0 && at + 1 < args.Length ? args[at + 1] : null;
        var bench = Path.Combine(AppContext.BaseDirectory, "Sentinel.Bench.dll");
        var seconds = Seconds.ToString(CultureInfo.InvariantCulture);
        var views = new (string Name, string Arguments)[]
        {
            ("showcase", $"--scene showcase --mute --bench-render {seconds}"),
            ("level 6", Level(6, "level-6-flight.txt", LevelSeconds)),
            ("level 9", Level(null, "level-9.txt", FightSeconds)),
            ("level 7", Level(7, "level-7-flight.txt", FlightSeconds)),
            ("level 10", Level(null, "level-10.txt", FirstPersonSeconds)),
        };
        var games = new List<(string Suffix, string Program)> { ("", Path.Combine(AppContext.BaseDirectory, "Sentinel.Desktop.dll")) };
        if (against is not null)
        {
            var other = Path.Combine(Path.GetFullPath(against), "Sentinel.Desktop.dll");
            if (!File.Exists(other))
            {
                Console.Error.WriteLine($"No game to measure against: {other} is missing.");
                return 1;
            }
            games.Add((" (against)", other));
        }
        var runs = new List<(string Name, string Program, string Arguments)> { ("bare", bench, $"bare-city {seconds}") };
        foreach (var (name, arguments) in views)
        {
            runs.AddRange(games.Select(game => (name + game.Suffix, game.Program, arguments)));
        }
        var figures = runs.ToDictionary(run => run.Name, _ => new List<double>());
        for (var round = 1; round <= rounds; round++)
        {
            foreach (var (name, program, arguments) in runs)
            {
                var fps = Measure(program, arguments);
                if (fps is null)
                {
                    return 1;
                }
                figures[name].Add(fps.Value);
                Console.WriteLine(FormattableString.Invariant($"round {round} {name}: {fps:0.0} fps"));
            }
        }
        // Each round's figures were measured minutes apart at most, so the game's share is taken per
        // round against that round's bare figure, and the median of those shares reported.
        var bare = figures["bare"];
        foreach (var (name, values) in figures)
        {
            var shares = values.Select((fps, round) => fps / bare[round]).ToList();
            Console.WriteLine(FormattableString.Invariant(
                $"{name}: {Median(values):0.0} fps median ({string.Join(", ", values.Select(v => v.ToString("0.0", CultureInfo.InvariantCulture)))}), {Median(shares):0.00}× bare (per round {string.Join(", ", shares.Select(v => v.ToString("0.00", CultureInfo.InvariantCulture)))})"));
        }
        return 0;
    }

    // A level played by its check script, its whole frames measured from the start; without a level
    // number the script goes there from the main menu itself.
    private static string Level(int? level, string script, double seconds) =>
        FormattableString.Invariant($"{(level is null ? "" : $"--level {level} ")}--mute --script docs/checks/{script} --bench-render {seconds}");

    // Runs one program in a fresh data folder and reads the fps from its "render:" line.
    private static double? Measure(string program, string arguments)
    {
        var dataDir = Directory.CreateTempSubdirectory("sentinel-bench-");
        try
        {
            var start = new ProcessStartInfo("dotnet", $"\"{program}\" {arguments} --data-dir \"{dataDir.FullName}\"")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            // The bare city takes no data folder.
            if (program.EndsWith("Sentinel.Bench.dll", StringComparison.Ordinal))
            {
                start.Arguments = $"\"{program}\" {arguments}";
            }
            using var process = Process.Start(start)!;
            var errors = process.StandardError.ReadToEndAsync();
            var output = process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            var match = RenderLine().Match(output);
            if (process.ExitCode == 0 && match.Success)
            {
                return double.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture);
            }
            Console.Error.WriteLine($"{Path.GetFileName(program)} {arguments} failed with exit code {process.ExitCode}:\n{output}{errors.Result}");
            return null;
        }
        finally
        {
            dataDir.Delete(recursive: true);
        }
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2.0;
    }

    [GeneratedRegex(@"render: ([0-9.]+) fps mean")]
    private static partial Regex RenderLine();
}
