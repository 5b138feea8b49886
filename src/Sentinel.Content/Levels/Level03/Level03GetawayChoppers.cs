using System.Numerics;
using Sentinel.Content.City;
using Sentinel.Content.Jet;
using Sentinel.Engine.Core;
using Sentinel.Game.Hero.Jet;

namespace Sentinel.Content.Levels.Level03;

/// <summary>
/// Level 3: four robbers' helicopters circle out from the police station on two wide loops, two
/// gun drones guard the station; only the helicopters (the bodies on a path) count toward the four.
/// The getaway itself is <see cref="Level03CutScene"/>; the machines fought come out after it.
/// </summary>
internal sealed class Level03GetawayChoppers : LevelContent
{
    public override LevelPlan Plan { get; } = new(3, "Getaway Choppers", LevelKind.Shooting,
        "Robbers are escaping from the police station in helicopters. Chase them in the jet and bring down all 4 choppers.",
        JetLevelKit.Corner(0, 2, 0f)) { CriminalCount = 4 };

    public override LevelContribution Fill(LevelFrame frame, LevelContext context)
    {
        var area = frame.MissionArea;
        var getaway = new GameObject("Getaway");
        getaway.Transform.SetParent(area, worldPositionStays: false);
        var machines = getaway.Transform;
        var station = Landmarks.PoliceStation.Centre;
        var near = JetLevelKit.Path(machines, "StationLoop", JetLevelKit.Oval(station + new Vector3(10f, 0f, 0f), 70f, 45f, 34f));
        var wide = JetLevelKit.Path(machines, "RooftopLoop", JetLevelKit.Oval(Landmarks.Rooftops.Centre, 95f, 60f, 46f));
        foreach (var path in new[] { near, wide })
        {
            AirEnemyPrefabs.Helicopter(machines, path, 0f);
            AirEnemyPrefabs.Helicopter(machines, path, path.Length / 2f);
        }
        AirEnemyPrefabs.Drone(machines, CityLayout.Intersection(-1, 2) + new Vector3(0f, 30f, 0f), AirEnemies.GunDrone);
        AirEnemyPrefabs.Drone(machines, CityLayout.Intersection(0, 3) + new Vector3(0f, 36f, 0f), AirEnemies.GunDrone);
        var script = Level03CutScene.Build(area);
        script.realCriminals = getaway;
        return new LevelContribution { CutSceneCameras = [script.cutSceneCam!], DummyCriminals = [script.dummyCriminals!] };
    }
}
