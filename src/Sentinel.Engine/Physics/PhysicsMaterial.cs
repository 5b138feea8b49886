namespace Sentinel.Engine.Physics;

/// <summary>
/// Surface of a collider. A body uses the largest friction and bounciness of its colliders, and a
/// contact the larger of the two bodies' values.
/// </summary>
public sealed record PhysicsMaterial(float Friction = 0.6f, float Bounciness = 0f)
{
    public static PhysicsMaterial Default { get; } = new();
}
