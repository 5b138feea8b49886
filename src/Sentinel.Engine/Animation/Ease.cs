namespace Sentinel.Engine.Animation;

/// <summary>How a curve moves from one key to the next.</summary>
public enum Ease
{
    Linear,

    /// <summary>Starts slowly, ends fast (a wind-up).</summary>
    In,

    /// <summary>Starts fast, settles slowly (a follow-through).</summary>
    Out,

    /// <summary>Slow at both ends (a swing).</summary>
    InOut,

    /// <summary>Holds the previous key's value until the next key is reached.</summary>
    Step,
}

public static class Easing
{
    /// <summary>Maps the linear progress <paramref name="t"/> (0…1) through the easing.</summary>
    public static float Apply(Ease ease, float t) => ease switch
    {
        Ease.In => t * t,
        Ease.Out => t * (2f - t),
        Ease.InOut => t * t * (3f - 2f * t),
        Ease.Step => t >= 1f ? 1f : 0f,
        _ => t,
    };
}
