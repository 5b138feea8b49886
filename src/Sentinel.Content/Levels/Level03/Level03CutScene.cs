using System.Numerics;
using Sentinel.Content.City;
using Sentinel.Content.Clips;
using Sentinel.Content.Models;
using Sentinel.Engine.Animation;
using Sentinel.Engine.Core;
using Sentinel.Game;
using Sentinel.Game.Hero.Jet;
using Sentinel.Game.Kits.Paths;
using Sentinel.Game.Missions;

namespace Sentinel.Content.Levels.Level03;

/// <summary>
/// The getaway as a cut scene: three robbers run out of the police station's doors across the
/// forecourt to two helicopters waiting on the street, climb aboard, and the helicopters lift off
/// over the station, watched from the street's far kerb by a camera that tilts up after them.
/// </summary>
internal static class Level03CutScene
{
    private const float RunSpeed = 3.4f;
    private const float ClimbSpeed = 7f;

    /// <summary>The station's doors, on its south face.</summary>
    private static readonly Vector3 Doors = Landmarks.PoliceStation.Centre + new Vector3(0f, CityLayout.SidewalkHeight, -2.6f);
    /// <summary>The street in front of the station, where the helicopters wait.</summary>
    private static readonly float Street = CityLayout.Intersection(0, 2).Z;

    public static HiestHandler Build(Transform area)
    {
        var script = CutSceneKit.Script<HiestHandler>(area);
        var scene = script.Transform;
        script.subtitles = ["Robbers run out of the police station with the loot", "Their getaway helicopters lift off over the station"];
        var robbers = CutSceneKit.Child(scene, "Robbers");
        script.dummyCriminals = robbers;

        var west = Helicopter(robbers.Transform, "HelicopterWest", new Vector3(Doors.X - 7f, 0f, Street - 1f), new Vector3(-60f, 18f, 40f));
        var east = Helicopter(robbers.Transform, "HelicopterEast", new Vector3(Doors.X + 7f, 0f, Street - 1f), new Vector3(40f, 22f, 30f));
        var aboard = Math.Max(
            Board(west, Robber(robbers.Transform, "Robber1", 0, west, new Vector3(-1.2f, 0f, 1.4f), -2.5f),
                Robber(robbers.Transform, "Robber2", 1, west, new Vector3(0.4f, 0f, 1.4f), -1.2f)),
            Board(east, Robber(robbers.Transform, "Robber3", 2, east, new Vector3(-0.4f, 0f, 1.4f), 1.5f)));
        // The last beat opens as the helicopters lift off.
        script.delayTime = aboard + HiestHandler.LastBeat;

        // On the street's far kerb by the crossing, watching a point over the west helicopter's tail
        // towards the doors; the point climbs with it.
        var subject = CutSceneKit.Mark(scene, "Subject", Vector3.Zero);
        var follow = subject.GameObject.AddComponent<FollowTarget>();
        (follow.target, follow.offset, follow.fullSizeDistance) = (west.Transform, new Vector3(7f, 2.5f, 5f), 0f);
        script.cutSceneCam = CutSceneKit.Camera(scene, subject, 0.4f,
            new Vector3(Doors.X + 15f, 3.2f, Street - 6.5f), new Vector3(Doors.X + 13.5f, 3.8f, Street - 6.8f));
        return script;
    }

    /// <summary>The helicopter lifts off once every one of its robbers is aboard; returns when, in seconds from the start.</summary>
    private static float Board(GameObject helicopter, params (WaypointMover Mover, float Seconds)[] robbers)
    {
        var lifts = helicopter.GetComponent<WaypointMover>()!;
        var waiting = robbers.Length;
        foreach (var (mover, _) in robbers)
        {
            mover.PathEnded += () =>
            {
                mover.GameObject.SetActive(false);
                if (--waiting == 0)
                {
                    lifts.StartMove();
                }
            };
        }
        return robbers.Max(robber => robber.Seconds);
    }

    /// <summary>
    /// A robber running from the doors, down a lane <paramref name="lane"/> metres across the
    /// forecourt, to beside <paramref name="helicopter"/>; returns the mover and the run's seconds.
    /// </summary>
    private static (WaypointMover Mover, float Seconds) Robber(Transform parent, string name, int variant, GameObject helicopter, Vector3 side, float lane)
    {
        var kerb = Street + CityLayout.StreetWidth / 2f;
        var path = CutSceneKit.Path(parent, name + "Path",
            Doors + new Vector3(lane * 0.4f, 0f, 0f),
            new Vector3(Doors.X + lane, CityLayout.SidewalkHeight, kerb + 0.3f),
            new Vector3(Doors.X + lane, 0f, kerb - 0.3f),
            helicopter.Transform.Position + side);
        var mover = CutSceneKit.Walker(parent, name, HumanoidLooks.Criminal(variant + 3), path, 180f, ClipNames.Run, walkNow: true)
            .Root.GetComponent<WaypointMover>()!;
        mover.speed = RunSpeed;
        return (mover, path.Length / RunSpeed);
    }

    /// <summary>A helicopter on the street, rotors turning, to climb straight up and fly off towards <paramref name="away"/>.</summary>
    private static GameObject Helicopter(Transform parent, string name, Vector3 at, Vector3 away)
    {
        var helicopter = HelicopterModel.Build(name, parent).Root;
        helicopter.Transform.Position = at;
        helicopter.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        var rotors = helicopter.AddComponent<ClipPlayer>();
        rotors.AddClip(JetClips.RotorSpin);
        rotors.DefaultClip = JetClips.RotorSpinName;
        helicopter.AddComponent<AnimationSpeedHandler>();
        var mover = helicopter.AddComponent<WaypointMover>();
        mover.path = CutSceneKit.Path(parent, name + "Path", at, at + new Vector3(0f, 16f, 0f), at + away + new Vector3(0f, 20f, 0f));
        mover.speed = ClimbSpeed;
        mover.faceDirection = false;
        return helicopter;
    }
}
