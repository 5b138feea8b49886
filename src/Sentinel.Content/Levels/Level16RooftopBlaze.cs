using System.Numerics;
using Sentinel.Content.City;

namespace Sentinel.Content.Levels;

/// <summary>Level 16: a woman trapped by fire on a roof.</summary>
internal sealed class Level16RooftopBlaze : LevelContent
{
    public override LevelPlan Plan { get; } = new(16, "Rooftop Blaze", LevelKind.Rescue,
        "A fire has trapped a woman on the rooftops. Fly up through the smoke, grab her and bring her to the hospital.",
        Pose.Near(Landmarks.Rooftops, 0f, -9f, 0f))
    {
        PickUp = new Pose(Landmarks.Rooftops.Centre + new Vector3(0f, RoofHeight, 0f), 0f),
    };

    /// <summary>Just above the middle roof of the cluster (about 23.6 m), so the robot set down there lands on it.</summary>
    public const float RoofHeight = 24.5f;
}
