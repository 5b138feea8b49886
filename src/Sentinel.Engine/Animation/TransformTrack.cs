using System.Numerics;

namespace Sentinel.Engine.Animation;

/// <summary>A key-framed curve of one property of one named bone; the empty bone name is the animated object itself.</summary>
public sealed class TransformTrack
{
    private readonly Keyframe[] _keys;

    public TransformTrack(string bone, TrackProperty property, IEnumerable<Keyframe> keys)
    {
        Bone = bone;
        Property = property;
        _keys = [.. keys.OrderBy(key => key.Time)];
        if (_keys.Length == 0)
        {
            throw new ArgumentException($"The {property} track of {bone} needs at least one key.", nameof(keys));
        }
    }

    public string Bone { get; }

    public TrackProperty Property { get; }

    public IReadOnlyList<Keyframe> Keys => _keys;

    /// <summary>The value at <paramref name="time"/>, held before the first key and after the last.</summary>
    public Vector3 Evaluate(float time)
    {
        if (time <= _keys[0].Time)
        {
            return _keys[0].Value;
        }
        for (var i = 1; i < _keys.Length; i++)
        {
            var next = _keys[i];
            if (time < next.Time)
            {
                var previous = _keys[i - 1];
                var t = (time - previous.Time) / (next.Time - previous.Time);
                return Vector3.Lerp(previous.Value, next.Value, Easing.Apply(next.Ease, t));
            }
        }
        return _keys[^1].Value;
    }
}
