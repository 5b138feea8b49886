using System.Numerics;
using Sentinel.Content.Enemies;
using Sentinel.Content.Models;
using Sentinel.Engine.Core;
using Sentinel.Game;
using Sentinel.Game.Missions;

namespace Sentinel.Content.Levels.Level09;

/// <summary>
/// The beating as a cut scene, watched from the street: a thug punches the man down on the
/// sidewalk; under a fade the rest of the gang gathers round him where he lies.
/// </summary>
internal static class Level09CutScene
{
    private static readonly HumanoidLook VictimLook = HumanoidLooks.Civilian(5, female: false);

    /// <summary>The man faces his attacker, east, and falls and lies that way.</summary>
    private const float VictimYaw = 90f;

    public static (BeatingAnInnocent Script, GameObject Camera, GameObject Cast) Build(Transform area, GameObject rescueObjs)
    {
        var scene = CutSceneKit.Child(area, "CutScene");
        var cast = CutSceneKit.Child(scene.Transform, "Cast");
        var script = scene.AddComponent<BeatingAnInnocent>();
        script.punchTime = 2.2f;
        script.kickTime = 1.6f;
        script.endTime = 2.2f;
        script.dummyCriminals = cast;
        script.rescueObjs = rescueObjs;

        var victim = Level09AlleyBeating.Victim;
        var gang = Level09Gang.Members;
        script.criminal1 = CutSceneKit.Actor(cast.Transform, "Criminal1", EnemyTemplate.Look(gang[0].Kind, gang[0].Variant), gang[0].Position, gang[0].Yaw, ClipNames.Idle + "2");
        script.criminal2 = CutSceneKit.Actor(cast.Transform, "Criminal2", VictimLook, victim, VictimYaw, ClipNames.Idle + "1");
        var joiners = new GameObject[3];
        for (var i = 0; i < joiners.Length; i++)
        {
            var member = gang[i + 1];
            joiners[i] = CutSceneKit.Actor(cast.Transform, "Criminal" + (i + 3), EnemyTemplate.Look(member.Kind, member.Variant), member.Position, member.Yaw, ClipNames.Idle + (i + 1));
            joiners[i].SetActive(false);
        }
        (script.criminal3, script.criminal4, script.criminal5) = (joiners[0], joiners[1], joiners[2]);
        script.fadeImage = CutSceneKit.FadeImage(scene.Transform);
        // From the street south-east of him, looking at the man.
        script.cutSceneCam = CutSceneKit.Camera(scene.Transform, victim + new Vector3(7f, 1.9f, -6f), victim + new Vector3(0f, 0.8f, 0f), 45f);
        return (script, script.cutSceneCam, cast);
    }

    /// <summary>The man lying where he fell, shown at the hand-over.</summary>
    public static GameObject Lying(Transform parent)
    {
        var lying = RescueKit.Injured(parent, "BeatenMan", VictimLook, Level09AlleyBeating.Victim, VictimYaw);
        // Shown with the rescue objects it belongs to.
        lying.SetActive(true);
        return lying;
    }

    /// <summary>The man across the robot's arms, shown once it has lifted him.</summary>
    public static GameObject Carried(Transform carryPoint) => RescueKit.Carried(carryPoint, "Mareez", VictimLook);
}
