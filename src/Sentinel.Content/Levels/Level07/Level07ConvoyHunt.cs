using System.Numerics;
using Sentinel.Content.City;
using Sentinel.Content.Jet;
using Sentinel.Engine.Core;
using Sentinel.Game.Hero.Jet;

namespace Sentinel.Content.Levels.Level07;

/// <summary>
/// Level 7: a stolen convoy of four armoured vans runs the streets round the warehouse, roof guns
/// answering the jet, with two gun drones flying cover; all six count. The convoy pulling out of
/// the police station is <see cref="Level07CutScene"/>; the one hunted shows after its fade.
/// </summary>
internal sealed class Level07ConvoyHunt : LevelContent
{
    public override LevelPlan Plan { get; } = new(7, "Convoy Hunt", LevelKind.Shooting,
        "A stolen armoured convoy is racing out of town. Fly after it and destroy all 6 vehicles before they reach the ring road.",
        JetLevelKit.Corner(1, -2, 135f)) { CriminalCount = 6 };

    /// <summary>The convoy's loop of streets in the south-east, round the warehouse's blocks.</summary>
    private static readonly CityRoutes.LaneLoop _convoyRoute = new("Convoy", 0, -4, 4, -1, true, CityRoutes.InnerLane);

    public override LevelContribution Fill(LevelFrame frame, LevelContext context)
    {
        var area = frame.MissionArea;
        var convoy = new GameObject("Convoy");
        convoy.Transform.SetParent(area, worldPositionStays: false);
        var route = JetLevelKit.Path(convoy.Transform, "ConvoyRoute", CityRoutes.LanePoints(_convoyRoute));
        for (var i = 0; i < 4; i++)
        {
            AirEnemyPrefabs.Van(convoy.Transform, route, route.Length * i / 4f);
        }
        AirEnemyPrefabs.Drone(convoy.Transform, CityLayout.Intersection(3, -2) + new Vector3(0f, 30f, 0f), AirEnemies.GunDrone);
        AirEnemyPrefabs.Drone(convoy.Transform, CityLayout.Intersection(1, -3) + new Vector3(0f, 34f, 0f), AirEnemies.GunDrone);
        var script = Level07CutScene.Build(area);
        script.realCriminals = convoy;
        return new LevelContribution { CutSceneCameras = [script.cutSceneCam!], DummyCriminals = [script.dummyCriminals!] };
    }
}
