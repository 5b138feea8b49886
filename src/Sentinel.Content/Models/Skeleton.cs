/*
 * Creates the bone nodes in a single pass of the constructor and records each by name for the
 * indexer. Parents come before children, because a bone is placed under a transform that must
 * already exist. Offsets are local to the parent bone, so changing one proportion carries along
 * whatever hangs below it.
 */
using System.Numerics;
using Sentinel.Engine.Core;

namespace Sentinel.Content.Models;

/// <summary>The biped's bones under a model root, standing with arms down, facing +z; parts hang from these.</summary>
public sealed class Skeleton
{
    private readonly Dictionary<string, Transform> _bones = [];

    public Skeleton(ModelBuilder model, Proportions p)
    {
        Proportions = p;
        var hips = Add(model, Bones.Hips, model.Root.Transform, new(0f, p.HipHeight, 0f));
        var spine = Add(model, Bones.Spine, hips, new(0f, p.Spine, 0f));
        var chest = Add(model, Bones.Chest, spine, new(0f, p.Chest, 0f));
        var neck = Add(model, Bones.Neck, chest, new(0f, p.Neck, 0f));
        Add(model, Bones.Head, neck, new(0f, p.Neck * 0.6f, 0f));
        // The sign mirrors x, putting left limbs at negative x and right ones at positive. Bone
        // names join side and part, as in LeftUpperArm, and lookups must match that spelling.
        foreach (var (side, sign) in new[] { ("Left", -1f), ("Right", 1f) })
        {
            var upperArm = Add(model, side + "UpperArm", chest, new(sign * p.ShoulderHalfWidth, p.Neck * 0.85f, 0f));
            var lowerArm = Add(model, side + "LowerArm", upperArm, new(0f, -p.UpperArm, 0f));
            Add(model, side + "Hand", lowerArm, new(0f, -p.LowerArm, 0f));
            var upperLeg = Add(model, side + "UpperLeg", hips, new(sign * p.HipHalfWidth, -0.05f, 0f));
            var lowerLeg = Add(model, side + "LowerLeg", upperLeg, new(0f, -p.UpperLeg, 0f));
            Add(model, side + "Foot", lowerLeg, new(0f, -p.LowerLeg, 0f));
        }
    }

    public Proportions Proportions { get; }

    /// <summary>
    /// Throws KeyNotFoundException for a name the constructor did not add.
    /// </summary>
    public Transform this[string bone] => _bones[bone];

    private Transform Add(ModelBuilder model, string name, Transform parent, Vector3 position)
    {
        var bone = model.Node(name, parent, position);
        _bones[name] = bone;
        return bone;
    }
}
