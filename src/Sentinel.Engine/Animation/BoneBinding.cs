using System.Numerics;
using Sentinel.Engine.Core;

namespace Sentinel.Engine.Animation;

/// <summary>
/// The bones an animated object's clips name, found once by name among its descendants (the empty
/// name is the object itself), with the rest pose each had when first bound. Tracks are relative to
/// that rest pose, so one clip fits skeletons of different proportions.
/// </summary>
internal sealed class BoneBinding
{
    private readonly Transform _root;
    private readonly Dictionary<string, int> _indexOf = new(StringComparer.Ordinal);
    private readonly Dictionary<AnimationClip, int[]> _trackBones = [];
    private readonly List<Transform?> _bones = [];
    private readonly List<(Vector3 Position, Quaternion Rotation, Vector3 Scale)> _rest = [];

    // Per bone, which properties some bound clip animates (a bit per TrackProperty): only those are
    // written, so a clip that scales an object never pins its position.
    private readonly List<int> _animated = [];

    public BoneBinding(Transform root) => _root = root;

    public int Count => _bones.Count;

    /// <summary>For each track of the clip, the index of its bone, or −1 when the model has no bone of that name.</summary>
    public int[] TrackBones(AnimationClip clip)
    {
        if (!_trackBones.TryGetValue(clip, out var bones))
        {
            bones = new int[clip.Tracks.Count];
            for (var i = 0; i < bones.Length; i++)
            {
                var track = clip.Tracks[i];
                bones[i] = Bind(track.Bone);
                if (bones[i] >= 0)
                {
                    _animated[bones[i]] |= 1 << (int)track.Property;
                }
            }
            _trackBones[clip] = bones;
        }
        return bones;
    }

    /// <summary>Writes rest pose × offset on every bound bone.</summary>
    public void Apply(PoseOffsets pose)
    {
        for (var i = 0; i < _bones.Count; i++)
        {
            var bone = _bones[i];
            if (bone is null || bone.GameObject.IsDestroyed)
            {
                continue;
            }
            var rest = _rest[i];
            var animated = _animated[i];
            if ((animated & (1 << (int)TrackProperty.Rotation)) != 0)
            {
                bone.LocalRotation = rest.Rotation * pose.Rotations[i];
            }
            if ((animated & (1 << (int)TrackProperty.Position)) != 0)
            {
                bone.LocalPosition = rest.Position + pose.Positions[i];
            }
            if ((animated & (1 << (int)TrackProperty.Scale)) != 0)
            {
                bone.LocalScale = rest.Scale * pose.Scales[i];
            }
        }
    }

    private int Bind(string name)
    {
        if (_indexOf.TryGetValue(name, out var index))
        {
            return index;
        }
        var bone = name.Length == 0 ? _root : FindDescendant(_root, name);
        if (bone is null)
        {
            _indexOf[name] = -1;
            return -1;
        }
        index = _bones.Count;
        _bones.Add(bone);
        _rest.Add((bone.LocalPosition, bone.LocalRotation, bone.LocalScale));
        _animated.Add(0);
        _indexOf[name] = index;
        return index;
    }

    private static Transform? FindDescendant(Transform root, string name)
    {
        var queue = new Queue<Transform>();
        queue.Enqueue(root);
        while (queue.Count > 0)
        {
            var node = queue.Dequeue();
            for (var i = 0; i < node.ChildCount; i++)
            {
                var child = node.GetChild(i);
                if (child.Name == name)
                {
                    return child;
                }
                queue.Enqueue(child);
            }
        }
        return null;
    }
}
