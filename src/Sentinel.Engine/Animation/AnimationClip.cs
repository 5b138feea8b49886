using System.Numerics;
using Sentinel.Engine.Math;

namespace Sentinel.Engine.Animation;

/// <summary>
/// Key-framed tracks on named bones, events, and an optional root motion (a forward path and a
/// turn that the owner receives as deltas instead of the pose). Clips are shared definitions:
/// the time of a playing clip lives in the animator or clip player that plays it.
/// </summary>
public sealed class AnimationClip : Motion
{
    private readonly TransformTrack[] _tracks;
    private readonly AnimationEvent[] _events;

    public AnimationClip(string name, float length, WrapMode wrapMode, IEnumerable<TransformTrack> tracks,
        IEnumerable<AnimationEvent>? events = null, TransformTrack? rootPosition = null, TransformTrack? rootYaw = null)
    {
        if (!(length > 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(length), length, $"Clip {name} needs a positive length.");
        }
        Name = name;
        Length = length;
        WrapMode = wrapMode;
        _tracks = [.. tracks];
        _events = [.. (events ?? []).Select(e => e with { Time = Mathf.Clamp(e.Time, 0f, length) }).OrderBy(e => e.Time)];
        RootPosition = rootPosition;
        RootYaw = rootYaw;
    }

    public string Name { get; }

    /// <summary>Seconds of one pass.</summary>
    public float Length { get; }

    public WrapMode WrapMode { get; }

    public IReadOnlyList<TransformTrack> Tracks => _tracks;

    /// <summary>Events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    /// <summary>Root displacement in the owner's own axes (z forward), from the clip's start.</summary>
    public TransformTrack? RootPosition { get; }

    /// <summary>Root turn in degrees about the up axis (the y of its values), from the clip's start.</summary>
    public TransformTrack? RootYaw { get; }

    public bool HasRootMotion => RootPosition is not null || RootYaw is not null;

    public override bool IsLooping => WrapMode is WrapMode.Loop or WrapMode.PingPong;

    public override IEnumerable<AnimationClip> Clips => [this];

    // In an animator a clip that does not loop holds its last frame.
    private WrapMode StateWrap => IsLooping ? WrapMode : WrapMode.Clamp;

    /// <summary>The time inside one pass for an unbounded play-head time.</summary>
    public float LocalTime(double time, WrapMode wrap) => wrap switch
    {
        WrapMode.Loop => Mathf.Repeat((float)(time - System.Math.Floor(time / Length) * Length), Length),
        WrapMode.PingPong => Mathf.PingPong((float)(time - System.Math.Floor(time / (2.0 * Length)) * 2.0 * Length), Length),
        _ => (float)System.Math.Clamp(time, 0.0, Length),
    };

    /// <summary>The root displacement between two unbounded play-head times; looping clips add a full pass per loop.</summary>
    public (Vector3 Position, float Yaw) RootDelta(double from, double to, WrapMode wrap) =>
        (Unwrapped(RootPosition, to, wrap) - Unwrapped(RootPosition, from, wrap), Unwrapped(RootYaw, to, wrap).Y - Unwrapped(RootYaw, from, wrap).Y);

    internal override float PassLength(IAnimatorValues values) => Length;

    internal override void Sample(PoseAccumulator pose, BoneBinding bones, double normalizedTime, float weight, IAnimatorValues values) =>
        pose.Add(this, bones.TrackBones(this), LocalTime(normalizedTime * Length, StateWrap), weight);

    internal override void CollectEvents(double from, double to, IAnimatorValues values, List<AnimationEvent> hits) =>
        EventCrossing.Collect(this, StateWrap, from * Length, to * Length, hits);

    internal override (Vector3 Position, float Yaw) RootDelta(double from, double to, IAnimatorValues values) =>
        RootDelta(from * Length, to * Length, StateWrap);

    private Vector3 Unwrapped(TransformTrack? track, double time, WrapMode wrap)
    {
        if (track is null)
        {
            return Vector3.Zero;
        }
        if (wrap != WrapMode.Loop)
        {
            return track.Evaluate(LocalTime(time, wrap));
        }
        var passes = (float)System.Math.Floor(time / Length);
        var perPass = track.Evaluate(Length) - track.Evaluate(0f);
        return perPass * passes + track.Evaluate(LocalTime(time, wrap));
    }

    public override string ToString() => Name;
}
