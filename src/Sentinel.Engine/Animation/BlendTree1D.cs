/*
 * Turns one parameter value into a weight per clip and uses those weights to combine the clips'
 * lengths, poses and root motion. PassLength, Sample, CollectEvents and RootDelta each read the
 * parameter afresh and go through WeightsAt, which fills one shared buffer. The children are
 * sorted once in the constructor, and the search for the two neighbours relies on that order.
 */
using System.Numerics;

namespace Sentinel.Engine.Animation;

/// <summary>
/// Blends clips placed on a line by one float parameter (idle at 0, walk at 0.5, run at 1): the two
/// neighbours of the value share the weight. The clips run in step by normalised time, so feet stay
/// in phase while the blend moves; events come from the clip that weighs most.
/// </summary>
public sealed class BlendTree1D : Motion
{
    private readonly (float Threshold, AnimationClip Clip)[] _children;
    /// <summary>
    /// Reused by each WeightsAt call, so a list returned earlier changes with the next call; copy
    /// it to keep it.
    /// </summary>
    private readonly float[] _weights;

    public BlendTree1D(string parameter, params (float Threshold, AnimationClip Clip)[] children)
    {
        if (children.Length == 0)
        {
            throw new ArgumentException("A blend tree needs at least one clip.", nameof(children));
        }
        Parameter = parameter;
        // Sorts into a new array, leaving the caller's alone; children with equal thresholds keep
        // the order they were given in.
        _children = [.. children.OrderBy(child => child.Threshold)];
        _weights = new float[_children.Length];
    }

    public string Parameter { get; }

    public IReadOnlyList<(float Threshold, AnimationClip Clip)> Children => _children;

    /// <summary>
    /// Taken from the child with the lowest threshold, whatever the parameter's value.
    /// </summary>
    public override bool IsLooping => _children[0].Clip.IsLooping;

    public override IEnumerable<AnimationClip> Clips => _children.Select(child => child.Clip);

    /// <summary>The weight of each child for a parameter value; they sum to 1.</summary>
    public IReadOnlyList<float> WeightsAt(float value)
    {
        // At most two entries are written below, so weights from the previous call must be wiped
        // first.
        Array.Clear(_weights);
        if (value <= _children[0].Threshold)
        {
            _weights[0] = 1f;
            return _weights;
        }
        for (var i = 1; i < _children.Length; i++)
        {
            if (value < _children[i].Threshold)
            {
                var low = _children[i - 1].Threshold;
                // Earlier checks ensure value >= low, and value is below this threshold, so the
                // divisor is above zero even with duplicate thresholds. With thresholds 0, 0.5 and
                // 1, a value of 0.6 gives t = 0.2 and weights 0, 0.8, 0.2.
                var t = (value - low) / (_children[i].Threshold - low);
                _weights[i - 1] = 1f - t;
                _weights[i] = t;
                return _weights;
            }
        }
        _weights[^1] = 1f;
        return _weights;
    }

    internal override float PassLength(IAnimatorValues values)
    {
        var weights = WeightsAt(values.Value(Parameter));
        var length = 0f;
        for (var i = 0; i < _children.Length; i++)
        {
            length += weights[i] * _children[i].Clip.Length;
        }
        return length;
    }

    internal override void Sample(PoseAccumulator pose, BoneBinding bones, double normalizedTime, float weight, IAnimatorValues values)
    {
        var weights = WeightsAt(values.Value(Parameter));
        for (var i = 0; i < _children.Length; i++)
        {
            if (weights[i] > 0f)
            {
                _children[i].Clip.Sample(pose, bones, normalizedTime, weight * weights[i], values);
            }
        }
    }

    internal override void CollectEvents(double from, double to, IAnimatorValues values, List<AnimationEvent> hits)
    {
        var weights = WeightsAt(values.Value(Parameter));
        var heaviest = 0;
        for (var i = 1; i < _children.Length; i++)
        {
            // The strict comparison leaves a tie with the lower threshold.
            if (weights[i] > weights[heaviest])
            {
                heaviest = i;
            }
        }
        _children[heaviest].Clip.CollectEvents(from, to, values, hits);
    }

    internal override (Vector3 Position, float Yaw) RootDelta(double from, double to, IAnimatorValues values)
    {
        var weights = WeightsAt(values.Value(Parameter));
        var position = Vector3.Zero;
        var yaw = 0f;
        for (var i = 0; i < _children.Length; i++)
        {
            if (weights[i] > 0f)
            {
                var (p, y) = _children[i].Clip.RootDelta(from, to, values);
                position += p * weights[i];
                yaw += y * weights[i];
            }
        }
        return (position, yaw);
    }
}
