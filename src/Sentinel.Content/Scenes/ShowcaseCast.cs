using System.Numerics;
using Sentinel.Content.Clips;
using Sentinel.Content.Models;
using Sentinel.Engine.Animation;
using Sentinel.Engine.Core;
using Sentinel.Game;

namespace Sentinel.Content.Scenes;

/// <summary>
/// The showcase's cast on the park lawn in front of the camera: three robots in their three skins
/// on the walking controller (one throwing its punch combo, one walking, one running on the spot)
/// and people of every role playing idle, walk, run, talk and lying in pain on clip players.
/// </summary>
public static class ShowcaseCast
{
    private const float Ground = 0.24f;
    private const float Line = -13f;

    public static void Build()
    {
        Robot(0, new(-1.5f, Ground, Line), animator => animator.SetBool(RobotParameters.Attack1, true));
        Robot(1, new(2.2f, Ground, Line + 1.2f), animator => animator.SetFloat(RobotParameters.AxisY, 0.5f));
        Robot(2, new(-4.4f, Ground, Line - 1f), animator => animator.SetFloat(RobotParameters.AxisY, 1f));

        Person("Civilian", HumanoidLooks.Civilian(1, female: true), new(-2.8f, Ground, Line - 2.4f), ClipNames.Idle + "1");
        Person("Officer", HumanoidLooks.Officer(0), new(0.6f, Ground, Line - 2f), ClipNames.Walk);
        Person("Criminal", HumanoidLooks.Criminal(1), new(4.6f, Ground, Line - 0.6f), ClipNames.Run);
        Person("Paramedic", HumanoidLooks.Paramedic(0, female: true), new(6.6f, Ground, Line + 1.2f), ClipNames.Talking);
        Person("Passer-by", HumanoidLooks.Civilian(4, female: false), new(-7.4f, Ground, Line - 0.8f), ClipNames.Attack + "1");
        var injured = HumanoidModel.BuildInjured("Injured", HumanoidLooks.Civilian(2, female: false));
        Place(injured.Root, new(4.6f, Ground, Line + 2.8f), 120f);
    }

    private static void Robot(int skin, Vector3 position, Action<Animator> pose)
    {
        var robot = RobotModel.Build($"Robot {RobotSkins.Name(skin)}", skin);
        Place(robot.Root, position, 180f);
        var animator = robot.Root.AddComponent<Animator>();
        animator.Controller = RobotControllers.BaseC;
        // Nothing here answers the clips' calls to the hero's components.
        animator.FireEvents = false;
        pose(animator);
    }

    private static void Person(string name, HumanoidLook look, Vector3 position, string clip)
    {
        var person = HumanoidModel.Build(name, look);
        Place(person.Root, position, 170f);
        var player = person.Root.AddComponent<ClipPlayer>();
        player.AddClips(HumanoidClips.All);
        player.DefaultClip = clip;
        player.FireEvents = false;
    }

    private static void Place(GameObject root, Vector3 position, float yaw)
    {
        root.Transform.LocalPosition = position;
        root.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
    }
}
