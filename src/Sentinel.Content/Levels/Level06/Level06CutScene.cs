using System.Numerics;
using Sentinel.Content.City;
using Sentinel.Content.Clips;
using Sentinel.Content.Models;
using Sentinel.Engine.Animation;
using Sentinel.Engine.Core;
using Sentinel.Game;
using Sentinel.Game.Flow;
using Sentinel.Game.Kits.Paths;
using Sentinel.Game.Missions;

namespace Sentinel.Content.Levels.Level06;

/// <summary>
/// The crossing accident as a cut scene: a man and a woman talk on the south kerb and cross the
/// zebra; a car coming down the westbound inner lane reaches her at the moment the script plays
/// the crash, watched by a camera creeping along a short dolly across the crossing.
/// </summary>
internal static class Level06CutScene
{
    private static readonly HumanoidLook WomanLook = HumanoidLooks.Civilian(1, female: true);
    private static readonly HumanoidLook ManLook = HumanoidLooks.Civilian(3, female: false);

    private const float WalkSpeed = 1.45f;
    private const float CarSpeed = 12f;
    /// <summary>From the car's centre to the front of its bumper.</summary>
    private const float CarNose = 2.25f;
    /// <summary>The kerb's edge from the street line.</summary>
    private const float Kerb = CityLayout.StreetWidth / 2f;

    public static (CarAccident Script, GameObject Camera) Build(Transform area)
    {
        var scene = new GameObject("CutScene");
        scene.Transform.SetParent(area, worldPositionStays: false);
        var script = scene.AddComponent<CarAccident>();
        script.thankTime = 2.2f;
        script.startMoveTime = 1.3f;
        script.cutSceneEndTime = 1.2f;

        var impact = Level06CrossingAccident.ImpactPoint;

        // They talk face to face on the kerb, she nearer the road, so the camera sees them side by side.
        var womanPath = CrossingPath(scene.Transform, "WomanPath", impact.X, impact.Z, 0.6f);
        var woman = Walker(scene.Transform, "Woman", WomanLook, womanPath, yaw: 135f, ClipNames.Idle + "1");
        script.female = woman.Root;
        // The impact point is the path's fourth point: the woman reaches it as the car does.
        script.blastTime = Distance(womanPath.points, 3) / WalkSpeed;
        var manPath = CrossingPath(scene.Transform, "ManPath", impact.X + 1.2f, impact.Z, 1.8f);
        script.man = Walker(scene.Transform, "Man", ManLook, manPath, yaw: -45f, ClipNames.Idle).Root;

        var hitTime = CarAccident.OpeningWait + script.thankTime + script.startMoveTime + script.blastTime;
        Car(scene.Transform, impact, hitTime);
        script.cutSceneCam = Camera(scene.Transform, woman.Skeleton[Bones.Chest]);
        return (script, script.cutSceneCam);
    }

    /// <summary>The woman lying hurt where the car stopped her; shown at the hand-over.</summary>
    public static GameObject Injured(Transform area) =>
        RescueSpots.Lying(area, "InjuredWoman", WomanLook, Level06CrossingAccident.ImpactPoint, 0f);

    /// <summary>The same woman limp across the robot's arms, shown once it has lifted her.</summary>
    public static GameObject Carried(Transform carryPoint) => RescueSpots.Carried(carryPoint, "MareezMuhtarma", WomanLook);

    /// <summary>From <paramref name="back"/> metres behind the south kerb across the road to the north sidewalk at x, by way of the impact line.</summary>
    private static WaypointPath CrossingPath(Transform parent, string name, float x, float impactZ, float back)
    {
        var street = Level06CrossingAccident.Crossing.Z;
        var kerb = CityLayout.SidewalkHeight;
        var path = new GameObject(name).AddComponent<WaypointPath>();
        path.Transform.SetParent(parent, worldPositionStays: false);
        path.points.AddRange(
        [
            new(x, kerb, street - Kerb - back),
            new(x, kerb, street - Kerb - 0.15f),
            new(x, 0f, street - Kerb + 0.15f),
            new(x, 0f, impactZ),
            new(x, 0f, street + Kerb - 0.15f),
            new(x, kerb, street + Kerb + 0.15f),
            new(x, kerb, street + Kerb + 4f),
        ]);
        return path;
    }

    private static float Distance(List<Vector3> points, int upTo)
    {
        var distance = 0f;
        for (var i = 1; i <= upTo; i++)
        {
            distance += Vector3.Distance(points[i - 1], points[i]);
        }
        return distance;
    }

    /// <summary>A person standing at the start of a path (turned to talk) with every humanoid clip, moved by the script.</summary>
    private static HumanoidModel Walker(Transform parent, string name, HumanoidLook look, WaypointPath path, float yaw, string idle)
    {
        var model = HumanoidModel.Build(name, look, parent);
        var person = model.Root;
        person.Transform.Position = path.points[0];
        person.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        var player = person.AddComponent<ClipPlayer>();
        player.AddClips(HumanoidClips.All);
        player.DefaultClip = idle;
        player.FireEvents = false;
        var mover = person.AddComponent<WaypointMover>();
        mover.path = path;
        mover.speed = WalkSpeed;
        mover.faceDirection = true;
        return model;
    }

    /// <summary>The car: down the westbound lane from far east, timed to put its bumper on the woman at the crash.</summary>
    private static void Car(Transform parent, Vector3 impact, float hitTime)
    {
        var end = new Vector3(impact.X + CarNose + 0.25f, 0f, impact.Z + 0.3f);
        var mover = CutSceneKit.Car(parent, "Car", CarKind.Sedan, 0x2E86AB, end + new Vector3(CarSpeed * hitTime, 0f, 0f), end, CarSpeed);
        var wheels = mover.GetComponent<ClipPlayer>()!;
        mover.PathEnded += wheels.Stop;
    }

    /// <summary>The cut-scene camera: above the gameplay camera, creeping along a dolly and turning after the woman.</summary>
    private static GameObject Camera(Transform parent, Transform chest)
    {
        var crossing = Level06CrossingAccident.Crossing;
        var track = new GameObject("DollyTrack").AddComponent<WaypointPath>();
        track.Transform.SetParent(parent, worldPositionStays: false);
        track.points.AddRange([crossing + new Vector3(-5f, 3.4f, -4.5f), crossing + new Vector3(-3f, 2.8f, -3f)]);

        var rig = new GameObject("cutSceneCam");
        rig.Transform.SetParent(parent, worldPositionStays: false);
        rig.Transform.Position = track.points[0];
        var camera = rig.AddComponent<Engine.Rendering.Camera>();
        camera.FieldOfView = 50f;
        camera.Depth = 10f;
        rig.Transform.LookAt(chest.Position);
        var dolly = rig.AddComponent<WaypointMover>();
        dolly.path = track;
        dolly.speed = 0.25f;
        dolly.faceDirection = false;
        dolly.startOnEnable = true;
        var look = rig.AddComponent<LookAtTargetController>();
        look.Target = chest;
        look.smooth = true;
        look.damping = 3f;
        return rig;
    }
}
