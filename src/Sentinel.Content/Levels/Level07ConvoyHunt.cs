/*
 * Declares level 7 purely as plan data, a shooting mission with six targets, and builds no scene
 * objects itself.
 */
using System.Numerics;
using Sentinel.Content.City;

namespace Sentinel.Content.Levels;

/// <summary>Level 7: a stolen armoured convoy hunted from the jet.</summary>
internal sealed class Level07ConvoyHunt : LevelContent
{
    /// <summary>
    /// Starts 60 m west of the warehouse; yaw 90 faces east, back toward it. Keep CriminalCount
    /// equal to the 6 in the briefing.
    /// </summary>
    public override LevelPlan Plan { get; } = new(7, "Convoy Hunt", LevelKind.Shooting,
        "A stolen armoured convoy is racing out of town. Fly after it and destroy all 6 vehicles before they reach the ring road.",
        Pose.Above(Landmarks.Warehouse.Centre + new Vector3(-60f, 0f, 0f), 40f, 90f)) { CriminalCount = 6 };
}
