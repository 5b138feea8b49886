namespace Sentinel.Engine.Rendering;

/// <summary>A value picked between two bounds (or fixed when they are equal).</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float value) => new(value, value);

    /// <summary>The value at <paramref name="t"/> between the bounds, 0 at <see cref="Min"/> and 1 at <see cref="Max"/>.</summary>
    public float At(float t) => Min + (Max - Min) * t;
}
