using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Sentinel.Engine.Core;

namespace Sentinel.Engine.Physics;

/// <summary>Builds a collider's library shape in the frame of its body and keeps a child collider's shape on its object.</summary>
internal static class ColliderShapes
{
    /// <summary>The shape for the collider's current scale, centre and pose relative to <paramref name="body"/>.</summary>
    public static RigidBodyShape Build(Collider collider, Transform body)
    {
        collider.ShapeScale = collider.Transform.LossyScale;
        collider.ShapeLayer = collider.GameObject.Layer;
        var primitive = collider.CreateShape(collider.ShapeScale);
        var (offset, rotation) = RelativePose(collider, body);
        if (collider.Transform == body && offset == Vector3.Zero)
        {
            return primitive;
        }
        return new TransformedShape(primitive, offset, JMatrix.CreateFromQuaternion(rotation));
    }

    /// <summary>Moves a child collider's shape to where its object now stands on the body; true when it moved.</summary>
    public static bool Follow(Collider collider, Transform body)
    {
        if (collider.Transform == body || collider.Shape is not TransformedShape shape)
        {
            return false;
        }
        var (offset, rotation) = RelativePose(collider, body);
        JVector translation = offset;
        var matrix = JMatrix.CreateFromQuaternion(rotation);
        if (shape.Translation == translation && shape.Transformation == matrix)
        {
            return false;
        }
        shape.Translation = translation;
        shape.Transformation = matrix;
        return true;
    }

    /// <summary>The collider's centre and rotation in the body's frame.</summary>
    private static (Vector3 Offset, Quaternion Rotation) RelativePose(Collider collider, Transform body)
    {
        var scaledCenter = collider.Center * collider.Transform.LossyScale;
        if (collider.Transform == body)
        {
            return (scaledCenter, Quaternion.Identity);
        }
        var inverse = Quaternion.Inverse(body.Rotation);
        var rotation = inverse * collider.Transform.Rotation;
        var offset = Vector3.Transform(collider.Transform.Position - body.Position, inverse)
            + Vector3.Transform(scaledCenter, rotation);
        return (offset, rotation);
    }
}
