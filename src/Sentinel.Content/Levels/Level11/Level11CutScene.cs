using System.Numerics;
using Sentinel.Content.Enemies;
using Sentinel.Content.Models;
using Sentinel.Engine.Core;
using Sentinel.Engine.Rendering;
using Sentinel.Game;
using Sentinel.Game.Kits.Paths;
using Sentinel.Game.Missions;

namespace Sentinel.Content.Levels.Level11;

/// <summary>
/// The robbery as a cut scene, watched from the street: two robbers hold three hostages at gunpoint
/// before the bank, a lookout waving from its doorway. The hostage in the middle tries to run and
/// is shot down; each robber drags the hostage beside him up the steps and inside.
/// </summary>
internal static class Level11CutScene
{
    /// <summary>How long the cut scene runs, and how fast the robbers run their hostages up the steps.</summary>
    private const float Length = 7f;
    private const float DragSpeed = 4.2f;

    private static readonly Vector3 Door = City.Landmarks.Bank.Door;

    /// <summary>The steps rise from the forecourt (at <see cref="StepsFrom"/>) to the porch's top (at <see cref="StepsTo"/>); the doors are at <see cref="DoorZ"/>.</summary>
    private const float StepsFrom = 10.4f, StepsTo = 12.8f, DoorZ = 15.8f;
    private const float PorchY = City.CityLayout.SidewalkHeight + 0.9f;

    private static readonly GangMember[] Gang = Level11Stage2.Members;

    public static (GameObject Camera, GameObject Robbers, GameObject Hostages) Build(TriosLevelHandler script)
    {
        var scene = script.Transform;
        script.delayTime = Length;
        script.subtitles =
        [
            "Robbers come out of the bank holding three hostages",
            "A hostage tries to run and is shot down",
            "The robbers drag the other two back inside",
        ];

        // The first two run: each a robber and the hostage he drags.
        var robbers = CutSceneKit.Child(scene, "DummyCriminals");
        Pair(robbers.Transform, "WestPair", Gang[0], Level11ThreeHostages.SecondLook, side: -1f);
        Pair(robbers.Transform, "EastPair", Gang[1], Level11ThreeHostages.ThirdLook, side: 1f);
        CutSceneKit.Actor(robbers.Transform, "Lookout", Look(Gang[2]), Front(0f, DoorZ - 0.3f) with { Y = PorchY }, 180f, ClipNames.Wave);
        robbers.SetActive(false);
        script.dummyCriminals = robbers;

        var hostages = CutSceneKit.Child(scene, "DummyCivilians");
        CutSceneKit.Actor(hostages.Transform, "FleeingHostage", Level11ThreeHostages.FirstLook, Level11ThreeHostages.FirstHostage,
            Level11ThreeHostages.HostageYaw, ClipNames.HandsUp);
        script.dummyCivilians = hostages;

        // High over the street south of the bank, where its traffic never comes between, creeping down toward the steps.
        var subject = CutSceneKit.Mark(scene, "Subject", Front(0f, 10.8f) + new Vector3(0f, 0.9f, 0f));
        script.cutSceneCam = CutSceneKit.Camera(scene, subject, 0.35f, Front(4.5f, -3.5f) + new Vector3(0f, 9.3f, 0f), Front(3.5f, -2.8f) + new Vector3(0f, 8.6f, 0f));
        script.cutSceneCam.GetComponent<Camera>()!.FieldOfView = 38f;
        script.cutSceneCam.SetActive(false);
        return (script.cutSceneCam, robbers, hostages);
    }

    /// <summary>
    /// A robber holding a hostage at gunpoint on one side of the doors (<paramref name="side"/> −1 west,
    /// 1 east), the hostage a little ahead and nearer the middle; both run up the steps when the script
    /// says so, the robber on the outer line, so their paths never cross.
    /// </summary>
    private static void Pair(Transform parent, string name, GangMember robber, HumanoidLook hostageLook, float side)
    {
        var pair = CutSceneKit.Child(parent, name).Transform;
        Runner(pair, "Robber", Look(robber), Front(4f * side, Level11ThreeHostages.FrontZ + 0.6f), 180f + 60f * side, ClipNames.Point, 1f * side);
        Runner(pair, "Hostage", hostageLook, Front(3.4f * side, Level11ThreeHostages.FrontZ - 0.3f), 180f, ClipNames.HandsUp, 0.3f * side);
    }

    /// <summary>An actor with a path from where they stand up the steps to the doors, which the script starts.</summary>
    private static void Runner(Transform pair, string name, HumanoidLook look, Vector3 from, float yaw, string clip, float doorX)
    {
        var x = from.X - Door.X;
        var path = CutSceneKit.Path(pair, name + "Path", from,
            Front(Lerp(x, doorX, 0.2f), StepsFrom),
            Front(Lerp(x, doorX, 0.55f), StepsTo) with { Y = PorchY },
            Front(doorX, DoorZ) with { Y = PorchY });
        var actor = CutSceneKit.Actor(pair, name, look, from, yaw, clip);
        var mover = actor.AddComponent<WaypointMover>();
        mover.path = path;
        mover.speed = DragSpeed;
    }

    private static HumanoidLook Look(GangMember member) => EnemyTemplate.Look(member.Kind, member.Variant);

    /// <summary>A point on the bank's forecourt: <paramref name="x"/> from the doors' middle, <paramref name="z"/> in the world.</summary>
    private static Vector3 Front(float x, float z) => new(Door.X + x, Door.Y, z);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
