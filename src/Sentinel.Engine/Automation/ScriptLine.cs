/*
 * Turns the text of one script line into a ScriptCommand. The constructor only records where each
 * word lies; Parse then checks the leading "at", reads the time, and picks the argument reader by
 * the third word. Helpers reach arguments by an index counted from the first word after the
 * command, so the argument count must be checked before they run. Failures in the line's form
 * become a ScriptException that carries the source name and line number.
 */
using System.Globalization;
using Sentinel.Engine.Input;
using Sentinel.Engine.Storage;

namespace Sentinel.Engine.Automation;

/// <summary>Splits one script line into words and turns it into a command, or fails naming the line.</summary>
internal sealed class ScriptLine
{
    // Words 0–2 are "at", the time and the command; arguments start after them.
    private const int FirstArgument = 3;

    /// <summary>
    /// Built once and shared by all lines; lookups ignore case, so "south", "South" and "a" name
    /// the same button.
    /// </summary>
    private static readonly Dictionary<string, GamepadButton> _padButtons = PadButtonNames();

    private readonly string _text;
    private readonly string _sourceName;
    private readonly int _number;
    /// <summary>
    /// Ranges rather than strings, because ParsePref needs the offset at which a value starts in
    /// the line.
    /// </summary>
    private readonly List<Range> _words = [];

    public ScriptLine(string text, string sourceName, int number)
    {
        _text = text;
        _sourceName = sourceName;
        _number = number;
        var start = -1;
        // Runs one step past the end, which counts as blank, so a word touching the end is closed
        // too: in "at 2 quit" the last word is added as 5..9 when i is 9. The length test comes
        // first and keeps text[i] in range.
        for (var i = 0; i <= text.Length; i++)
        {
            var blank = i == text.Length || char.IsWhiteSpace(text[i]);
            if (blank && start >= 0)
            {
                _words.Add(start..i);
                start = -1;
            }
            else if (!blank && start < 0)
            {
                start = i;
            }
        }
    }

    /// <summary>
    /// Negative for a line of fewer than three words; Parse rejects those before it is used. "at
    /// 1.5 stick left 0.5 -1" has six words, so three arguments.
    /// </summary>
    private int ArgumentCount => _words.Count - FirstArgument;

    public ScriptCommand Parse()
    {
        // The count is tested first because Word(0) would throw on a line without words. "at" must
        // be lower case, as must the command names below.
        if (_words.Count < FirstArgument || Word(0) != "at")
        {
            throw Error("expected 'at SECONDS COMMAND [ARGS]'");
        }
        var name = Word(2);
        // Quit only fills the required parameter; each arm below sets its own Kind on a copy. The
        // time is parsed here, so a bad time is reported before an unknown command.
        var command = new ScriptCommand(_number, ParseTime(Word(1)), ScriptCommandKind.Quit, _text);
        return name switch
        {
            "key" => ParseKey(command),
            "pad" => ParsePadButton(command),
            "stick" => Checked(3, 3, "stick left|right X Y") with
            {
                Kind = ScriptCommandKind.Stick, PadAxis = Side(0, GamepadAxis.LeftX, GamepadAxis.RightX),
                Numbers = [Deflection(1, least: -1f), Deflection(2, least: -1f)],
            },
            "trigger" => Checked(2, 2, "trigger left|right VALUE") with
            {
                Kind = ScriptCommandKind.Trigger, PadAxis = Side(0, GamepadAxis.LeftTrigger, GamepadAxis.RightTrigger),
                Numbers = [Deflection(1, least: 0f)],
            },
            "press" => Checked(1, 2, "press OPERATION [ARG]") with
            {
                Kind = ScriptCommandKind.Press, Name = Argument(0), Argument = ArgumentCount == 2 ? Argument(1) : null,
            },
            "release" => Checked(1, 1, "release OPERATION") with { Kind = ScriptCommandKind.Release, Name = Argument(0) },
            "hold" => Checked(2, 2, "hold OPERATION SECONDS") with
            {
                Kind = ScriptCommandKind.Hold, Name = Argument(0), Numbers = [Number(1, nonNegative: true)],
            },
            "slide" => Checked(2, 2, "slide OPERATION VALUE") with
            {
                Kind = ScriptCommandKind.Slide, Name = Argument(0), Numbers = [Number(1, nonNegative: false)],
            },
            "click" => Checked(1, 1, "click OBJECT") with { Kind = ScriptCommandKind.Click, Name = Argument(0) },
            "click-at" => Checked(2, 2, "click-at X Y") with { Kind = ScriptCommandKind.ClickAt, Numbers = Numbers(2, lastIsSeconds: false) },
            "drag" => Checked(5, 5, "drag X1 Y1 X2 Y2 SECONDS") with { Kind = ScriptCommandKind.Drag, Numbers = Numbers(5, lastIsSeconds: true) },
            "goto" => Checked(1, 1, "goto NAME") with { Kind = ScriptCommandKind.Goto, Name = Argument(0) },
            "pref" => ParsePref(command),
            "screenshot" => Checked(1, 1, "screenshot FILE") with { Kind = ScriptCommandKind.Screenshot, Name = Argument(0) },
            "dump-ui" => Checked(1, 1, "dump-ui FILE") with { Kind = ScriptCommandKind.DumpUi, Name = Argument(0) },
            "dump-state" => Checked(1, 1, "dump-state FILE") with { Kind = ScriptCommandKind.DumpState, Name = Argument(0) },
            "quit" => Checked(0, 0, "quit") with { Kind = ScriptCommandKind.Quit },
            _ => throw Error($"unknown command '{name}'"),
        };

        // The count is checked before the arguments are read.
        ScriptCommand Checked(int least, int most, string usage) =>
            ArgumentCount >= least && ArgumentCount <= most ? command : throw UsageError(usage);
    }

    /// <summary>
    /// Func cannot express an out parameter; this shape fits both KeyNames.TryParse and the
    /// dictionary's TryGetValue.
    /// </summary>
    private delegate bool NameParser<T>(string name, out T value);

    private ScriptCommand ParseKey(ScriptCommand command)
    {
        var (key, kind) = ParsePress<Key>("key NAME down|up|tap", "key", KeyNames.TryParse,
            ScriptCommandKind.KeyDown, ScriptCommandKind.KeyUp, ScriptCommandKind.KeyTap);
        return command with { Kind = kind, Key = key };
    }

    private ScriptCommand ParsePadButton(ScriptCommand command)
    {
        var (button, kind) = ParsePress<GamepadButton>("pad BUTTON down|up|tap", "pad button", _padButtons.TryGetValue,
            ScriptCommandKind.PadDown, ScriptCommandKind.PadUp, ScriptCommandKind.PadTap);
        return command with { Kind = kind, PadButton = button };
    }

    /// <summary>The named key or button of a <c>NAME down|up|tap</c> line and which of the three it does.</summary>
    private (T Value, ScriptCommandKind Kind) ParsePress<T>(
        string usage, string what, NameParser<T> parse, ScriptCommandKind down, ScriptCommandKind up, ScriptCommandKind tap)
    {
        // Must come before Argument(0) and Argument(1), which would otherwise index past the word
        // list.
        if (ArgumentCount != 2)
        {
            throw UsageError(usage);
        }
        if (!parse(Argument(0), out var value))
        {
            throw Error($"unknown {what} '{Argument(0)}'");
        }
        // The caller passes its own three kinds, so "tap" yields KeyTap for a key and PadTap for a
        // pad button. These words are case-sensitive.
        var kind = Argument(1) switch
        {
            "down" => down,
            "up" => up,
            "tap" => tap,
            _ => throw Error($"a {what} goes down, up or tap, not '{Argument(1)}'"),
        };
        return (value, kind);
    }

    /// <summary>
    /// Ignores case, unlike the command names. For a stick the callers pass the X axes, and
    /// ScriptRunner.Run adds 1 to reach the matching Y axis.
    /// </summary>
    private GamepadAxis Side(int index, GamepadAxis left, GamepadAxis right) => Argument(index).ToLowerInvariant() switch
    {
        "left" => left,
        "right" => right,
        _ => throw Error($"a stick or trigger is left or right, not '{Argument(index)}'"),
    };

    /// <summary>A stick axis runs from −1 to 1, a trigger from 0 to 1.</summary>
    private float Deflection(int index, float least)
    {
        var value = Number(index, nonNegative: false);
        // Both ends are allowed. With least 0, a trigger value of 1 passes and 1.2 fails with "1.2
        // is outside 0 to 1".
        return value >= least && value <= 1f
            ? value
            : throw Error($"{Argument(index)} is outside {least.ToString(CultureInfo.InvariantCulture)} to 1");
    }

    private ScriptCommand ParsePref(ScriptCommand command)
    {
        // A string value is the rest of the line, so it may hold spaces.
        if (ArgumentCount < 3 || (Argument(1) != "string" && ArgumentCount != 3))
        {
            throw UsageError("pref KEY int|float|string VALUE");
        }
        var type = Argument(1);
        // An int may carry a sign but no decimal point, and must fit 32 bits. A string is cut from
        // the raw line, not joined from words, so repeated spaces inside it survive; the count
        // check means it has at least one word.
        var value = type switch
        {
            "int" => int.TryParse(Argument(2), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number)
                ? SettingValue.FromInt(number)
                : throw Error($"bad int '{Argument(2)}'"),
            "float" => SettingValue.FromFloat(Number(2, nonNegative: false)),
            "string" => SettingValue.FromString(_text[_words[FirstArgument + 2].Start..]),
            _ => throw Error($"a pref is int, float or string, not '{type}'"),
        };
        return command with { Kind = ScriptCommandKind.Pref, Name = Argument(0), Setting = value };
    }

    private double ParseTime(string word)
    {
        // These styles allow a sign and a decimal point but no exponent, so "1e3" is a bad time
        // although Number accepts it. The finite test turns away "NaN" and "Infinity", which
        // TryParse accepts.
        if (!double.TryParse(word, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var seconds)
            || !double.IsFinite(seconds))
        {
            throw Error($"bad time '{word}', expected seconds such as 1.5");
        }
        // The sign is let through by the parse above so that "-1" gets this clearer message.
        return seconds >= 0 ? seconds : throw Error($"time {word} is negative");
    }

    /// <summary>
    /// Reads the first count arguments in the order written, the order in which ScriptRunner.Run
    /// indexes them.
    /// </summary>
    private float[] Numbers(int count, bool lastIsSeconds)
    {
        var numbers = new float[count];
        for (var i = 0; i < count; i++)
        {
            // Only a closing duration must not be negative: for drag that is index 4, while the
            // four coordinates before it may be.
            numbers[i] = Number(i, nonNegative: lastIsSeconds && i == count - 1);
        }
        return numbers;
    }

    /// <summary>
    /// Parses with the invariant culture, so the decimal separator is a point on every machine.
    /// Pass nonNegative only for durations, since the error text speaks of seconds.
    /// </summary>
    private float Number(int index, bool nonNegative)
    {
        var word = Argument(index);
        if (!float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || !float.IsFinite(value))
        {
            throw Error($"bad number '{word}'");
        }
        return value >= 0 || !nonNegative ? value : throw Error($"seconds {word} are negative");
    }

    private string Word(int index) => _text[_words[index]];

    private string Argument(int index) => Word(FirstArgument + index);

    /// <summary>The button names as the input names them, plus the letters most pads print on their face buttons.</summary>
    private static Dictionary<string, GamepadButton> PadButtonNames()
    {
        // ToDictionary throws on a repeated key, so the enum's names must differ by more than case
        // and no two may share a value.
        var names = Enum.GetValues<GamepadButton>().ToDictionary(static button => button.ToString(), StringComparer.OrdinalIgnoreCase);
        // Assigning through the indexer adds the letter, or replaces an entry of that name instead
        // of throwing.
        names["A"] = GamepadButton.South;
        names["B"] = GamepadButton.East;
        names["X"] = GamepadButton.West;
        names["Y"] = GamepadButton.North;
        return names;
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can write "throw Error(...)" inside
    /// switch arms and conditional expressions.
    /// </summary>
    private ScriptException Error(string reason) => new(_sourceName, _number, reason);

    private ScriptException UsageError(string usage) => Error($"wrong number of arguments, expected '{usage}'");
}
