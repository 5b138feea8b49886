/*
 * Holds one shared instance of each level in play order. LevelsBuilder reads the list for the
 * level count and the titles, then walks it once, creating a frame from each plan and calling Fill
 * on it.
 */
using Sentinel.Content.Levels.Level01;
using Sentinel.Content.Levels.Level02;
using Sentinel.Content.Levels.Level03;
using Sentinel.Content.Levels.Level04;
using Sentinel.Content.Levels.Level05;
using Sentinel.Content.Levels.Level06;
using Sentinel.Content.Levels.Level07;
using Sentinel.Content.Levels.Level08;
using Sentinel.Content.Levels.Level09;
using Sentinel.Content.Levels.Level10;
using Sentinel.Content.Levels.Level11;
using Sentinel.Content.Levels.Level12;
using Sentinel.Content.Levels.Level13;
using Sentinel.Content.Levels.Level14;
using Sentinel.Content.Levels.Level15;
using Sentinel.Content.Levels.Level16;
using Sentinel.Content.Levels.Level17;
using Sentinel.Content.Levels.Level18;
using Sentinel.Content.Levels.Level19;
using Sentinel.Content.Levels.Level20;

namespace Sentinel.Content.Levels;

/// <summary>Every level, by number from 1: adding a level is its folder and one line here.</summary>
internal static class LevelRegistry
{
    /// <summary>
    /// Order matters: LevelsBuilder puts a placeholder at child 0 and appends one child per entry,
    /// so index 18 becomes child 19. Facts are looked up by Plan.Number instead, so an entry's
    /// number must equal its index plus one; an entry inserted midway shifts every later child and
    /// title.
    /// </summary>
    public static IReadOnlyList<LevelContent> Levels { get; } =
    [
        new Level01TrainingGrounds(),
        new Level02DroneSwarm(),
        new Level03GetawayChoppers(),
        new Level04OfficeSiege(),
        new Level05StreetFight(),
        new Level06CrossingAccident(),
        new Level07ConvoyHunt(),
        new Level08AmbulanceDown(),
        new Level09AlleyBeating(),
        new Level10FuelStationFire(),
        new Level11ThreeHostages(),
        new Level12BusExplosion(),
        new Level13GasLeak(),
        new Level14HitAndRun(),
        new Level15HighwayCrash(),
        new Level16RooftopBlaze(),
        new Level17RobotArena(),
        new Level18DealersHostage(),
        new Level19Harassment(),
        new Level20PrisonBreak(),
    ];
}
