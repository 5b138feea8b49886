using System.Numerics;
using Sentinel.Engine.Math;
using Sentinel.Engine.Rendering;
using Camera = Sentinel.Engine.Rendering.Camera;

namespace Sentinel.Desktop.Rendering;

/// <summary>The volume a camera sees, in engine axes, for skipping what lies outside it.</summary>
public readonly struct ViewFrustum
{
    private readonly Vector3 _eye;
    private readonly Vector3 _forward;
    private readonly Quaternion _toView;
    private readonly float _tanY;
    private readonly float _tanX;
    private readonly float _near;
    private readonly float _far;
    private readonly float _fieldOfView;
    private readonly float _screenHeight;

    public ViewFrustum(Camera camera, float aspect, float screenHeight)
    {
        _fieldOfView = camera.FieldOfView;
        _screenHeight = screenHeight;
        _eye = camera.Transform.Position;
        _forward = camera.Transform.Forward;
        _toView = Quaternion.Inverse(camera.Transform.Rotation);
        _tanY = MathF.Tan(camera.FieldOfView * 0.5f * Mathf.Deg2Rad);
        _tanX = _tanY * aspect;
        _near = camera.NearClipPlane;
        _far = camera.FarClipPlane;
    }

    /// <summary>The smallest depth along the view direction of any corner of a box: how far its nearest part lies.</summary>
    public float NearestDepth(BoundingBox box)
    {
        var half = box.Size * 0.5f;
        return Vector3.Dot(box.Center - _eye, _forward) - Vector3.Dot(Vector3.Abs(_forward), half);
    }

    /// <summary>How far a point lies along the view direction.</summary>
    public float Depth(Vector3 point) => Vector3.Dot(point - _eye, _forward);

    /// <summary>How many pixels of radius a sphere covers on screen.</summary>
    public float PixelRadius(Vector3 centre, float radius) =>
        DetailLevel.PixelRadius(radius, Vector3.Distance(centre, _eye), _fieldOfView, _screenHeight);

    /// <summary>True when a sphere may be seen (it is inside or crosses the view).</summary>
    public bool Sees(Vector3 centre, float radius)
    {
        var local = Vector3.Transform(centre - _eye, _toView);
        if (local.Z + radius < _near || local.Z - radius > _far)
        {
            return false;
        }
        // The side planes lean out by the half angles; their normals scale the radius.
        var slackX = radius * MathF.Sqrt(1f + _tanX * _tanX);
        var slackY = radius * MathF.Sqrt(1f + _tanY * _tanY);
        return MathF.Abs(local.X) <= local.Z * _tanX + slackX && MathF.Abs(local.Y) <= local.Z * _tanY + slackY;
    }
}
