using System.Numerics;
using Sentinel.Content.Effects;
using Sentinel.Content.Models;
using Sentinel.Engine.Core;
using Sentinel.Engine.Rendering;

namespace Sentinel.Content.Scenes;

internal static partial class GameplayRoots
{
    // Scorched armour, dead joints and a dark visor: the hero's slots, burnt.
    private static readonly uint[] _burnt = [0x2D2F33, 0x4A4642, 0x1A1A1C, 0x242424, 0x3B2A1E];

    /// <summary>
    /// The robot's death scene: the hero's model burnt and fallen on its face, limbs thrown out,
    /// smoke rising from its back with embers and a dim glow. Inactive until the robot dies.
    /// </summary>
    private static GameObject BuildRobotWreck(Transform parent)
    {
        var wreck = new GameObject("RobotDeathScene");
        wreck.Transform.SetParent(parent, worldPositionStays: false);
        var model = RobotModel.Build("WreckedRobot", 0, wreck.Transform);
        model.Skin.Materials = [.. _burnt.Select(Palette.Paint)];
        // Fallen across the robot's heading, so the camera behind it sees the whole wreck.
        model.Root.Transform.LocalPosition = new Vector3(-1f, 0.3f, 0.2f);
        model.Root.Transform.LocalEulerAngles = new Vector3(84f, 78f, 6f);
        // Shown, it first stands where the robot stood and topples into this pose.
        model.Root.AddComponent<Game.Hero.DeathFall>();
        Pose(model.Skeleton[Bones.LeftUpperArm], new Vector3(-20f, 0f, 70f));
        Pose(model.Skeleton[Bones.RightUpperArm], new Vector3(30f, 0f, -35f));
        Pose(model.Skeleton[Bones.LeftUpperLeg], new Vector3(-8f, 0f, 14f));
        Pose(model.Skeleton[Bones.RightLowerLeg], new Vector3(-40f, 0f, 0f));
        Pose(model.Skeleton[Bones.Head], new Vector3(0f, 35f, 10f));

        (Plumes.Smoke(1f) with
        {
            Rate = 7f,
            Lifetime = new FloatRange(2.5f, 3.8f),
            Speed = new FloatRange(1.2f, 2f),
            Size = new FloatRange(0.7f, 1.1f),
            SizeOverLife = new FloatRange(1f, 2.8f),
            Colors = [new Color(0.16f, 0.16f, 0.17f, 0.7f), new Color(0.32f, 0.32f, 0.34f, 0.4f), new Color(0.55f, 0.55f, 0.57f, 0f)],
            Radius = 0.35f,
        }).AddTo(Child(wreck, "Smoke", new Vector3(0.1f, 0.9f, 0.2f)));

        var embers = Child(wreck, "Embers", new Vector3(0.1f, 0.6f, 0.2f));
        Plumes.Embers.AddTo(embers);
        var glow = embers.AddComponent<Light>();
        glow.LightType = LightType.Point;
        glow.Color = Color.FromHex(0xFF7A24);
        glow.Intensity = 1.1f;
        glow.Range = 6f;

        wreck.SetActive(false);
        return wreck;
    }

    private static void Pose(Transform bone, Vector3 euler) => bone.LocalEulerAngles += euler;

    private static GameObject Child(GameObject parent, string name, Vector3 position)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        child.Transform.LocalPosition = position;
        return child;
    }
}
