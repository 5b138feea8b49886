using System.Numerics;
using Sentinel.Content.City;
using Sentinel.Content.Models;
using Sentinel.Engine.Core;
using Sentinel.Game;
using Sentinel.Game.Missions;

namespace Sentinel.Content.Levels.Level10;

/// <summary>
/// The petrol-pump blast as a cut scene: the attendant and a customer talk at the pumps, then walk
/// out past the pumps; the front pump explodes behind them as she reaches the forecourt's edge,
/// throwing her down, wrecking the customer's car and setting the pumps on fire, watched by a
/// camera on the sidewalk in front of her.
/// </summary>
internal static class Level10CutScene
{
    public static readonly HumanoidLook AttendantLook = HumanoidLooks.Civilian(5, female: true);
    private static readonly HumanoidLook CustomerLook = HumanoidLooks.Civilian(2, female: false);

    private static readonly Vector3 Forecourt = Landmarks.PetrolStation.Centre + new Vector3(0f, CityLayout.SidewalkHeight, 0f);
    /// <summary>The pump that blows: on the west island, nearest the street.</summary>
    private static readonly Vector3 Pump = Forecourt + new Vector3(-4f, 1f, -5.2f);
    /// <summary>The customer's car, at the pumps between the islands.</summary>
    private static readonly Vector3 Car = Forecourt + new Vector3(0f, 0f, -4f);

    /// <summary>The cut scene ending with the attendant down at <paramref name="attendant"/>, where the level's rescue starts.</summary>
    public static petrolPumpBlastHandler Build(Transform area, Vector3 attendant)
    {
        var script = CutSceneKit.Script<petrolPumpBlastHandler>(area);
        var scene = script.Transform;
        script.gestureTime = 0.8f;
        script.thankTime = 2f;
        script.startMoveTime = 1.2f;
        script.cutSceneEndTime = 1.2f;
        script.subtitles = ["The attendant chats with a customer at the pumps", "They walk out past the pumps", "Arsonists blow up a pump behind them!"];

        // From between the west island's pumps, down the lane past the front pump to where she falls, and on towards the street.
        var shop = Forecourt.Z - 2f;
        var womanPath = CutSceneKit.Path(scene, "WomanPath",
            new Vector3(attendant.X, attendant.Y, shop), attendant, attendant + new Vector3(0f, 0f, -4f));
        var woman = CutSceneKit.Walker(scene, "Attendant", AttendantLook, womanPath, yaw: 90f, ClipNames.Idle + "1");
        script.female = woman.Root;
        script.blastTime = CutSceneKit.Distance(womanPath.points, 1) / CutSceneKit.WalkSpeed;
        var manPath = CutSceneKit.Path(scene, "ManPath",
            new Vector3(attendant.X + 1.1f, attendant.Y, shop + 0.6f), new Vector3(attendant.X + 1.1f, attendant.Y, attendant.Z - 8f));
        script.man = CutSceneKit.Walker(scene, "Customer", CustomerLook, manPath, yaw: -90f, ClipNames.Idle).Root;

        var car = CarModel.Build("CustomerCar", CarKind.Sedan, 0x2E7D32, scene).Root;
        car.Transform.Position = Car;
        script.repairedCar = car;
        script.damagedCar = Wreck(area);
        script.explosionParticles = CutSceneKit.Blast(scene, "PumpBlast", Pump, 1.8f);

        // On the sidewalk at the foot of her lane, clear of the pumps, creeping in as she comes.
        script.cutSceneCam = CutSceneKit.Camera(scene, woman.Skeleton[Bones.Chest], 0.25f,
            new Vector3(attendant.X + 0.6f, 2.4f, Landmarks.PetrolStation.Door.Z - 0.8f), new Vector3(attendant.X + 0.8f, 2.3f, Landmarks.PetrolStation.Door.Z + 0.2f));
        return script;
    }

    /// <summary>The car burnt out and the pumps ablaze, left for the rest of the level.</summary>
    private static GameObject Wreck(Transform area)
    {
        var wreck = CutSceneKit.Child(area, "DamagedCar");
        var car = CarModel.Build("BurntCar", CarKind.Sedan, 0x2B2B2B, wreck.Transform).Root;
        car.Transform.Position = Car;
        car.Transform.EulerAngles = new Vector3(0f, 14f, 4f);
        CutSceneKit.Fire(wreck.Transform, "CarFire", Car + new Vector3(0f, 1.4f, 0f), 1.1f);
        CutSceneKit.Fire(wreck.Transform, "PumpFire", Pump + new Vector3(0f, 0.6f, 0f), 1.3f);
        wreck.SetActive(false);
        return wreck;
    }
}
