using System.Numerics;
using Sentinel.Content.City;
using Sentinel.Content.Models;
using Sentinel.Engine.Core;
using Sentinel.Game;
using Sentinel.Game.Missions;

namespace Sentinel.Content.Levels.Level12;

/// <summary>
/// Level 12: a bus explodes at the bus stop as its driver waves the last passengers off; the blast
/// throws him onto the sidewalk, and the robot flies him from the burning wreck to the hospital.
/// </summary>
internal sealed class Level12BusExplosion : LevelContent
{
    /// <summary>The bus at the stop, in the westbound lane against the bus-stop block's kerb.</summary>
    private static readonly Vector3 BusPoint = Landmarks.BusStop.Door + new Vector3(0f, -CityLayout.SidewalkHeight, -3.3f);

    /// <summary>The driver where the blast threw him, on the sidewalk past the bus's tail.</summary>
    private static readonly Vector3 DriverDown = Landmarks.BusStop.Door + new Vector3(8f, 0f, 0.2f);

    private static readonly HumanoidLook DriverLook = HumanoidLooks.Civilian(7, female: false);

    public override LevelPlan Plan { get; } = new(12, "Bus Explosion", LevelKind.Rescue,
        "A bus has exploded at the bus stop. Pull the injured driver away from the wreck and fly him to the hospital.",
        Pose.Near(Landmarks.BusStop, -11f, 0f, 90f))
    {
        // East of him, facing back along the open sidewalk, so the camera behind has room clear of the shelter.
        PickUp = new Pose(DriverDown + new Vector3(1.4f, 0f, 0.2f), 270f),
    };

    public override LevelContribution Fill(LevelFrame frame, LevelContext context)
    {
        var area = frame.MissionArea;
        var script = CutSceneKit.Script<BusBlast>(area);
        var scene = script.Transform;
        script.gestureTime = 3.2f;
        script.cutSceneEndTime = 2.5f;
        script.subtitles = ["The driver waves his passengers off at the bus stop", "The bus explodes!", "The driver lies hurt by the burning wreck"];

        var bus = CarModel.Build("Bus", CarKind.Bus, 0xE8A33D, scene).Root;
        bus.Transform.Position = BusPoint;
        bus.Transform.EulerAngles = new Vector3(0f, -90f, 0f);
        var door = Landmarks.BusStop.Door;
        script.driver = CutSceneKit.Person(scene, "Driver", DriverLook, door + new Vector3(3.2f, 0f, -0.4f), 200f, ClipNames.Wave).Root;
        Passenger(scene, "PassengerA", HumanoidLooks.Civilian(2, female: true), door + new Vector3(2f, 0f, 0.3f), door + new Vector3(-9f, 0f, 0.3f));
        Passenger(scene, "PassengerB", HumanoidLooks.Civilian(4, female: false), door + new Vector3(1f, 0f, -0.3f), door + new Vector3(-12f, 0f, -0.3f));
        // Bursting from the roof, where the camera sees it over the bus.
        script.explosionParticles = CutSceneKit.Blast(scene, "Explosion", BusPoint + new Vector3(0f, 3.4f, 0f), 2f);

        var after = new GameObject("AfterExplosion");
        after.Transform.SetParent(area, worldPositionStays: false);
        CutSceneKit.Fire(after.Transform, "BusFire", BusPoint + new Vector3(-1.5f, 2.6f, 0f), 1.4f);
        CutSceneKit.Fire(after.Transform, "EngineFire", BusPoint + new Vector3(3.5f, 1.2f, 0f), 0.9f);
        var injured = RescueKit.Injured(after.Transform, "InjuredDriver", DriverLook, DriverDown);
        injured.SetActive(true);
        after.SetActive(false);
        script.afterexplosion = after;

        // Over the kerb behind the bus, looking along the sidewalk at the driver and the bus's side.
        script.cutSceneCam = CutSceneKit.Camera(scene, CutSceneKit.Mark(scene, "Subject", door + new Vector3(2f, 1.3f, -1.5f)), 0.3f,
            door + new Vector3(13.5f, 3.2f, -2.2f), door + new Vector3(12f, 2.8f, -2.3f));

        script.pickingSpot = RescueKit.Rescue(area, context, injured, DriverLook);
        return new LevelContribution { CutSceneCameras = [script.cutSceneCam] };
    }

    /// <summary>A passenger stepping off and walking away along the sidewalk.</summary>
    private static void Passenger(Transform parent, string name, HumanoidLook look, Vector3 from, Vector3 to)
    {
        var path = CutSceneKit.Path(parent, name + "Path", from, to);
        CutSceneKit.Walker(parent, name, look, path, yaw: -90f, ClipNames.Walk, walkNow: true);
    }
}
