namespace Sentinel.Content.Sounds.Synthesis;

/// <summary>
/// A value over time in seconds, for pitch sweeps, filter sweeps and formant glides: straight
/// segments between points, or exponential ones (even steps in pitch) when the curve is made so.
/// Past its last point a curve holds its last value.
/// </summary>
internal sealed class Curve
{
    private readonly float[] _times;
    private readonly float[] _values;
    private readonly bool _exponential;

    private Curve(float[] times, float[] values, bool exponential)
    {
        _times = times;
        _values = values;
        _exponential = exponential;
    }

    public static implicit operator Curve(float value) => Constant(value);

    public static Curve Constant(float value) => new([0f], [value], false);

    /// <summary>From <paramref name="from"/> to <paramref name="to"/> over <paramref name="seconds"/>, in even ratios (a pitch sweep).</summary>
    public static Curve Sweep(float from, float to, float seconds) => new([0f, seconds], [from, to], true);

    public static Curve Line(float from, float to, float seconds) => new([0f, seconds], [from, to], false);

    /// <summary>Straight segments through (time, value) pairs given flat: t0, v0, t1, v1, …</summary>
    public static Curve Points(params float[] pairs) => Build(pairs, false);

    /// <summary>Exponential segments through (time, value) pairs given flat; values must be above 0.</summary>
    public static Curve SweepPoints(params float[] pairs) => Build(pairs, true);

    public float At(float seconds)
    {
        if (seconds <= _times[0] || _times.Length == 1)
        {
            return _values[0];
        }
        for (var i = 1; i < _times.Length; i++)
        {
            if (seconds < _times[i])
            {
                var t = (seconds - _times[i - 1]) / (_times[i] - _times[i - 1]);
                var a = _values[i - 1];
                var b = _values[i];
                return _exponential ? a * MathF.Pow(b / a, t) : a + (b - a) * t;
            }
        }
        return _values[^1];
    }

    private static Curve Build(float[] pairs, bool exponential)
    {
        var count = pairs.Length / 2;
        var times = new float[count];
        var values = new float[count];
        for (var i = 0; i < count; i++)
        {
            times[i] = pairs[2 * i];
            values[i] = pairs[2 * i + 1];
        }
        return new Curve(times, values, exponential);
    }
}
