/*
 * Checks how command line arguments become launch options or an error text. Good lines are
 * compared with a whole expected LaunchOptions, so an option that was set but not asked for fails
 * as well. Bad lines must yield an Error that starts with the expected words, which leaves the
 * rest of the message free. Split turns the readable test strings into argument arrays, and
 * LevelCount sets the upper limit for --level.
 */
using Sentinel.Engine.Hosting;

namespace Sentinel.Engine.Tests.Hosting;

public sealed class LaunchOptionsTests
{
    /// <summary>
    /// The error texts below spell out this number, so changing it means changing them and the
    /// --level 20 and 21 cases.
    /// </summary>
    private const int LevelCount = 20;

    /// <summary>
    /// Help wins over everything else: with -h present, --verbose is not recorded and the unknown
    /// --bogus is no error. An --at of 0 equals the default, so that row expects no ScreenshotAt.
    /// </summary>
    public static TheoryData<string, LaunchOptions> GoodCommandLines => new()
    {
        { "", new LaunchOptions() },
        { "--help", new LaunchOptions { ShowHelp = true } },
        { "--verbose -h --bogus", new LaunchOptions { ShowHelp = true } },
        { "--windowed --mute --verbose --level 3", new LaunchOptions { Windowed = true, Mute = true, Verbose = true, Level = 3 } },
        { "--level 20", new LaunchOptions { Level = 20 } },
        { "--fullscreen --data-dir /tmp/s --scene Arena", new LaunchOptions { FullScreen = true, DataDir = "/tmp/s", Scene = "Arena" } },
        { "--screenshot out/a.png", new LaunchOptions { ScreenshotPath = "out/a.png" } },
        { "--at 2.5 --screenshot a.png --frames 400", new LaunchOptions { ScreenshotPath = "a.png", ScreenshotAt = 2.5, Frames = 400 } },
        { "--screenshot a.png --at 0", new LaunchOptions { ScreenshotPath = "a.png" } },
        { "--headless --frames 1", new LaunchOptions { Headless = true, Frames = 1 } },
        { "--headless --script run.txt", new LaunchOptions { Headless = true, ScriptPath = "run.txt" } },
        { "--scene showcase --bench-render 10", new LaunchOptions { Scene = "showcase", BenchRenderSeconds = 10 } },
        { "--export-sounds /tmp/snd", new LaunchOptions { ExportSoundsDir = "/tmp/snd" } },
    };

    [Theory]
    [MemberData(nameof(GoodCommandLines))]
    public void Good_command_lines_set_exactly_the_options_they_name(string commandLine, LaunchOptions expected)
    {
        Assert.Equal(expected, LaunchOptions.Parse(Split(commandLine), LevelCount));
    }

    /// <summary>
    /// A word starting with two dashes is not taken as a value, so --data-dir --verbose lacks one,
    /// while -2 is taken and fails the range check. 2147483647 fits an int and is out of range;
    /// 99999999999 does not fit and is no whole number at all. Seconds are refused with a comma, an
    /// exponent, a minus sign or NaN. A headless run needs something to bound it, which --level
    /// does not provide.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "Unknown option --bogus")]
    [InlineData("level 3", "Unexpected argument 'level'")]
    [InlineData("--level", "--level needs a value")]
    [InlineData("--data-dir --verbose", "--data-dir needs a value")]
    [InlineData("--level 0", "--level needs a whole number from 1 to 20, not '0'")]
    [InlineData("--level -2", "--level needs a whole number from 1 to 20, not '-2'")]
    [InlineData("--level 21", "--level needs a whole number from 1 to 20, not '21'")]
    [InlineData("--level 2147483647", "--level needs a whole number from 1 to 20, not '2147483647'")]
    [InlineData("--level 2.0", "--level needs a whole number")]
    [InlineData("--level 99999999999", "--level needs a whole number")]
    [InlineData("--headless --frames 0", "--frames needs a whole number")]
    [InlineData("--screenshot a.png --at -1", "--at needs a number of seconds")]
    [InlineData("--screenshot a.png --at 1,5", "--at needs a number of seconds")]
    [InlineData("--screenshot a.png --at NaN", "--at needs a number of seconds")]
    [InlineData("--bench-render soon", "--bench-render needs a number of seconds")]
    [InlineData("--headless --frames 5 --bench-render 2", "--bench-render measures the window")]
    [InlineData("--screenshot a.png --at 1e3", "--at needs a number of seconds")]
    [InlineData("--mute --mute", "--mute is given more than once")]
    [InlineData("--windowed --fullscreen", "--windowed and --fullscreen cannot be used together")]
    [InlineData("--at 3", "--at needs --screenshot")]
    [InlineData("--headless --frames 5 --screenshot a.png", "--screenshot needs a window")]
    [InlineData("--headless", "--headless needs --frames N or --script FILE")]
    [InlineData("--headless --level 2", "--headless needs --frames N or --script FILE")]
    public void Bad_command_lines_come_back_as_an_error_text(string commandLine, string expectedError)
    {
        var options = LaunchOptions.Parse(Split(commandLine), LevelCount);

        // Problems are reported through the Error property, so a parser that threw would fail here
        // before any text is compared.
        Assert.NotNull(options.Error);
        Assert.StartsWith(expectedError, options.Error);
    }

    [Fact]
    public void Empty_and_blank_arguments_are_errors_not_exceptions()
    {
        // These arrays are written out because Split drops empty pieces and could never pass an
        // empty or blank argument.
        Assert.StartsWith("Unexpected argument ''", LaunchOptions.Parse([""], LevelCount).Error);
        Assert.StartsWith("--script needs a value", LaunchOptions.Parse(["--script", " "], LevelCount).Error);
    }

    [Fact]
    public void Help_text_gives_every_option_one_line()
    {
        string[] names =
        [
            "-h, --help", "--data-dir DIR", "--windowed", "--fullscreen", "--mute", "--level N", "--scene NAME",
            "--verbose", "--headless", "--frames N", "--screenshot FILE", "--at SECONDS", "--script FILE",
        ];
        var lines = LaunchOptions.HelpText(LevelCount).Split('\n');

        // The space after the name keeps a longer placeholder from matching and requires more text
        // on the same line. Assert.Single fails both for a missing option and for one listed
        // twice.
        Assert.All(names, name => Assert.Single(lines, line => line.TrimStart().StartsWith(name + " ", StringComparison.Ordinal)));
    }

    /// <summary>
    /// An empty string gives an empty array, which stands for a launch without arguments. There is
    /// no quoting, so a value containing a space cannot be written this way.
    /// </summary>
    private static string[] Split(string commandLine) => commandLine.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
