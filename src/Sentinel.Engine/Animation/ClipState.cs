using Sentinel.Engine.Math;

namespace Sentinel.Engine.Animation;

/// <summary>The play state of one clip in a <see cref="ClipPlayer"/>: its time, speed, wrap, layer, weight and whether it plays.</summary>
public sealed class ClipState
{
    internal ClipState(string name, AnimationClip clip)
    {
        Name = name;
        Clip = clip;
        WrapMode = clip.WrapMode;
    }

    public string Name { get; }

    public AnimationClip Clip { get; }

    public float Length => Clip.Length;

    /// <summary>Playback speed; negative plays backwards.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Seconds from the clip's start; counts on past the length while the clip loops.</summary>
    public float Time
    {
        get => (float)PreciseTime;
        set => PreciseTime = value;
    }

    // Kept in double: rounding a float play head back below an event it just passed would fire it twice.
    internal double PreciseTime { get; set; }

    public float NormalizedTime
    {
        get => Time / Length;
        set => Time = value * Length;
    }

    public WrapMode WrapMode { get; set; }

    /// <summary>Clips on a higher layer take their weight first; the rest goes to lower layers.</summary>
    public int Layer { get; set; }

    public float Weight { get; set; }

    /// <summary>Whether the clip plays (its time moves and it counts in the pose).</summary>
    public bool Enabled { get; set; }

    /// <summary>The weight a cross-fade is moving towards, and how fast (weight per second).</summary>
    internal float TargetWeight { get; set; }

    internal float FadeSpeed { get; set; }

    internal bool FadingOut => Enabled && TargetWeight <= 0f && FadeSpeed > 0f;

    internal void Rewind() => PreciseTime = Speed < 0f ? Length : 0.0;

    internal void Stop()
    {
        Enabled = false;
        Weight = 0f;
        TargetWeight = 0f;
        FadeSpeed = 0f;
        PreciseTime = 0.0;
    }

    internal void Fade(float deltaTime)
    {
        if (FadeSpeed <= 0f)
        {
            return;
        }
        Weight = Mathf.MoveTowards(Weight, TargetWeight, FadeSpeed * deltaTime);
        if (Weight == TargetWeight)
        {
            FadeSpeed = 0f;
            if (TargetWeight <= 0f)
            {
                Stop();
            }
        }
    }
}
