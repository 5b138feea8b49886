using System.Numerics;
using Sentinel.Content.City;

namespace Sentinel.Content.Levels;

/// <summary>A place in the town and the heading (degrees of yaw, 0 facing +z) to stand there with.</summary>
internal readonly record struct Pose(Vector3 Position, float Yaw)
{
    /// <summary>Offset (x, z) metres from a landmark's door, on the level of its sidewalk.</summary>
    public static Pose Near(Landmark landmark, float x, float z, float yaw) => new(landmark.Door + new Vector3(x, 0f, z), yaw);

    /// <summary>Hovering <paramref name="height"/> metres above a point (the jet levels start in the air).</summary>
    public static Pose Above(Vector3 ground, float height, float yaw) => new(ground + new Vector3(0f, height, 0f), yaw);
}
