using System.Numerics;
using Sentinel.Content.City;
using Sentinel.Content.Models;
using Sentinel.Engine.Animation;
using Sentinel.Engine.Core;
using Sentinel.Game;
using Sentinel.Game.Missions;

namespace Sentinel.Content.Levels.Level13;

/// <summary>
/// Level 13: gas pours from a burst pipe against a building's south wall; a man walking along the
/// sidewalk walks into it and collapses, and the robot carries him out to the hospital.
/// </summary>
internal sealed class Level13GasLeak : LevelContent
{
    private static readonly Vector3 Door = CityLayout.SouthDoor(1, -3);

    /// <summary>Where the man falls, in the thick of the gas.</summary>
    private static readonly Vector3 FallPoint = Door;

    /// <summary>The burst pipe, low on the wall behind him.</summary>
    private static readonly Vector3 Leak = Door + new Vector3(1.2f, 0.3f, 0.9f);

    private const float Pace = 1.1f;

    private static readonly HumanoidLook ManLook = HumanoidLooks.Civilian(6, female: false);

    public override LevelPlan Plan { get; } = new(13, "Gas Leak", LevelKind.Rescue,
        "A gas leak has knocked out a man in the street. Get to him before the fumes spread and rush him to the hospital.",
        new Pose(Door + new Vector3(-12f, 0f, 0f), 90f))
    {
        PickUp = new Pose(FallPoint + new Vector3(-1.4f, 0f, -0.3f), 90f),
    };

    public override LevelContribution Fill(LevelFrame frame, LevelContext context)
    {
        var area = frame.MissionArea;
        var script = CutSceneKit.Script<gasBlast>(area);
        var scene = script.Transform;
        script.subtitles = ["Gas pours from a burst pipe by the sidewalk", "A passer-by walks into the fumes and collapses"];

        // He walks up the sidewalk and falls where the gas is thickest.
        var path = CutSceneKit.Path(scene, "ManPath", FallPoint + new Vector3(-8.5f, 0f, 0f), FallPoint);
        var man = CutSceneKit.Walker(scene, "Man", ManLook, path, yaw: 90f, ClipNames.Walk, walkNow: true);
        var mover = man.Root.GetComponent<Game.Kits.Paths.WaypointMover>()!;
        mover.speed = Pace;
        var clips = man.Root.GetComponent<ClipPlayer>()!;
        mover.PathEnded += () => clips.CrossFade(ClipNames.GotShot);
        script.man = man.Root;
        script.chokeTime = 8.5f / Pace - 1.5f;
        CutSceneKit.Gas(area, "Gas", Leak);

        script.cutSceneCam = CutSceneKit.Camera(scene, man.Skeleton[Bones.Chest], 0.25f,
            Door + new Vector3(-7f, 2.6f, -8f), Door + new Vector3(-5f, 2.2f, -7f));

        var inPain = RescueKit.Injured(area, "ManInPain", ManLook, FallPoint);
        script.man_inPain = inPain;
        script.pickingSpot = RescueKit.Rescue(area, context, inPain, ManLook);
        return new LevelContribution { CutSceneCameras = [script.cutSceneCam] };
    }
}
