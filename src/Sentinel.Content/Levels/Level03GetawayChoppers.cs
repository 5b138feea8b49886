/*
 * Supplies level 3 as a plan alone, without overriding Fill.
 */
using System.Numerics;
using Sentinel.Content.City;

namespace Sentinel.Content.Levels;

/// <summary>Level 3: robbers escaping by helicopter, chased in the jet.</summary>
internal sealed class Level03GetawayChoppers : LevelContent
{
    /// <summary>
    /// Starts from 60 units south of the station; CriminalCount has to agree with the 4 in the
    /// text.
    /// </summary>
    public override LevelPlan Plan { get; } = new(3, "Getaway Choppers", LevelKind.Shooting,
        "Robbers are escaping from the police station in helicopters. Chase them in the jet and bring down all 4 choppers.",
        Pose.Above(Landmarks.PoliceStation.Centre + new Vector3(0f, 0f, -60f), 40f, 0f)) { CriminalCount = 4 };
}
