/*
 * Supplies level 20's plan alone, with Fill inherited.
 */
using System.Numerics;
using Sentinel.Content.City;

namespace Sentinel.Content.Levels;

/// <summary>Level 20: the prison-break contract, waves of escaping inmates.</summary>
internal sealed class Level20PrisonBreak : LevelContent
{
    /// <summary>
    /// Starts 4 units toward -z from the yard's centre; yaw 0 faces +z, so the robot looks across
    /// the centre.
    /// </summary>
    public override LevelPlan Plan { get; } = new(20, "Prison Break", LevelKind.Shooting,
        "Inmates are breaking out of the prison yard. Hold the yard and stop every wave of escapees.",
        new Pose(Landmarks.PrisonYard.Centre + new Vector3(0f, 0.2f, -4f), 0f));
}
