using System.Numerics;

namespace Sentinel.Engine.Animation;

/// <summary>
/// Authors a clip compactly in code. Key times and event times are fractions of the clip (0 = start,
/// 1 = end), so a clip's length can be tuned without moving its keys. Rotations are Euler degrees
/// (pitch, yaw, roll) after the bone's rest rotation; positions are offsets from its rest position.
/// </summary>
public sealed class ClipBuilder(string name, float length, WrapMode wrapMode = WrapMode.Loop)
{
    private readonly List<TransformTrack> _tracks = [];
    private readonly List<AnimationEvent> _events = [];
    private TransformTrack? _rootPosition;
    private TransformTrack? _rootYaw;

    public ClipBuilder Rotate(string bone, params (float T, float Pitch, float Yaw, float Roll)[] keys) =>
        Rotate(bone, Ease.InOut, keys);

    public ClipBuilder Rotate(string bone, Ease ease, params (float T, float Pitch, float Yaw, float Roll)[] keys) =>
        Track(bone, TrackProperty.Rotation, keys.Select(k => new Keyframe(k.T * length, new Vector3(k.Pitch, k.Yaw, k.Roll), ease)));

    /// <summary>A rotation about the bone's x axis only: the swing of a limb.</summary>
    public ClipBuilder Pitch(string bone, params (float T, float Degrees)[] keys) => Pitch(bone, Ease.InOut, keys);

    public ClipBuilder Pitch(string bone, Ease ease, params (float T, float Degrees)[] keys) =>
        Track(bone, TrackProperty.Rotation, keys.Select(k => new Keyframe(k.T * length, new Vector3(k.Degrees, 0f, 0f), ease)));

    public ClipBuilder Move(string bone, params (float T, float X, float Y, float Z)[] keys) => Move(bone, Ease.InOut, keys);

    public ClipBuilder Move(string bone, Ease ease, params (float T, float X, float Y, float Z)[] keys) =>
        Track(bone, TrackProperty.Position, keys.Select(k => new Keyframe(k.T * length, new Vector3(k.X, k.Y, k.Z), ease)));

    public ClipBuilder Scale(string bone, params (float T, float X, float Y, float Z)[] keys) =>
        Track(bone, TrackProperty.Scale, keys.Select(k => new Keyframe(k.T * length, new Vector3(k.X, k.Y, k.Z), Ease.InOut)));

    /// <summary>
    /// A smooth back-and-forth about <paramref name="centre"/> by <paramref name="amplitude"/>, <paramref name="cycles"/>
    /// times per pass, starting <paramref name="phase"/> of a cycle in (0.5 = the opposite limb).
    /// </summary>
    public ClipBuilder Oscillate(string bone, TrackProperty property, Vector3 centre, Vector3 amplitude, float phase = 0f, int cycles = 1)
    {
        // Keys on the quarter points with ease in-out trace a sine closely enough for a gait.
        var steps = 4 * cycles;
        var keys = new List<Keyframe>(steps + 1);
        for (var i = 0; i <= steps; i++)
        {
            var t = (float)i / steps;
            var wave = MathF.Sin(2f * MathF.PI * (t * cycles + phase));
            keys.Add(new Keyframe(t * length, centre + amplitude * wave, Ease.InOut));
        }
        return Track(bone, property, keys);
    }

    /// <summary>The owner moves this far along its own axes over one pass (root motion), at an even pace.</summary>
    public ClipBuilder RootMotion(Vector3 perPass, float yawPerPass = 0f)
    {
        if (perPass != Vector3.Zero)
        {
            _rootPosition = new TransformTrack("", TrackProperty.Position, [new(0f, Vector3.Zero, Ease.Linear), new(length, perPass, Ease.Linear)]);
        }
        if (yawPerPass != 0f)
        {
            _rootYaw = new TransformTrack("", TrackProperty.Rotation, [new(0f, Vector3.Zero, Ease.Linear), new(length, new Vector3(0f, yawPerPass, 0f), Ease.Linear)]);
        }
        return this;
    }

    /// <summary>Calls <paramref name="method"/> on the receiver when the play head passes the fraction <paramref name="at"/>.</summary>
    public ClipBuilder Event(float at, string method, object? argument = null)
    {
        _events.Add(new AnimationEvent(at * length, method, argument));
        return this;
    }

    public AnimationClip Build() => new(name, length, wrapMode, _tracks, _events, _rootPosition, _rootYaw);

    private ClipBuilder Track(string bone, TrackProperty property, IEnumerable<Keyframe> keys)
    {
        _tracks.Add(new TransformTrack(bone, property, keys));
        return this;
    }
}
