using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Rendering;
using static Sentinel.Content.Models.RobotSkins;

namespace Sentinel.Content.Models;

/// <summary>
/// The hero robot on the biped skeleton: two-toned armour plates over dark joints, broad layered
/// pauldrons, a wrap-round glowing visor and light strips, a flight pack with swept fins and two
/// thrusters (empty mount points "FlyJetLeft"/"FlyJetRight" at the nozzles for the fly particles),
/// a shoulder rocket launcher that starts hidden, a mount on the right shin
/// for the kick collider and a carry point in front of the chest.
/// </summary>
public sealed class RobotModel : BuiltModel
{
    public const string RocketLauncherName = "RocketLauncher";
    public const string KickMountName = "RightLegKickMount";
    public const string CarryPointName = "CarryPoint";

    /// <summary>The robot's skeleton: a head taller than a person, broad in the shoulders.</summary>
    public static Proportions Frame { get; } = new(0.5f, 0.48f, 0.12f, 0.15f, 0.16f, 0.22f, 0.22f, 0.34f, 0.32f, 0.3f);

    private RobotModel(ModelBuilder model, Skeleton skeleton, (Transform[] Nozzles, Transform[] FinTips) pack, GameObject launcher, Transform kickMount, Transform carryPoint)
        : base(model)
    {
        Skeleton = skeleton;
        FlyJets = pack.Nozzles;
        FinTips = pack.FinTips;
        RocketLauncher = launcher;
        KickColliderMount = kickMount;
        CarryPoint = carryPoint;
    }

    public Skeleton Skeleton { get; }

    /// <summary>The mount points of the fly particles, at the jet nozzles.</summary>
    public IReadOnlyList<Transform> FlyJets { get; }

    /// <summary>Empty points at the tips of the flight pack's fins, where speed streaks trail from.</summary>
    public IReadOnlyList<Transform> FinTips { get; }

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
        BuildWaist(model, skeleton);
        var chest = skeleton[Bones.Chest];
        BuildChest(model, chest);
        var pack = BuildBackpack(model, chest);
        var launcher = BuildLauncher(model, chest);
        model.Tube("NeckJoint", skeleton[Bones.Neck], new(0f, 0.06f, 0f), new(0.16f, 0.14f, 0.16f), JointSlot);
        BuildHead(model, skeleton[Bones.Head]);
        foreach (var (side, sign) in new[] { ("Left", -1f), ("Right", 1f) })
        {
            BuildArm(model, skeleton, side, sign);
            BuildLeg(model, skeleton, side, sign);
        }
        var kickMount = model.Node(KickMountName, skeleton[Bones.RightLowerLeg], new(0f, -0.25f, 0.02f));
        var carryPoint = model.Node(CarryPointName, chest, new(0f, -0.05f, 0.5f));
        model.Shadow(0.7f);
        return new RobotModel(model, skeleton, pack, launcher.GameObject, kickMount, carryPoint);
    }

    // Hips and belly: a dark pelvis under a belted skirt of plates, a segmented abdomen.
    private static void BuildWaist(ModelBuilder model, Skeleton skeleton)
    {
        var hips = skeleton[Bones.Hips];
        model.Box("Pelvis", hips, new(0f, -0.02f, 0f), new(0.4f, 0.2f, 0.27f), JointSlot);
        model.Box("Belt", hips, new(0f, 0.07f, 0f), new(0.44f, 0.06f, 0.31f), TrimSlot);
        model.Box("FauldFront", hips, new(0f, -0.07f, 0.15f), new(0.26f, 0.22f, 0.05f), ArmourSlot, new(-8f, 0f, 0f));
        model.Box("FauldBack", hips, new(0f, -0.05f, -0.15f), new(0.32f, 0.18f, 0.05f), ArmourSlot, new(8f, 0f, 0f));
        model.Box("HipPlateLeft", hips, new(-0.22f, -0.06f, 0f), new(0.06f, 0.22f, 0.24f), PlateSlot, new(0f, 0f, -10f));
        model.Box("HipPlateRight", hips, new(0.22f, -0.06f, 0f), new(0.06f, 0.22f, 0.24f), PlateSlot, new(0f, 0f, 10f));
        var spine = skeleton[Bones.Spine];
        model.Box("Abdomen", spine, new(0f, 0.05f, 0f), new(0.34f, 0.2f, 0.23f), JointSlot);
        model.Box("AbsUpper", spine, new(0f, 0.1f, 0.11f), new(0.22f, 0.07f, 0.05f), PlateSlot);
        model.Box("AbsLower", spine, new(0f, 0.01f, 0.11f), new(0.2f, 0.07f, 0.05f), PlateSlot);
    }

    // A broad chest tapering to the waist, two-toned pectoral plates, a glowing core and rib lights.
    private static void BuildChest(ModelBuilder model, Transform chest)
    {
        model.Box("Torso", chest, new(0f, 0.11f, 0f), new(0.6f, 0.38f, 0.34f), ArmourSlot);
        model.Box("RibCage", chest, new(0f, -0.06f, 0f), new(0.46f, 0.14f, 0.3f), ArmourSlot);
        model.Box("ChestPlateLeft", chest, new(-0.14f, 0.17f, 0.175f), new(0.25f, 0.2f, 0.07f), PlateSlot, new(-8f, -12f, 0f));
        model.Box("ChestPlateRight", chest, new(0.14f, 0.17f, 0.175f), new(0.25f, 0.2f, 0.07f), PlateSlot, new(-8f, 12f, 0f));
        model.Box("Collar", chest, new(0f, 0.31f, 0.01f), new(0.4f, 0.07f, 0.3f), TrimSlot);
        model.Box("Core", chest, new(0f, 0.04f, 0.18f), new(0.1f, 0.1f, 0.04f), VisorSlot, new(0f, 0f, 45f));
        model.Box("CoreRim", chest, new(0f, 0.04f, 0.17f), new(0.15f, 0.15f, 0.03f), TrimSlot, new(0f, 0f, 45f));
        model.Box("RibLightLeft", chest, new(-0.305f, 0.08f, 0.03f), new(0.02f, 0.05f, 0.2f), VisorSlot);
        model.Box("RibLightRight", chest, new(0.305f, 0.08f, 0.03f), new(0.02f, 0.05f, 0.2f), VisorSlot);
    }

    // The flight pack seen behind the robot all game: a plated pack, two swept fins and two
    // thrusters whose nozzles glow, with the fly particles' mount points just below them.
    private static (Transform[] Nozzles, Transform[] FinTips) BuildBackpack(ModelBuilder model, Transform chest)
    {
        model.Box("Backpack", chest, new(0f, 0.12f, -0.23f), new(0.44f, 0.38f, 0.14f), JointSlot);
        model.Box("BackpackPlate", chest, new(0f, 0.2f, -0.305f), new(0.34f, 0.2f, 0.04f), ArmourSlot);
        model.Box("BackpackLight", chest, new(0f, 0.2f, -0.33f), new(0.16f, 0.03f, 0.02f), VisorSlot);
        var jets = new Transform[2];
        var tips = new Transform[2];
        for (var i = 0; i < 2; i++)
        {
            var (side, sign) = i == 0 ? ("Left", -1f) : ("Right", 1f);
            model.Box("Fin" + side, chest, new(sign * 0.3f, 0.3f, -0.27f), new(0.28f, 0.05f, 0.14f), PlateSlot, new(0f, 0f, sign * 28f));
            tips[i] = model.Node("FinTip" + side, chest, new(sign * 0.43f, 0.37f, -0.28f));
            model.Tube("Jet" + side, chest, new(sign * 0.15f, 0.07f, -0.34f), new(0.15f, 0.36f, 0.15f), ArmourSlot);
            model.Tube("JetBand" + side, chest, new(sign * 0.15f, 0.17f, -0.34f), new(0.165f, 0.04f, 0.165f), TrimSlot);
            model.Tube("Nozzle" + side, chest, new(sign * 0.15f, -0.14f, -0.34f), new(0.13f, 0.07f, 0.13f), JointSlot);
            model.Tube("NozzleGlow" + side, chest, new(sign * 0.15f, -0.18f, -0.34f), new(0.09f, 0.02f, 0.09f), JetSlot);
            jets[i] = model.Node("FlyJet" + side, chest, new(sign * 0.15f, -0.2f, -0.34f), new(90f, 0f, 0f));
        }
        return (jets, tips);
    }

    // The rocket pod over the right shoulder, hidden until the level arms the robot.
    private static Transform BuildLauncher(ModelBuilder model, Transform chest)
    {
        var launcher = model.Node(RocketLauncherName, chest, new(0.24f, 0.47f, -0.14f));
        model.Box("LauncherPod", launcher, Vector3.Zero, new(0.2f, 0.18f, 0.42f), ArmourSlot);
        model.Box("LauncherRail", launcher, new(0f, 0.1f, 0f), new(0.12f, 0.03f, 0.38f), TrimSlot);
        for (var i = 0; i < 4; i++)
        {
            var offset = new Vector3(i % 2 == 0 ? -0.045f : 0.045f, i < 2 ? -0.04f : 0.04f, 0.215f);
            model.Tube("LauncherTube" + i, launcher, offset, new(0.06f, 0.02f, 0.06f), JetSlot, new(90f, 0f, 0f));
        }
        launcher.GameObject.SetActive(false);
        return launcher;
    }

    // A helmet with a wrap-round glowing visor, cheek guards, a crest and two swept antennae.
    private static void BuildHead(ModelBuilder model, Transform head)
    {
        model.Box("Helmet", head, new(0f, 0.14f, 0f), new(0.29f, 0.3f, 0.31f), ArmourSlot);
        model.Box("HelmetCap", head, new(0f, 0.3f, -0.01f), new(0.24f, 0.05f, 0.27f), PlateSlot);
        model.Box("Visor", head, new(0f, 0.17f, 0.155f), new(0.26f, 0.075f, 0.03f), VisorSlot);
        model.Box("Brow", head, new(0f, 0.225f, 0.155f), new(0.27f, 0.03f, 0.04f), TrimSlot, new(-15f, 0f, 0f));
        model.Box("Faceplate", head, new(0f, 0.06f, 0.145f), new(0.17f, 0.1f, 0.05f), PlateSlot);
        model.Box("Crest", head, new(0f, 0.33f, 0.02f), new(0.05f, 0.07f, 0.28f), TrimSlot);
        foreach (var (side, sign) in new[] { ("Left", -1f), ("Right", 1f) })
        {
            model.Box("VisorSide" + side, head, new(sign * 0.145f, 0.17f, 0.09f), new(0.03f, 0.06f, 0.1f), VisorSlot);
            model.Box("Cheek" + side, head, new(sign * 0.12f, 0.04f, 0.08f), new(0.05f, 0.11f, 0.13f), ArmourSlot, new(0f, sign * 20f, 0f));
            model.Tube("Ear" + side, head, new(sign * 0.155f, 0.12f, -0.01f), new(0.13f, 0.05f, 0.13f), TrimSlot, new(0f, 0f, 90f));
            model.Tube("Antenna" + side, head, new(sign * 0.16f, 0.3f, -0.1f), new(0.025f, 0.18f, 0.025f), TrimSlot, new(-25f, 0f, -sign * 12f));
        }
    }

    // Layered pauldrons that widen the silhouette, a plated upper arm and gauntlets with a light strip.
    private static void BuildArm(ModelBuilder model, Skeleton skeleton, string side, float sign)
    {
        var upperArm = skeleton[side + "UpperArm"];
        var tilt = new Vector3(0f, 0f, sign * 14f);
        model.Box("Pauldron" + side, upperArm, new(sign * 0.06f, 0.01f, 0f), new(0.27f, 0.2f, 0.31f), ArmourSlot, tilt);
        model.Box("PauldronCap" + side, upperArm, new(sign * 0.05f, 0.12f, 0f), new(0.22f, 0.05f, 0.26f), PlateSlot, tilt);
        model.Box("PauldronStripe" + side, upperArm, new(sign * 0.075f, -0.09f, 0f), new(0.27f, 0.03f, 0.32f), TrimSlot, tilt);
        model.Limb("UpperArm" + side, upperArm, Frame.UpperArm, 0.14f, JointSlot);
        model.Box("Bicep" + side, upperArm, new(sign * 0.01f, -0.19f, 0f), new(0.16f, 0.15f, 0.17f), PlateSlot);
        var lowerArm = skeleton[side + "LowerArm"];
        model.Ball("Elbow" + side, lowerArm, Vector3.Zero, new(0.15f, 0.15f, 0.15f), JointSlot);
        model.Box("Gauntlet" + side, lowerArm, new(0f, -0.15f, 0f), new(0.19f, 0.26f, 0.21f), ArmourSlot);
        model.Box("GauntletLight" + side, lowerArm, new(sign * 0.1f, -0.15f, 0.02f), new(0.02f, 0.16f, 0.05f), VisorSlot);
        model.Box("Cuff" + side, lowerArm, new(0f, -0.27f, 0f), new(0.2f, 0.05f, 0.22f), TrimSlot);
        model.Box("Fist" + side, skeleton[side + "Hand"], new(0f, -0.06f, 0.01f), new(0.14f, 0.14f, 0.16f), JointSlot);
        model.Box("Knuckles" + side, skeleton[side + "Hand"], new(0f, -0.08f, 0.08f), new(0.13f, 0.06f, 0.04f), PlateSlot);
    }

    // Armoured thighs and shins with two-toned knee and shin guards, calf thrusters and heavy boots.
    private static void BuildLeg(ModelBuilder model, Skeleton skeleton, string side, float sign)
    {
        var upperLeg = skeleton[side + "UpperLeg"];
        model.Box("Thigh" + side, upperLeg, new(0f, -0.24f, 0f), new(0.22f, 0.42f, 0.24f), ArmourSlot);
        model.Box("ThighStripe" + side, upperLeg, new(sign * 0.115f, -0.22f, 0f), new(0.02f, 0.3f, 0.08f), TrimSlot);
        var lowerLeg = skeleton[side + "LowerLeg"];
        model.Box("KneePlate" + side, lowerLeg, new(0f, 0f, 0.11f), new(0.18f, 0.16f, 0.09f), PlateSlot);
        model.Box("Shin" + side, lowerLeg, new(0f, -0.24f, 0f), new(0.21f, 0.42f, 0.23f), ArmourSlot);
        model.Box("ShinGuard" + side, lowerLeg, new(0f, -0.2f, 0.12f), new(0.15f, 0.28f, 0.05f), PlateSlot);
        model.Box("ShinLight" + side, lowerLeg, new(0f, -0.36f, 0.125f), new(0.08f, 0.03f, 0.02f), VisorSlot);
        model.Box("Calf" + side, lowerLeg, new(0f, -0.16f, -0.13f), new(0.15f, 0.22f, 0.07f), JointSlot);
        var foot = skeleton[side + "Foot"];
        model.Box("Boot" + side, foot, new(0f, -0.06f, 0.06f), new(0.24f, 0.14f, 0.36f), JointSlot);
        model.Box("BootToe" + side, foot, new(0f, -0.08f, 0.22f), new(0.22f, 0.1f, 0.1f), TrimSlot);
        model.Box("Heel" + side, foot, new(0f, -0.05f, -0.1f), new(0.2f, 0.12f, 0.08f), ArmourSlot);
    }
}
