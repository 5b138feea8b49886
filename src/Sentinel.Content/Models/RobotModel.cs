using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Rendering;
using static Sentinel.Content.Models.RobotSkins;

namespace Sentinel.Content.Models;

/// <summary>
/// The hero robot on the biped skeleton: armour plates over dark joints, a glowing visor, a
/// backpack with two fly jets (empty mount points "FlyJetLeft"/"FlyJetRight" at the nozzles for
/// the fly particles), a shoulder rocket launcher that starts hidden, a mount on the right shin
/// for the kick collider and a carry point in front of the chest.
/// </summary>
public sealed class RobotModel : BuiltModel
{
    public const string RocketLauncherName = "RocketLauncher";
    public const string KickMountName = "RightLegKickMount";
    public const string CarryPointName = "CarryPoint";

    /// <summary>The robot's skeleton: a head taller than a person, broad in the shoulders.</summary>
    public static Proportions Frame { get; } = new(0.5f, 0.48f, 0.12f, 0.15f, 0.16f, 0.22f, 0.22f, 0.34f, 0.32f, 0.3f);

    private RobotModel(ModelBuilder model, Skeleton skeleton, Transform[] flyJets, GameObject launcher, Transform kickMount, Transform carryPoint)
        : base(model)
    {
        Skeleton = skeleton;
        FlyJets = flyJets;
        RocketLauncher = launcher;
        KickColliderMount = kickMount;
        CarryPoint = carryPoint;
    }

    public Skeleton Skeleton { get; }

    /// <summary>The mount points of the fly particles, at the jet nozzles.</summary>
    public IReadOnlyList<Transform> FlyJets { get; }

    /// <summary>The shoulder launcher, inactive until shown.</summary>
    public GameObject RocketLauncher { get; }

    /// <summary>Where the kick's capsule collider goes (mid-shin of the right leg).</summary>
    public Transform KickColliderMount { get; }

    /// <summary>Where a carried person is held.</summary>
    public Transform CarryPoint { get; }

    public void SetSkin(int skin) => Skin.Materials = Get(skin);

    public static RobotModel Build(string name, int skin, Transform? parent = null)
    {
        var model = new ModelBuilder(name, Get(skin), parent);
        var skeleton = new Skeleton(model, Frame);
        var hips = skeleton[Bones.Hips];
        model.Box("Pelvis", hips, new(0f, -0.02f, 0f), new(0.42f, 0.2f, 0.28f), JointSlot);
        model.Box("FauldFront", hips, new(0f, -0.06f, 0.15f), new(0.3f, 0.22f, 0.04f), ArmourSlot, new(-8f, 0f, 0f));
        model.Box("FauldBack", hips, new(0f, -0.04f, -0.15f), new(0.34f, 0.18f, 0.04f), ArmourSlot, new(8f, 0f, 0f));
        model.Box("Abdomen", skeleton[Bones.Spine], new(0f, 0.06f, 0f), new(0.36f, 0.2f, 0.24f), JointSlot);

        var chest = skeleton[Bones.Chest];
        model.Box("Torso", chest, new(0f, 0.1f, 0f), new(0.62f, 0.4f, 0.36f), ArmourSlot);
        model.Box("ChestPlate", chest, new(0f, 0.14f, 0.19f), new(0.46f, 0.22f, 0.06f), TrimSlot, new(-6f, 0f, 0f));
        model.Box("Core", chest, new(0f, 0.12f, 0.225f), new(0.12f, 0.1f, 0.03f), VisorSlot);
        model.Box("Backpack", chest, new(0f, 0.1f, -0.24f), new(0.44f, 0.36f, 0.14f), JointSlot);
        var jets = new Transform[2];
        for (var i = 0; i < 2; i++)
        {
            var x = i == 0 ? -0.14f : 0.14f;
            var side = i == 0 ? "Left" : "Right";
            model.Tube("Jet" + side, chest, new(x, 0.06f, -0.33f), new(0.13f, 0.34f, 0.13f), ArmourSlot);
            model.Tube("Nozzle" + side, chest, new(x, -0.14f, -0.33f), new(0.1f, 0.08f, 0.1f), JetSlot);
            jets[i] = model.Node("FlyJet" + side, chest, new(x, -0.2f, -0.33f), new(90f, 0f, 0f));
        }

        var launcher = model.Node(RocketLauncherName, chest, new(0.3f, 0.42f, -0.08f));
        model.Box("LauncherPod", launcher, Vector3.Zero, new(0.2f, 0.18f, 0.42f), ArmourSlot);
        for (var i = 0; i < 4; i++)
        {
            var offset = new Vector3(i % 2 == 0 ? -0.045f : 0.045f, i < 2 ? -0.04f : 0.04f, 0.215f);
            model.Tube("LauncherTube" + i, launcher, offset, new(0.06f, 0.02f, 0.06f), JetSlot, new(90f, 0f, 0f));
        }
        launcher.GameObject.SetActive(false);

        var neck = skeleton[Bones.Neck];
        model.Tube("NeckJoint", neck, new(0f, 0.06f, 0f), new(0.16f, 0.14f, 0.16f), JointSlot);
        var head = skeleton[Bones.Head];
        model.Box("Helmet", head, new(0f, 0.12f, 0f), new(0.28f, 0.28f, 0.3f), ArmourSlot);
        model.Box("Visor", head, new(0f, 0.14f, 0.15f), new(0.24f, 0.08f, 0.03f), VisorSlot);
        model.Box("Faceplate", head, new(0f, 0.04f, 0.14f), new(0.18f, 0.08f, 0.04f), TrimSlot);
        model.Box("Crest", head, new(0f, 0.28f, -0.01f), new(0.05f, 0.06f, 0.26f), TrimSlot);
        model.Box("EarLeft", head, new(-0.155f, 0.12f, 0f), new(0.04f, 0.12f, 0.12f), TrimSlot);
        model.Box("EarRight", head, new(0.155f, 0.12f, 0f), new(0.04f, 0.12f, 0.12f), TrimSlot);

        foreach (var side in new[] { "Left", "Right" })
        {
            var sign = side == "Left" ? -1f : 1f;
            var upperArm = skeleton[side + "UpperArm"];
            model.Box("Pauldron" + side, upperArm, new(sign * 0.05f, 0.02f, 0f), new(0.26f, 0.2f, 0.3f), ArmourSlot, new(0f, 0f, sign * 12f));
            model.Box("PauldronStripe" + side, upperArm, new(sign * 0.05f, 0.125f, 0f), new(0.2f, 0.03f, 0.31f), TrimSlot, new(0f, 0f, sign * 12f));
            model.Limb("UpperArm" + side, upperArm, Frame.UpperArm, 0.14f, JointSlot);
            var lowerArm = skeleton[side + "LowerArm"];
            model.Ball("Elbow" + side, lowerArm, Vector3.Zero, new(0.15f, 0.15f, 0.15f), JointSlot);
            model.Box("Gauntlet" + side, lowerArm, new(0f, -0.15f, 0f), new(0.18f, 0.26f, 0.2f), ArmourSlot);
            model.Box("Fist" + side, skeleton[side + "Hand"], new(0f, -0.06f, 0.01f), new(0.14f, 0.14f, 0.16f), TrimSlot);

            var upperLeg = skeleton[side + "UpperLeg"];
            model.Box("Thigh" + side, upperLeg, new(0f, -0.24f, 0f), new(0.22f, 0.42f, 0.24f), ArmourSlot);
            var lowerLeg = skeleton[side + "LowerLeg"];
            model.Box("KneePlate" + side, lowerLeg, new(0f, 0f, 0.1f), new(0.17f, 0.14f, 0.08f), TrimSlot);
            model.Box("Shin" + side, lowerLeg, new(0f, -0.24f, 0f), new(0.2f, 0.4f, 0.22f), ArmourSlot);
            model.Box("Boot" + side, skeleton[side + "Foot"], new(0f, -0.06f, 0.06f), new(0.22f, 0.14f, 0.34f), JointSlot);
            model.Box("BootToe" + side, skeleton[side + "Foot"], new(0f, -0.08f, 0.21f), new(0.2f, 0.1f, 0.08f), TrimSlot);
        }
        var kickMount = model.Node(KickMountName, skeleton[Bones.RightLowerLeg], new(0f, -0.25f, 0.02f));
        var carryPoint = model.Node(CarryPointName, chest, new(0f, -0.05f, 0.5f));
        model.Shadow(0.7f);
        return new RobotModel(model, skeleton, jets, launcher.GameObject, kickMount, carryPoint);
    }
}
