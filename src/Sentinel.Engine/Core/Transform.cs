/*
 * Keeps local poses as the source of truth for a scene tree and derives world poses on demand.
 * Pose setters, local or world, end in the local fields and flag the node and its subtree as
 * dirty; the next read of the world matrix or rotation refreshes the ancestors first, then caches
 * the node's own values. Unlink and Link change only the tree, handing parentless objects to the
 * World, while SetParent adds the cycle check, the activation steps and the pose bookkeeping
 * around a move.
 */
using System.Numerics;
using Sentinel.Engine.Math;

namespace Sentinel.Engine.Core;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent, and the parent–child
/// links of the scene tree. World values are cached and recomputed only after a change above them.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> _children = [];
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    private Quaternion _rotation = Quaternion.Identity;
    /// <summary>
    /// While this is set on a node, it is set on its whole subtree too; MarkDirty depends on that
    /// to stop early.
    /// </summary>
    private bool _dirty;

    internal Transform(GameObject gameObject) => GameObject = gameObject;

    public GameObject GameObject { get; }

    public string Name => GameObject.Name;

    public Transform? Parent { get; private set; }

    public Transform Root
    {
        get
        {
            var node = this;
            while (node.Parent is not null)
            {
                node = node.Parent;
            }
            return node;
        }
    }

    public int ChildCount => _children.Count;

    internal List<Transform> ChildList => _children;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            // Normalising here keeps rounding errors from building up over many small Rotate
            // calls.
            _localRotation = Quaternion.Normalize(value);
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            MarkDirty();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => Rotations.ToEuler(_localRotation);
        set => LocalRotation = Rotations.Euler(value);
    }

    public Vector3 Position
    {
        get => LocalToWorldMatrix.Translation;
        // A world position is stored through the parent's inverse matrix: under an unrotated,
        // unscaled parent at (5,0,0), setting (7,0,0) stores (2,0,0).
        set => LocalPosition = Parent is null ? value : Vector3.Transform(value, Parent.WorldToLocalMatrix);
    }

    public Quaternion Rotation
    {
        get
        {
            Refresh();
            return _rotation;
        }
        // Solves world = parent * local for the local rotation, the reverse of the product in
        // Refresh.
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Rotations.ToEuler(Rotation);
        set => Rotation = Rotations.Euler(value);
    }

    /// <summary>The world scale along the object's own axes (exact without skew).</summary>
    public Vector3 LossyScale => Parent is null ? _localScale : Parent.LossyScale * _localScale;

    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        set => Rotation = Rotations.LookRotation(value);
    }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            Refresh();
            return _localToWorld;
        }
    }

    /// <summary>
    /// Inverted anew on each call, so keep the result when converting many points. A matrix without
    /// an inverse, such as one with a zero scale axis, yields identity.
    /// </summary>
    public Matrix4x4 WorldToLocalMatrix =>
        Matrix4x4.Invert(LocalToWorldMatrix, out var inverse) ? inverse : Matrix4x4.Identity;

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public void SetLocalPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        // Writes the field directly because the LocalRotation setter below marks the node dirty
        // for both changes.
        _localPosition = position;
        LocalRotation = rotation;
    }

    public Vector3 TransformPoint(Vector3 point) => Vector3.Transform(point, LocalToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 point) => Vector3.Transform(point, WorldToLocalMatrix);

    /// <summary>Rotates a direction from local to world space (scale ignored).</summary>
    public Vector3 TransformDirection(Vector3 direction) => Vector3.Transform(direction, Rotation);

    public Vector3 InverseTransformDirection(Vector3 direction) =>
        Vector3.Transform(direction, Quaternion.Inverse(Rotation));

    /// <summary>Transforms a vector from local to world space with rotation and scale, without translation.</summary>
    public Vector3 TransformVector(Vector3 vector) => Vector3.TransformNormal(vector, LocalToWorldMatrix);

    /// <summary>
    /// A Self offset is rotated but not scaled, so (0,0,2) moves two world units along Forward even
    /// on an object scaled by 3.
    /// </summary>
    public void Translate(Vector3 offset, Space space = Space.Self) =>
        Position += space == Space.Self ? TransformDirection(offset) : offset;

    /// <summary>Rotates by Euler angles in degrees, about the object's own axes or the world's.</summary>
    public void Rotate(Vector3 eulerAngles, Space space = Space.Self) => Rotate(Rotations.Euler(eulerAngles), space);

    public void Rotate(Vector3 axis, float degrees, Space space = Space.Self) =>
        Rotate(Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * Mathf.Deg2Rad), space);

    /// <summary>
    /// The factor on the right applies first: local * delta turns about the object's own axes,
    /// delta * world about the world's.
    /// </summary>
    public void Rotate(Quaternion delta, Space space = Space.Self)
    {
        if (space == Space.Self)
        {
            LocalRotation = _localRotation * delta;
        }
        else
        {
            Rotation = delta * Rotation;
        }
    }

    /// <summary>
    /// Swings the offset from the point and turns the object by the same delta, so it keeps its
    /// side towards the point. With the point at the origin, axis Y and 90 degrees, an object at
    /// (1,0,0) ends at about (0,0,-1).
    /// </summary>
    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var delta = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * Mathf.Deg2Rad);
        Position = point + Vector3.Transform(Position - point, delta);
        Rotation = delta * Rotation;
    }

    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    public void LookAt(Vector3 target, Vector3 worldUp)
    {
        var direction = target - Position;
        // A target at the object's own position gives no direction, so the rotation is left as it
        // is.
        if (direction.LengthSquared() > Mathf.Epsilon)
        {
            Rotation = Rotations.LookRotation(direction, worldUp);
        }
    }

    public void LookAt(Transform target) => LookAt(target.Position);

    public Transform GetChild(int index) => _children[index];

    /// <summary>A direct child by name, or a descendant by path ("Body/Head").</summary>
    public Transform? Find(string path)
    {
        var node = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            // Takes the first child with a matching name and does not backtrack: with two children
            // named Body, "Body/Head" looks only in the first.
            foreach (var child in node._children)
            {
                if (child.Name == part)
                {
                    next = child;
                    break;
                }
            }
            if (next is null)
            {
                return null;
            }
            node = next;
        }
        return node;
    }

    /// <summary>
    /// Starts at this node, so a transform counts as a child of itself; SetParent relies on that to
    /// refuse self-parenting along with longer cycles.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var node = this; node is not null; node = node.Parent)
        {
            if (node == other)
            {
                return true;
            }
        }
        return false;
    }

    public int GetSiblingIndex() => Parent is null ? GameObject.World.RootIndex(GameObject) : Parent._children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (Parent is null)
        {
            GameObject.World.MoveRoot(GameObject, index);
            return;
        }
        Parent._children.Remove(this);
        // The clamp uses the count after removal: of three siblings two remain, so int.MaxValue
        // becomes 2 and the node goes last.
        Parent._children.Insert(Mathf.Clamp(index, 0, Parent._children.Count), this);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>
    /// Moves this object under <paramref name="parent"/> (null: the scene root), last among its
    /// children; activation steps run when that changes whether it is active in the hierarchy.
    /// </summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        // A null parent alone does not prove the object is in place: one that is not yet a scene
        // root must go on to be attached.
        if (parent == Parent && (parent is not null || GameObject.IsSceneRoot))
        {
            return;
        }
        if (parent is not null && parent.IsChildOf(this))
        {
            throw new InvalidOperationException($"{Name} cannot become a child of its own descendant {parent.Name}.");
        }
        // The world pose must be read before relinking, because LossyScale and a dirty pose would
        // otherwise follow the new parent.
        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        Lifecycle.Reparent(this, parent);
        if (worldPositionStays)
        {
            // Component-wise division undoes the new parent's scale: a world scale of 2 under a
            // parent scaled by 4 becomes 0.5.
            _localScale = parent is null ? scale : scale / parent.LossyScale;
            Position = position;
            Rotation = rotation;
        }
        // When the local pose is kept, no setter has run, yet the world values change with the
        // parent.
        MarkDirty();
    }

    internal void Unlink()
    {
        if (Parent is null)
        {
            GameObject.World.Detach(GameObject);
        }
        else
        {
            Parent._children.Remove(this);
            Parent = null;
        }
    }

    /// <summary>
    /// Parent is set before Attach because Attach reads it; during a build, Attach calls back here
    /// with the holder as parent. The cached pose is not marked dirty here, so a caller that
    /// changes the effective parent pose must do it.
    /// </summary>
    internal void Link(Transform? parent)
    {
        Parent = parent;
        if (parent is null)
        {
            GameObject.World.Attach(GameObject);
        }
        else
        {
            parent._children.Add(this);
        }
    }

    private void MarkDirty()
    {
        // Stopping is valid because Refresh cleans ancestors before a node, so below a dirty node
        // nothing is clean. Repeated setters between two reads therefore walk the subtree only
        // once.
        if (_dirty)
        {
            return;
        }
        _dirty = true;
        foreach (var child in _children)
        {
            child.MarkDirty();
        }
    }

    private void Refresh()
    {
        if (!_dirty)
        {
            return;
        }
        // System.Numerics uses row vectors, so the leftmost matrix applies first: scale, rotation,
        // translation, then the parent's matrix.
        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation)
            * Matrix4x4.CreateTranslation(_localPosition);
        if (Parent is null)
        {
            _localToWorld = local;
            _rotation = _localRotation;
        }
        else
        {
            _localToWorld = local * Parent.LocalToWorldMatrix;
            // The rotation is cached apart from the matrix, whose axes also carry scale.
            // Quaternion products apply right to left, hence the parent comes first here and last
            // in the matrix product.
            _rotation = Quaternion.Normalize(Parent.Rotation * _localRotation);
        }
        _dirty = false;
    }
}

public enum Space
{
    Self,
    World,
}
