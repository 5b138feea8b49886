using System.Numerics;
using Sentinel.Content.City;
using Sentinel.Content.Jet;
using Sentinel.Engine.Core;
using Sentinel.Game.Hero.Jet;

namespace Sentinel.Content.Levels.Level02;

/// <summary>
/// Level 2: six drones hang over the crossings round the bank, two of them armed; the jet takes
/// off from the sidewalk south of the bank and shoots them all down (every target counts here).
/// The swarm flying in is <see cref="Level02CutScene"/>; the drones fought show where it stops.
/// </summary>
internal sealed class Level02DroneSwarm : LevelContent
{
    public override LevelPlan Plan { get; } = new(2, "Drone Swarm", LevelKind.Shooting,
        "A swarm of armed drones is circling downtown. Take the jet up and shoot down all 6 drones before they strike the bank.",
        JetLevelKit.Corner(1, 0, 0f)) { CriminalCount = 6 };

    /// <summary>How many of the posts (from the first) hold unarmed drones; the rest shoot back.</summary>
    public const int UnarmedCount = 4;

    /// <summary>Over the crossings round the bank block, at roof height and above.</summary>
    public static IReadOnlyList<Vector3> Posts { get; } =
        [.. new (int Column, int Row, float Height)[] { (0, 1, 32f), (1, 1, 38f), (-1, 0, 28f), (2, 0, 34f), (0, 2, 40f), (2, 1, 30f) }
            .Select(post => CityLayout.Intersection(post.Column, post.Row) + new Vector3(0f, post.Height, 0f))];

    public override LevelContribution Fill(LevelFrame frame, LevelContext context)
    {
        var area = frame.MissionArea;
        var swarm = new GameObject("Swarm");
        swarm.Transform.SetParent(area, worldPositionStays: false);
        for (var i = 0; i < Posts.Count; i++)
        {
            AirEnemyPrefabs.Drone(swarm.Transform, Posts[i], i < UnarmedCount ? AirEnemies.HoverDrone : AirEnemies.GunDrone);
        }
        // The swarm shows when the cut scene's drones reach their posts (or the cut scene is skipped).
        swarm.SetActive(false);
        var script = Level02CutScene.Build(area);
        script.firstPoint = swarm;
        return new LevelContribution { CutSceneCameras = [script.cutSceneCam!], RealCriminal = swarm };
    }
}
