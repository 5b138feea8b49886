/*
 * Blends one layer's weighted clip samples into per-bone offsets from the rest pose. Clear must
 * run first with the bone count, then Add once per clip sample, then MixInto to write the result
 * to a PoseOffsets. Separate weight sums for rotation, position and scale let a clip that drives
 * only one property leave the others of that bone alone. The buffers are kept between rounds, so
 * without Clear old samples would leak into the next sum.
 */
using System.Numerics;
using Sentinel.Engine.Math;

namespace Sentinel.Engine.Animation;

/// <summary>
/// Sums weighted samples of clips for one layer, per bone and property, then mixes them into the
/// pose: the first layer fills what its clips leave uncovered with the rest pose; a later layer
/// overrides only the bones its clips move, by its weight.
/// </summary>
internal sealed class PoseAccumulator
{
    private Vector4[] _rotations = [];
    private float[] _rotationWeights = [];
    private Vector3[] _positions = [];
    private float[] _positionWeights = [];
    private Vector3[] _scales = [];
    private float[] _scaleWeights = [];
    private int _count;

    public void Clear(int count)
    {
        // The six arrays are always resized together, so the length of one stands for all. Entries
        // past the count may hold old data, but the loops stop at _count.
        if (_rotations.Length < count)
        {
            var size = System.Math.Max(count, _rotations.Length * 2);
            _rotations = new Vector4[size];
            _rotationWeights = new float[size];
            _positions = new Vector3[size];
            _positionWeights = new float[size];
            _scales = new Vector3[size];
            _scaleWeights = new float[size];
        }
        _count = count;
        Array.Clear(_rotations, 0, count);
        Array.Clear(_rotationWeights, 0, count);
        Array.Clear(_positions, 0, count);
        Array.Clear(_positionWeights, 0, count);
        Array.Clear(_scales, 0, count);
        Array.Clear(_scaleWeights, 0, count);
    }

    /// <summary>Adds the clip's pose at <paramref name="localTime"/> (seconds inside one pass) with a weight.</summary>
    public void Add(AnimationClip clip, int[] trackBones, float localTime, float weight)
    {
        if (weight <= 0f)
        {
            return;
        }
        var tracks = clip.Tracks;
        for (var i = 0; i < tracks.Count; i++)
        {
            // trackBones runs parallel to the clip's tracks, so it needs an entry for each; an
            // index outside the cleared range skips that track.
            var bone = trackBones[i];
            if (bone < 0 || bone >= _count)
            {
                continue;
            }
            var track = tracks[i];
            var value = track.Evaluate(localTime);
            switch (track.Property)
            {
                case TrackProperty.Rotation:
                    var q = Rotations.Euler(value);
                    var v = new Vector4(q.X, q.Y, q.Z, q.W);
                    // Keep every sample in the hemisphere of the rest pose so the sum does not cancel.
                    _rotations[bone] += (q.W < 0f ? -v : v) * weight;
                    _rotationWeights[bone] += weight;
                    break;
                case TrackProperty.Position:
                    _positions[bone] += value * weight;
                    _positionWeights[bone] += weight;
                    break;
                default:
                    _scales[bone] += value * weight;
                    _scaleWeights[bone] += weight;
                    break;
            }
        }
    }

    public void MixInto(PoseOffsets pose, bool isBaseLayer, float layerWeight)
    {
        for (var bone = 0; bone < _count; bone++)
        {
            var w = _rotationWeights[bone];
            if (w > 0f)
            {
                var sum = _rotations[bone];
                // On the base layer, missing weight goes to the identity rotation: at w = 0.25,
                // 0.75 is added to the W component. Otherwise the sum is averaged.
                var offset = Normalize(isBaseLayer && w < 1f ? sum + new Vector4(0f, 0f, 0f, 1f - w) : sum / w);
                // A later layer's pull shrinks with partial coverage: w = 0.5 at layer weight 0.5
                // slerps by 0.25. The base layer ignores layerWeight and overwrites.
                pose.Rotations[bone] = isBaseLayer ? offset : Quaternion.Slerp(pose.Rotations[bone], offset, layerWeight * MathF.Min(w, 1f));
            }
            w = _positionWeights[bone];
            if (w > 0f)
            {
                // Rest is a zero offset, so leaving a sum below full weight undivided already
                // blends towards it: 4 at weight 0.25 gives 1.
                var offset = isBaseLayer ? _positions[bone] / MathF.Max(w, 1f) : _positions[bone] / w;
                pose.Positions[bone] = isBaseLayer ? offset : Vector3.Lerp(pose.Positions[bone], offset, layerWeight * MathF.Min(w, 1f));
            }
            w = _scaleWeights[bone];
            if (w > 0f)
            {
                // Rest scale is one, not zero, so the missing weight must be added: 3 at weight
                // 0.5 gives 1.5 + 0.5 = 2.
                var offset = isBaseLayer && w < 1f ? _scales[bone] + Vector3.One * (1f - w) : _scales[bone] / w;
                pose.Scales[bone] = isBaseLayer ? offset : Vector3.Lerp(pose.Scales[bone], offset, layerWeight * MathF.Min(w, 1f));
            }
        }
    }

    private static Quaternion Normalize(Vector4 v)
    {
        var length = v.Length();
        // Opposing samples can cancel to almost nothing; identity then avoids dividing by zero.
        return length < Mathf.Epsilon ? Quaternion.Identity : new Quaternion(v.X / length, v.Y / length, v.Z / length, v.W / length);
    }
}
