using System.Numerics;
using Sentinel.Content.Clips;
using Sentinel.Content.Enemies;
using Sentinel.Content.Models;
using Sentinel.Engine.Animation;
using Sentinel.Engine.Core;
using Sentinel.Game;
using Sentinel.Game.Kits.Paths;
using Sentinel.Game.Missions;

namespace Sentinel.Content.Levels.Level05;

/// <summary>
/// The street fight as a cut scene: a van pulls up in front of the warehouse where a gang waits;
/// under a fade its gang is out on the street, one of them floors a rival and two more run in.
/// A clip of the script's own times the van's stop and the first blow.
/// </summary>
internal static class Level05CutScene
{
    private const float VanSpeed = 12f;
    private const float VanSeconds = 4f;
    /// <summary>After the van stops: the fade's wait, the fade itself (about a second), and a beat.</summary>
    private const float BlowAfterStop = StreetFight.FadeWait + 1f + 1.2f;
    private const string DirectorClip = "StreetFightCut";

    public static (StreetFight Script, GameObject Camera, GameObject Arrivals, GameObject Waiting) Build(Transform area, GameObject realCriminals)
    {
        var scene = CutSceneKit.Child(area, "CutScene");
        var script = scene.AddComponent<StreetFight>();
        script.realCriminals = realCriminals;
        var door = Level05StreetFight.Door;

        var waiting = Group(scene.Transform, "StandingCriminals", Level05StreetFight.Waiting, ClipNames.Idle + "3");
        var arrivals = Group(scene.Transform, "DummyCriminals", Level05StreetFight.Arrivals, ClipNames.Idle + "2");
        arrivals.SetActive(false);
        script.standingCriminals = waiting;
        script.dummyCriminals = arrivals;
        script.criminal1 = arrivals.Transform.GetChild(0).GameObject;
        (script.criminal2, script.criminal3, script.criminal4) =
            (waiting.Transform.GetChild(0).GameObject, waiting.Transform.GetChild(2).GameObject, waiting.Transform.GetChild(3).GameObject);
        RunIn(scene.Transform, script.criminal3, door + new Vector3(-1.6f, -0.2f, -2.2f));
        RunIn(scene.Transform, script.criminal4, door + new Vector3(2f, -0.2f, -2.3f));

        script.wheelCar1 = Van(scene.Transform, door);
        script.cutSceneAnimation = Director(scene);
        script.fadeImage = CutSceneKit.FadeImage(scene.Transform);
        script.cutSceneCam = CutSceneKit.Camera(scene.Transform, door + new Vector3(-9f, 2.4f, -11f), door + new Vector3(1f, 1f, -2f));
        return (script, script.cutSceneCam, arrivals, waiting);
    }

    private static GameObject Group(Transform parent, string name, GangMember[] members, string idle)
    {
        var group = CutSceneKit.Child(parent, name);
        for (var i = 0; i < members.Length; i++)
        {
            var member = members[i];
            CutSceneKit.Actor(group.Transform, name + (i + 1), EnemyTemplate.Look(member.Kind, member.Variant), member.Position, member.Yaw, idle);
        }
        return group;
    }

    /// <summary>A rival's run from where it stands into the brawl.</summary>
    private static void RunIn(Transform parent, GameObject runner, Vector3 to)
    {
        var path = new GameObject(runner.Name + "Path").AddComponent<WaypointPath>();
        path.Transform.SetParent(parent, worldPositionStays: false);
        path.points.AddRange([runner.Transform.Position, to]);
        var mover = runner.AddComponent<WaypointMover>();
        mover.path = path;
        mover.speed = 3.5f;
        mover.faceDirection = true;
    }

    /// <summary>The van: down the westbound lane from the east, stopping beside the gang as the clip stops its wheels.</summary>
    private static GameObject Van(Transform parent, Vector3 door)
    {
        var stop = new Vector3(door.X + 7f, 0f, door.Z - 3.8f);
        return CutSceneKit.Car(parent, "Van", CarKind.Van, 0x37474F, stop + new Vector3(VanSpeed * VanSeconds, 0f, 0f), stop, VanSpeed).GameObject;
    }

    /// <summary>The script's own clip: its events stop the van and land the first blow.</summary>
    private static ClipPlayer Director(GameObject scene)
    {
        var clip = new AnimationClip(DirectorClip, VanSeconds + BlowAfterStop + 0.5f, WrapMode.Once, [],
            [new AnimationEvent(VanSeconds, nameof(StreetFight.StopCar1)), new AnimationEvent(VanSeconds + BlowAfterStop, nameof(StreetFight.GotoHit))]);
        var player = scene.AddComponent<ClipPlayer>();
        player.AddClip(clip);
        player.DefaultClip = DirectorClip;
        return player;
    }
}
