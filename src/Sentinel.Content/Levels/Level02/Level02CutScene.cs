using System.Numerics;
using Sentinel.Content.Models;
using Sentinel.Engine.Animation;
using Sentinel.Engine.Core;
using Sentinel.Game;
using Sentinel.Game.Hero.Jet;
using Sentinel.Game.Kits.Paths;
using Sentinel.Game.Missions;

namespace Sentinel.Content.Levels.Level02;

/// <summary>
/// The invasion as a cut scene: four drones stream in from the north over the rooftops towards the
/// bank, two gun drones drop in behind them, and the gun drones set off to their posts, one
/// sweeping the streets with its eye, watched by a camera hovering at roof height by the bank. Every
/// drone stops on the post where the drone the jet fights appears.
/// </summary>
internal static class Level02CutScene
{
    /// <summary>How long the first group takes to reach its posts, from the cut scene's start.</summary>
    private const float GroupOneFlight = 7.5f;
    /// <summary>How far out (north and up) the first group comes from.</summary>
    private static readonly Vector3 Approach = new(0f, 22f, 95f);
    /// <summary>The drone the camera follows in: the one bound for the post over the bank's north-east corner.</summary>
    private const int LeadDrone = 1;
    /// <summary>Where the gun drones show before they set off: over the roofs behind their posts.</summary>
    private static readonly Vector3 Drop = new(-10f, 22f, 45f);

    public static RobotInvasion Build(Transform area)
    {
        var script = CutSceneKit.Script<RobotInvasion>(area);
        script.group2ActiveTime = 3f;
        script.activeWalk = 1.6f;
        script.cutSceneEndTime = 3.4f;
        script.subtitles = ["A swarm of drones streams in over downtown", "Gun drones drop in behind them", "They take up their posts over downtown"];
        var invasion = CutSceneKit.Child(script.Transform, "Invasion");
        script.cutScene = invasion;

        var posts = Level02DroneSwarm.Posts;
        var groupOne = new List<GameObject>();
        for (var i = 0; i < Level02DroneSwarm.UnarmedCount; i++)
        {
            var from = posts[i] + Approach + new Vector3((i - 1.5f) * 12f, i * 3f, i * 10f);
            groupOne.Add(Drone(invasion.Transform, "Drone" + i, from, posts[i], Vector3.Distance(from, posts[i]) / GroupOneFlight, flyNow: true));
        }
        var group2 = CutSceneKit.Child(invasion.Transform, "Group2");
        // They set off at the last beat and reach their posts just before the hand-over.
        var flight = script.cutSceneEndTime - 0.4f;
        var gunDrones = new List<GameObject>();
        for (var i = Level02DroneSwarm.UnarmedCount; i < posts.Count; i++)
        {
            var from = posts[i] + Drop + new Vector3((i - Level02DroneSwarm.UnarmedCount) * 18f, 0f, 0f);
            gunDrones.Add(Drone(group2.Transform, "GunDrone" + i, from, posts[i], Vector3.Distance(from, posts[i]) / flight, flyNow: false));
        }
        group2.SetActive(false);
        script.robotGroup2 = group2;
        (script.robot1, script.robot2) = (gunDrones[0], gunDrones[1]);

        // Hovering over the avenue east of the bank at roof height, facing the swarm as it comes in,
        // turning after the drone that leads it to the post over the bank's north-east corner.
        script.cutSceneCam = CutSceneKit.Camera(invasion.Transform, groupOne[LeadDrone].Transform, 0.4f, new Vector3(38f, 37f, 26f), new Vector3(37.5f, 36.5f, 28.5f));
        script.cutSceneCam.GetComponent<Engine.Rendering.Camera>()!.FieldOfView = 55f;
        return script;
    }

    /// <summary>A drone of the cut scene, rotors spinning, on a straight path from <paramref name="from"/> to its post.</summary>
    private static GameObject Drone(Transform parent, string name, Vector3 from, Vector3 post, float speed, bool flyNow)
    {
        var model = DroneModel.Build(name, parent);
        var drone = model.Root;
        drone.Transform.LocalScale = new Vector3(1.8f);
        drone.Transform.Position = from;
        drone.Transform.Rotation = Engine.Math.Rotations.LookRotation(post - from);
        foreach (var rotor in model.Rotors)
        {
            rotor.GameObject.AddComponent<HeliRotorController>().RotarSpeed = HeliRotorController.MaxSpeed;
        }
        var clips = drone.AddComponent<ClipPlayer>();
        clips.AddClip(Hover);
        clips.AddClip(Cruise);
        clips.AddClip(Search);
        clips.DefaultClip = flyNow ? ClipNames.Walk : ClipNames.Idle;
        var mover = drone.AddComponent<WaypointMover>();
        mover.path = CutSceneKit.Path(parent, name + "Path", from, post);
        mover.speed = speed;
        mover.startOnEnable = flyNow;
        // At its post it levels out and hovers, as the drone fought there does.
        mover.PathEnded += () => clips.CrossFade(ClipNames.Idle);
        return drone;
    }

    private const string Body = "Body";

    /// <summary>Hanging in the air: a slow bob.</summary>
    private static readonly AnimationClip Hover = new ClipBuilder(ClipNames.Idle, 2f)
        .Move(Body, (0f, 0f, 0f, 0f), (0.5f, 0f, 0.25f, 0f), (1f, 0f, 0f, 0f))
        .Build();

    /// <summary>Flying on: nose down into the flight, rocking a little.</summary>
    private static readonly AnimationClip Cruise = new ClipBuilder(ClipNames.Walk, 1.6f)
        .Rotate(Body, (0f, 14f, 0f, -3f), (0.5f, 16f, 0f, 3f), (1f, 14f, 0f, -3f))
        .Build();

    /// <summary>Flying on while its eye sweeps the streets from side to side.</summary>
    private static readonly AnimationClip Search = new ClipBuilder(ClipNames.WalkAndLook, 2.4f)
        .Rotate(Body, (0f, 18f, -40f, 0f), (0.5f, 18f, 40f, 0f), (1f, 18f, -40f, 0f))
        .Build();
}
