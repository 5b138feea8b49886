using System.Numerics;
using Sentinel.Content.City;
using Sentinel.Content.Models;
using Sentinel.Engine.Core;
using Sentinel.Game;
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
    public static readonly HumanoidLook WomanLook = HumanoidLooks.Civilian(1, female: true);
    private static readonly HumanoidLook ManLook = HumanoidLooks.Civilian(3, female: false);

    private const float CarSpeed = 12f;
    /// <summary>From the car's centre to the front of its bumper.</summary>
    private const float CarNose = 2.25f;
    /// <summary>The kerb's edge from the street line.</summary>
    private const float Kerb = CityLayout.StreetWidth / 2f;

    public static (CarAccident Script, GameObject Camera) Build(Transform area)
    {
        var script = CutSceneKit.Script<CarAccident>(area);
        var scene = script.Transform;
        script.thankTime = 2.2f;
        script.startMoveTime = 1.3f;
        script.cutSceneEndTime = 1.2f;
        script.subtitles = ["A couple chat on the kerb by the bus stop", "They step out onto the zebra crossing", "A car hits the woman at the crossing"];

        var impact = Level06CrossingAccident.ImpactPoint;

        // They talk face to face on the kerb, she nearer the road, so the camera sees them side by side.
        var womanPath = CrossingPath(scene, "WomanPath", impact.X, impact.Z, 0.6f);
        var woman = CutSceneKit.Walker(scene, "Woman", WomanLook, womanPath, yaw: 135f, ClipNames.Idle + "1");
        script.female = woman.Root;
        // The impact point is the path's fourth point: the woman reaches it as the car does.
        script.blastTime = CutSceneKit.Distance(womanPath.points, 3) / CutSceneKit.WalkSpeed;
        var manPath = CrossingPath(scene, "ManPath", impact.X + 1.2f, impact.Z, 1.8f);
        script.man = CutSceneKit.Walker(scene, "Man", ManLook, manPath, yaw: -45f, ClipNames.Idle).Root;

        var hitTime = CarAccident.OpeningWait + script.thankTime + script.startMoveTime + script.blastTime;
        Car(scene, impact, hitTime);
        var crossing = Level06CrossingAccident.Crossing;
        script.cutSceneCam = CutSceneKit.Camera(scene, woman.Skeleton[Bones.Chest], 0.25f,
            crossing + new Vector3(-5f, 3.4f, -4.5f), crossing + new Vector3(-3f, 2.8f, -3f));
        return (script, script.cutSceneCam);
    }

    /// <summary>From <paramref name="back"/> metres behind the south kerb across the road to the north sidewalk at x, by way of the impact line.</summary>
    private static WaypointPath CrossingPath(Transform parent, string name, float x, float impactZ, float back)
    {
        var street = Level06CrossingAccident.Crossing.Z;
        var kerb = CityLayout.SidewalkHeight;
        return CutSceneKit.Path(parent, name,
            new(x, kerb, street - Kerb - back),
            new(x, kerb, street - Kerb - 0.15f),
            new(x, 0f, street - Kerb + 0.15f),
            new(x, 0f, impactZ),
            new(x, 0f, street + Kerb - 0.15f),
            new(x, kerb, street + Kerb + 0.15f),
            new(x, kerb, street + Kerb + 4f));
    }

    /// <summary>The car: down the westbound lane from far east, timed to put its bumper on the woman at the crash.</summary>
    private static void Car(Transform parent, Vector3 impact, float hitTime)
    {
        var end = new Vector3(impact.X + CarNose + 0.25f, 0f, impact.Z + 0.3f);
        var path = CutSceneKit.Path(parent, "CarPath", end + new Vector3(CarSpeed * hitTime, 0f, 0f), end);
        CutSceneKit.Vehicle(parent, "Car", CarKind.Sedan, 0x2E86AB, path, CarSpeed, driveNow: true);
    }
}
