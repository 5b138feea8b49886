/*
 * Supplies level 1 as a plan alone, without overriding Fill.
 */
using System.Numerics;
using Sentinel.Content.City;

namespace Sentinel.Content.Levels;

/// <summary>Level 1: the tutorial on the park lawn.</summary>
internal sealed class Level01TrainingGrounds : LevelContent
{
    /// <summary>
    /// Starts six units south of the park's centre, facing north towards it at yaw 0.
    /// </summary>
    public override LevelPlan Plan { get; } = new(1, "Training Grounds", LevelKind.None,
        "Welcome to the training grounds! Walk, take off and land, then punch and kick the training dummies to learn your moves.",
        new Pose(Landmarks.Park.Centre + new Vector3(0f, 0.2f, -6f), 0f));
}
