using System.Globalization;

namespace Sentinel.Engine.Storage;

/// <summary>One stored setting: an int, a float or a string.</summary>
public readonly record struct SettingValue
{
    // Ints and floats share one field; a float keeps its raw bits, so equality is bit-exact
    // (0 and -0 differ, NaN equals NaN) and a stored float always reads back unchanged.
    private readonly int _number;
    private readonly string? _text;

    private SettingValue(SettingKind kind, int number, string? text)
    {
        Kind = kind;
        _number = number;
        _text = text;
    }

    public SettingKind Kind { get; }

    public static SettingValue FromInt(int value) => new(SettingKind.Int, value, null);

    public static SettingValue FromFloat(float value) =>
        new(SettingKind.Float, BitConverter.SingleToInt32Bits(value), null);

    public static SettingValue FromString(string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        return new(SettingKind.String, 0, value);
    }

    public bool TryGetInt(out int value)
    {
        value = Kind == SettingKind.Int ? _number : 0;
        return Kind == SettingKind.Int;
    }

    public bool TryGetFloat(out float value)
    {
        value = Kind == SettingKind.Float ? BitConverter.Int32BitsToSingle(_number) : 0f;
        return Kind == SettingKind.Float;
    }

    public bool TryGetString(out string value)
    {
        value = Kind == SettingKind.String ? _text ?? string.Empty : string.Empty;
        return Kind == SettingKind.String;
    }

    /// <summary>The value as invariant text, for state dumps and logs.</summary>
    public override string ToString() => Kind switch
    {
        SettingKind.Int => _number.ToString(CultureInfo.InvariantCulture),
        SettingKind.Float => BitConverter.Int32BitsToSingle(_number).ToString(CultureInfo.InvariantCulture),
        _ => _text ?? string.Empty,
    };
}
