using System.Numerics;
using Sentinel.Content.City;
using Sentinel.Content.Enemies;
using Sentinel.Content.Models;
using Sentinel.Engine.Animation;
using Sentinel.Engine.Core;
using Sentinel.Game;
using Sentinel.Game.Kits.Paths;
using Sentinel.Game.Missions;
using static Sentinel.Content.Enemies.EnemyGang;

namespace Sentinel.Content.Levels.Level19;

/// <summary>
/// Level 19: a woman walking home along the park's south sidewalk finds three men in her way at the
/// gates; two of them blow kisses at her, she tells them off, and the one in front of her shoves
/// her down. The men and the woman are the level's own from the first frame: the robot, coming up
/// the side street from the south, draws the gang off her, and once the three are down carries her to
/// the hospital, about 130 m to the east.
/// </summary>
internal sealed class Level19Harassment : LevelContent
{
    private static readonly Vector3 Gates = Landmarks.Park.Door;

    /// <summary>Where she is stopped, and falls: two steps short of the gates.</summary>
    private static readonly Vector3 Cornered = Gates + new Vector3(2.4f, 0f, 0.1f);

    /// <summary>Seconds she argues with them once they have stopped her, before the shove.</summary>
    private const float TellsThemOff = 1.6f;

    private static readonly HumanoidLook WomanLook = HumanoidLooks.Civilian(3, female: true);

    /// <summary>The two who pester her (the script's `crim` and `crim2`), then the one who paces the kerb behind her.</summary>
    private static readonly GangMember[] Harassers =
    [
        new(Watching(EnemyKinds.Thug), 0, Gates + new Vector3(0.4f, 0f, -0.3f), 90f),
        new(Watching(EnemyKinds.Criminal), 0, Gates + new Vector3(1f, 0f, 1.05f), 140f),
        new(Watching(EnemyKinds.Criminal), 1, Gates + new Vector3(4.5f, 0f, -0.95f), 90f,
            [Gates + new Vector3(4.5f, 0f, -0.95f), Gates + new Vector3(8f, 0f, -0.95f)]),
    ];

    public override LevelPlan Plan { get; } = new(19, "Harassment", LevelKind.Dual,
        $"A gang is pestering a woman at the park gates and has pushed her to the ground. Drive all {Harassers.Length} of them off, then carry her to the hospital.",
        // Up the side street from the south, out of the gang's sight, facing the corner of the park:
        // by the kerb, clear of the traffic and of the people walking the sidewalk.
        new Pose(new Vector3(1.4f - CityLayout.StreetWidth / 2f, 0f, -20f), 0f))
    {
        CriminalCount = Harassers.Length,
        // Beside her where she fell, facing her.
        PickUp = new Pose(Cornered + new Vector3(1.4f, 0f, 0f), -90f),
    };

    public override LevelContribution Fill(LevelFrame frame, LevelContext context)
    {
        var area = frame.MissionArea;
        var pickingSpot = RescueKit.Spots(area, context, Cornered);
        // Built ahead of the cut scene, so the script's "love" comes after the gang's own first clip.
        var gang = GangMapPoints.Add(EnemyGang.Build(area, "Harassers", Harassers, pickingSpot));

        var script = CutSceneKit.Script<FemaleTeasing>(area);
        var scene = script.Transform;
        script.subtitles = ["A woman walks home past the park gates", "A gang blocks her way and will not let her pass"];
        script.crim = gang.members[0].GameObject;
        script.crim2 = gang.members[1].GameObject;

        var walk = CutSceneKit.Path(scene, "WalkHome", Gates + new Vector3(12f, 0f, 0.2f), Cornered);
        var woman = CutSceneKit.Walker(scene, "Woman", WomanLook, walk, -90f, ClipNames.WalkCapital, walkNow: true);
        script.girl = woman.Root;
        // She walks up to them and tells them off for a moment before the shove.
        woman.Root.GetComponent<WaypointMover>()!.PathEnded += () => woman.Root.GetComponent<ClipPlayer>()!.CrossFade(ClipNames.Talking);
        script.delay = CutSceneKit.Distance(walk.points, 1) / CutSceneKit.WalkSpeed + TellsThemOff + FemaleTeasing.ShoveLead - FemaleTeasing.OpeningWait;

        var swap = area.GameObject.AddComponent<PersonInArms>();
        swap.lying = woman.Root;
        swap.carried = RescueKit.Carried(context.CarryPoint, "CarriedWoman", WomanLook);

        // From the street by the gates, turning after her as she comes along the sidewalk, past the
        // men who wait for her.
        script.cutSceneCam = CutSceneKit.Camera(scene, woman.Skeleton[Bones.Chest], 0.08f,
            Gates + new Vector3(-1.5f, 2f, -4.6f), Gates + new Vector3(-0.8f, 1.9f, -4.3f));
        return new LevelContribution { CutSceneCameras = [script.cutSceneCam] };
    }
}
