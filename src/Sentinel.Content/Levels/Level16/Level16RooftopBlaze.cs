using System.Numerics;
using Sentinel.Content.City;
using Sentinel.Content.Models;
using Sentinel.Engine.Core;
using Sentinel.Game;
using Sentinel.Game.Missions;

namespace Sentinel.Content.Levels.Level16;

/// <summary>
/// Level 16: fire breaks out on the middle roof of the rooftops cluster; the camera rises up the
/// facade to a woman trapped there, waving for help, and the robot flies up to carry her down.
/// </summary>
internal sealed class Level16RooftopBlaze : LevelContent
{
    /// <summary>The middle roof of the cluster (about 23.6 m up).</summary>
    private static readonly Vector3 Roof = Landmarks.Rooftops.Centre + new Vector3(0f, 23.6f, 0f);

    /// <summary>Where she stands, at the roof's south edge, away from the flames and the water tank.</summary>
    private static readonly Vector3 WomanPoint = Roof + new Vector3(1f, 0f, -2.2f);

    private static readonly HumanoidLook WomanLook = HumanoidLooks.Civilian(10, female: true);

    public override LevelPlan Plan { get; } = new(16, "Rooftop Blaze", LevelKind.Rescue,
        "A fire has trapped a woman on the rooftops. Fly up through the smoke, grab her and bring her to the hospital.",
        Pose.Near(Landmarks.Rooftops, 0f, -9f, 0f))
    {
        PickUp = new Pose(WomanPoint + new Vector3(-1.4f, 0f, -0.3f), 90f),
    };

    public override LevelContribution Fill(LevelFrame frame, LevelContext context)
    {
        var area = frame.MissionArea;
        var script = CutSceneKit.Script<RoofTopFireHandler>(area);
        var scene = script.Transform;
        script.delay = 8f;
        script.sightTime = 4f;
        script.subtitles = ["Fire breaks out on the rooftops", "A woman is trapped on the roof, waving for help"];

        // The fire burns on after the cut scene: she is still up there.
        CutSceneKit.Fire(area, "RoofFire", Roof + new Vector3(2.2f, 0f, 1.2f), 1.4f);
        CutSceneKit.Fire(area, "TankFire", Roof + new Vector3(-2.4f, 0f, -0.2f), 0.9f);
        var woman = CutSceneKit.Person(area, "TrappedWoman", WomanLook, WomanPoint, 180f, ClipNames.Wave);

        // From the street up the facade to her.
        var street = Landmarks.Rooftops.Door;
        script.cutSceneCam = CutSceneKit.Camera(scene, woman.Skeleton[Bones.Chest], 3.2f,
            street + new Vector3(4f, 2f, -6f), street + new Vector3(3f, 26.5f, 3f));

        script.pickingPoint = RescueKit.Rescue(area, context, woman.Root, WomanLook);
        return new LevelContribution { CutSceneCameras = [script.cutSceneCam] };
    }
}
