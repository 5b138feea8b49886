using System.Numerics;

namespace Sentinel.Engine.Animation;

/// <summary>
/// What an animator state plays: a clip, or a blend of clips steered by a parameter. A state keeps
/// its play head as normalised time (1 = one pass), which a motion maps onto its clips.
/// </summary>
public abstract class Motion
{
    public abstract bool IsLooping { get; }

    /// <summary>Every clip the motion can play (to bind bones and to check content).</summary>
    public abstract IEnumerable<AnimationClip> Clips { get; }

    /// <summary>Seconds of one pass with the given parameter values.</summary>
    internal abstract float PassLength(IAnimatorValues values);

    internal abstract void Sample(PoseAccumulator pose, BoneBinding bones, double normalizedTime, float weight, IAnimatorValues values);

    internal abstract void CollectEvents(double from, double to, IAnimatorValues values, List<AnimationEvent> hits);

    internal abstract (Vector3 Position, float Yaw) RootDelta(double from, double to, IAnimatorValues values);
}
