using System.Numerics;
using Sentinel.Content.City;
using Sentinel.Content.Jet;
using Sentinel.Game.Hero.Jet;

namespace Sentinel.Content.Levels.Level02;

/// <summary>
/// Level 2: six drones hang over the crossings round the bank, two of them armed; the jet takes
/// off from the sidewalk south of the bank and shoots them all down (every target counts here).
/// </summary>
internal sealed class Level02DroneSwarm : LevelContent
{
    public override LevelPlan Plan { get; } = new(2, "Drone Swarm", LevelKind.Shooting,
        "A swarm of armed drones is circling downtown. Take the jet up and shoot down all 6 drones before they strike the bank.",
        JetLevelKit.Corner(1, 0, 0f)) { CriminalCount = 6 };

    // Over the crossings round the bank block, at roof height and above; the last two shoot back.
    private static readonly (int Column, int Row, float Height)[] _posts =
        [(0, 1, 32f), (1, 1, 38f), (-1, 0, 28f), (2, 0, 34f), (0, 2, 40f), (2, 1, 30f)];

    public override LevelContribution Fill(LevelFrame frame, LevelContext context)
    {
        var area = frame.MissionArea;
        JetLevelKit.Briefing(area, track: 2);
        for (var i = 0; i < _posts.Length; i++)
        {
            var (column, row, height) = _posts[i];
            var definition = i < 4 ? AirEnemies.HoverDrone : AirEnemies.GunDrone;
            AirEnemyPrefabs.Drone(area, CityLayout.Intersection(column, row) + new Vector3(0f, height, 0f), definition);
        }
        return LevelContribution.None;
    }
}
