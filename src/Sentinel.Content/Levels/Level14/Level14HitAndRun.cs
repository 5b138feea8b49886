using System.Numerics;
using Sentinel.Content.City;
using Sentinel.Content.Clips;
using Sentinel.Content.Models;
using Sentinel.Engine.Animation;
using Sentinel.Engine.Core;
using Sentinel.Game.Missions;

namespace Sentinel.Content.Levels.Level14;

/// <summary>
/// Level 14: a man crossing the road east of a crossing is struck by a car coming up the eastbound
/// lane; the car stops, then speeds off, and the robot flies the man to the hospital.
/// </summary>
internal sealed class Level14HitAndRun : LevelContent
{
    private static readonly Vector3 Crossing = CityLayout.Intersection(2, -2);

    /// <summary>Where the car strikes him: in the eastbound inner lane, 10 m east of the crossing.</summary>
    private static readonly Vector3 HitPoint = Crossing + new Vector3(10f, 0f, -1.5f);

    /// <summary>Where he lies, thrown a little ahead of the car.</summary>
    private static readonly Vector3 LyingPoint = HitPoint + new Vector3(1.4f, 0f, 0.8f);

    private const float Kerb = CityLayout.StreetWidth / 2f;
    private const float CarSpeed = 13f;
    /// <summary>From the car's centre to the front of its bumper.</summary>
    private const float CarNose = 2.25f;
    private const float WalkingDelay = 0.4f;

    private static readonly HumanoidLook ManLook = HumanoidLooks.Civilian(8, female: false);

    public override LevelPlan Plan { get; } = new(14, "Hit and Run", LevelKind.Rescue,
        "A driver has knocked down a pedestrian and fled. Reach the victim quickly and carry them to the hospital.",
        new Pose(Crossing + new Vector3(-8.5f, CityLayout.SidewalkHeight, 8.5f), 135f))
    {
        PickUp = new Pose(LyingPoint + new Vector3(-1.4f, 0f, -0.3f), 90f),
    };

    public override LevelContribution Fill(LevelFrame frame, LevelContext context)
    {
        var area = frame.MissionArea;
        var script = CutSceneKit.Script<PersonHitHandler>(area);
        var scene = script.Transform;
        script.subtitles = ["A man steps out to cross the road", "A speeding car knocks him down"];
        script.walkingDelay = WalkingDelay;

        // From the south sidewalk to the eastbound lane, where the car meets him.
        var kerb = CityLayout.SidewalkHeight;
        var x = HitPoint.X;
        var path = CutSceneKit.Path(scene, "CrossingPath",
            new(x, kerb, Crossing.Z - Kerb - 1.6f), new(x, kerb, Crossing.Z - Kerb - 0.15f), new(x, 0f, Crossing.Z - Kerb + 0.15f), HitPoint);
        var walker = Pedestrian(scene, path);
        script.walkingPerson = walker.Root;
        script.hitDelay = CutSceneKit.Distance(path.points, path.points.Count - 1) / CutSceneKit.WalkSpeed;

        var hitTime = WalkingDelay + script.hitDelay;
        var stop = HitPoint - new Vector3(CarNose + 0.2f, 0f, 0f);
        var road = CutSceneKit.Path(scene, "CarPath", stop - new Vector3(CarSpeed * hitTime, 0f, 0f), stop);
        var car = CutSceneKit.Vehicle(scene, "HitCar", CarKind.Sedan, 0x8E2B2B, road, CarSpeed, driveNow: true);
        script.hitCar = car.Vehicle;
        script.wheelAnims = [car.Wheels];
        script.trafficCar = Getaway(area, stop);

        script.cutSceneCam = CutSceneKit.Camera(scene, walker.Skeleton[Bones.Chest], 0.25f,
            Crossing + new Vector3(17f, 3.2f, 6f), Crossing + new Vector3(15.5f, 2.8f, 5f));

        var injured = RescueKit.Injured(area, "InjuredPedestrian", ManLook, LyingPoint, yaw: 20f);
        script.realInjuredPerson = injured;
        script.pickingSpot = RescueKit.Rescue(area, context, injured, ManLook);
        return new LevelContribution { CutSceneCameras = [script.cutSceneCam] };
    }

    /// <summary>The man on the pedestrian controller, who stumbles when the script sets its "Stumble".</summary>
    private static HumanoidModel Pedestrian(Transform parent, Game.Kits.Paths.WaypointPath path)
    {
        var model = HumanoidModel.Build("Pedestrian", ManLook, parent);
        model.Root.Transform.Position = path.points[0];
        model.Root.AddComponent<Animator>().Controller = HumanoidControllers.Pedestrian;
        var mover = model.Root.AddComponent<Game.Kits.Paths.WaypointMover>();
        mover.path = path;
        mover.speed = CutSceneKit.WalkSpeed;
        return model;
    }

    /// <summary>The same car speeding off east once the cut scene ends, gone at the edge of town.</summary>
    private static GameObject Getaway(Transform area, Vector3 from)
    {
        var road = CutSceneKit.Path(area, "GetawayPath", from, new Vector3(CityLayout.HalfExtent, 0f, from.Z));
        var getaway = CutSceneKit.Vehicle(area, "GetawayCar", CarKind.Sedan, 0x8E2B2B, road, 16f, driveNow: true);
        getaway.Mover.PathEnded += () => getaway.Vehicle.SetActive(false);
        return getaway.Vehicle;
    }
}
