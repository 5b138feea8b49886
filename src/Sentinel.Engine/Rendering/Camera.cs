using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Hosting;
using Sentinel.Engine.Math;

namespace Sentinel.Engine.Rendering;

/// <summary>
/// A perspective view from its object along the object's forward axis. Of the enabled cameras on
/// active objects the one with the highest <see cref="Depth"/> draws (the one enabled last on a
/// tie), so activating a rig's camera of higher depth switches the view.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClipPlane { get; set; } = 0.3f;

    public float FarClipPlane { get; set; } = 1000f;

    public float Depth { get; set; }

    /// <summary>The camera that draws in the current world, or null when none is enabled.</summary>
    public static Camera? Main => RenderScene.Current.ActiveCamera;

    /// <summary>Width over height of the window.</summary>
    public static float Aspect => Screen.Height > 0 ? Screen.Width / (float)Screen.Height : 16f / 9f;

    /// <summary>
    /// Where a world point lands in the window: x and y in pixels from the top-left corner, z the
    /// distance in front of the camera (negative behind it).
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var local = Vector3.Transform(world - Transform.Position, Quaternion.Inverse(Transform.Rotation));
        var tan = MathF.Tan(FieldOfView * 0.5f * Mathf.Deg2Rad);
        var depth = MathF.Abs(local.Z) < 1e-5f ? 1e-5f : local.Z;
        var ndcX = local.X / (depth * tan * Aspect);
        var ndcY = local.Y / (depth * tan);
        return new Vector3((ndcX + 1f) * 0.5f * Screen.Width, (1f - ndcY) * 0.5f * Screen.Height, local.Z);
    }

    /// <summary>The world direction from the camera through a window pixel (from the top-left corner).</summary>
    public Vector3 ScreenPointToDirection(Vector2 pixel)
    {
        var tan = MathF.Tan(FieldOfView * 0.5f * Mathf.Deg2Rad);
        var ndcX = pixel.X / Screen.Width * 2f - 1f;
        var ndcY = 1f - pixel.Y / Screen.Height * 2f;
        var local = new Vector3(ndcX * tan * Aspect, ndcY * tan, 1f);
        return Vector3.Normalize(Vector3.Transform(local, Transform.Rotation));
    }

    protected internal override void OnEnable() => RenderScene.Of(GameObject.World).Add(this);

    protected internal override void OnDisable() => RenderScene.Of(GameObject.World).Remove(this);
}
