using System.Numerics;
using Sentinel.Content.City;
using Sentinel.Content.Models;
using Sentinel.Engine.Core;
using Sentinel.Game.Missions;

namespace Sentinel.Content.Levels.Level15;

/// <summary>
/// Level 15: on the ring road at the east edge of town a car parked at the kerb pulls out in front
/// of a speeding one, which slams into it; the robot pulls the dying driver from the road.
/// </summary>
internal sealed class Level15HighwayCrash : LevelContent
{
    /// <summary>The ring road's line along the east edge.</summary>
    private static readonly Vector3 Road = CityLayout.Intersection(4, -1);

    /// <summary>The northbound lanes (the right-hand side driving north is east).</summary>
    private const float InnerLane = 1.5f;
    private const float OuterLane = 4.5f;
    private const float FastSpeed = 20f;
    /// <summary>Half a car's length, bumper to centre.</summary>
    private const float CarNose = 2.25f;
    private const float TimeDelay = 2.5f;
    private const float TimeOfHit = 3.5f;

    /// <summary>Where the slow car, pulling out, has got to when it is hit.</summary>
    private static readonly Vector3 SlowAtHit = Road + new Vector3(InnerLane, 0f, 25f);

    /// <summary>Where the fast car's bumper meets the slow car's tail.</summary>
    private static readonly Vector3 Impact = SlowAtHit - new Vector3(0f, 0f, CarNose);

    /// <summary>The driver thrown onto the road beside the wreck.</summary>
    private static readonly Vector3 DriverDown = Impact + new Vector3(-3.2f, 0f, 1.5f);

    private static readonly HumanoidLook DriverLook = HumanoidLooks.Civilian(9, female: true);

    public override LevelPlan Plan { get; } = new(15, "Highway Crash", LevelKind.Rescue,
        "Two cars have crashed on the ring road at the edge of town. Pull the injured driver out and fly her to the hospital.",
        new Pose(Road + new Vector3(-8.5f, CityLayout.SidewalkHeight, 8.5f), 0f))
    {
        PickUp = new Pose(DriverDown + new Vector3(-1.4f, 0f, -0.3f), 90f),
    };

    public override LevelContribution Fill(LevelFrame frame, LevelContext context)
    {
        var area = frame.MissionArea;
        var script = CutSceneKit.Script<AccidentHandler>(area);
        var scene = script.Transform;
        script.timeDelay = TimeDelay;
        script.timeOfHit = TimeOfHit;
        script.subtitles = ["A car speeds up the ring road", "Another pulls out right in front of it", "They crash, and the driver is thrown onto the road"];

        // The slow car pulls out from the kerb lane and is caught, timed to the script, as it straightens up.
        var kerbStart = SlowAtHit + new Vector3(OuterLane - InnerLane, 0f, -8f);
        var slowPath = CutSceneKit.Path(scene, "SlowCarPath", kerbStart, SlowAtHit - new Vector3(0f, 0f, 3f), SlowAtHit);
        var slowSpeed = CutSceneKit.Distance(slowPath.points, slowPath.points.Count - 1) / TimeOfHit;
        script.slowCar = CutSceneKit.Vehicle(scene, "SlowCar", CarKind.Van, 0x4E7D4E, slowPath, slowSpeed, driveNow: false).Vehicle;
        var fastEnd = Impact - new Vector3(0f, 0f, CarNose);
        var fastPath = CutSceneKit.Path(scene, "FastCarPath", fastEnd - new Vector3(0f, 0f, FastSpeed * (TimeDelay + TimeOfHit)), fastEnd);
        script.fastCar = CutSceneKit.Vehicle(scene, "FastCar", CarKind.Sedan, 0xD9D9D9, fastPath, FastSpeed, driveNow: true).Vehicle;
        script.hitParticle = CutSceneKit.Blast(scene, "Impact", Impact + new Vector3(0f, 0.8f, 0f), 0.7f);

        script.damagedCar = Wreck(area);
        var dying = RescueKit.Injured(area, "DyingDriver", DriverLook, DriverDown, yaw: -30f);
        script.dyingPerson = dying;
        script.dummySpot = RescueKit.Rescue(area, context, dying, DriverLook);

        script.cutSceneCam = CutSceneKit.Camera(scene, CutSceneKit.Mark(scene, "Subject", Impact + new Vector3(0f, 0.8f, 0f)), 0.3f,
            Impact + new Vector3(-12f, 6f, -16f), Impact + new Vector3(-10f, 5f, -13f));
        return new LevelContribution { CutSceneCameras = [script.cutSceneCam] };
    }

    /// <summary>The two cars locked together askew across the lanes, smoking.</summary>
    private static GameObject Wreck(Transform area)
    {
        var wreck = new GameObject("Wreck");
        wreck.Transform.SetParent(area, worldPositionStays: false);
        var van = CarModel.Build("CrashedVan", CarKind.Van, 0x3B5E3B, wreck.Transform).Root;
        van.Transform.Position = SlowAtHit + new Vector3(0.6f, 0f, 0.4f);
        van.Transform.EulerAngles = new Vector3(0f, 22f, 0f);
        var car = CarModel.Build("CrashedCar", CarKind.Sedan, 0xA8A8A8, wreck.Transform).Root;
        car.Transform.Position = Impact - new Vector3(0.3f, 0f, CarNose - 0.4f);
        car.Transform.EulerAngles = new Vector3(0f, -14f, 0f);
        CutSceneKit.Fire(wreck.Transform, "EngineFire", Impact + new Vector3(0f, 1f, -0.6f), 0.8f);
        wreck.SetActive(false);
        return wreck;
    }
}
