/*
 * Builds the game's models in headless scenes and checks them against the names and materials that
 * other content relies on. Models supplies the cases, each with a builder, the nodes it must have
 * and the clips that must fit it, and one theory runs the same checks on them all. The remaining
 * tests compare looks: the robot's skins must differ from one another, and civilians must vary
 * enough. Descendants turns a model's tree into the flat list that the name checks use.
 */
using Sentinel.Content.Clips;
using Sentinel.Content.Models;
using Sentinel.Engine.Animation;
using Sentinel.Engine.Core;
using Sentinel.Engine.Rendering;

namespace Sentinel.Game.Tests.Content;

public sealed class ModelContentTests
{
    /// <summary>Each model: how to build it, the named nodes content relies on, and the clips that must fit its bones.</summary>
    public static TheoryData<string, Func<GameObject>, string[], IReadOnlyList<AnimationClip>> Models() => new()
    {
        { "robot skin 0", () => RobotModel.Build("r", 0).Root, RobotNodes, RobotClips.All },
        { "robot skin 1", () => RobotModel.Build("r", 1).Root, RobotNodes, RobotClips.All },
        { "robot skin 2", () => RobotModel.Build("r", 2).Root, RobotNodes, RobotClips.All },
        { "civilian man", () => HumanoidModel.Build("h", HumanoidLooks.Civilian(3, female: false)).Root, [.. Bones.All], HumanoidClips.All },
        { "civilian woman", () => HumanoidModel.Build("h", HumanoidLooks.Civilian(1, female: true)).Root, ["HairBack", "Skirt", .. Bones.All], HumanoidClips.All },
        { "criminal", () => HumanoidModel.Build("h", HumanoidLooks.Criminal(1)).Root, ["Hood", "Mask", .. Bones.All], HumanoidClips.All },
        { "officer", () => HumanoidModel.Build("h", HumanoidLooks.Officer(0)).Root, ["CapPeak", "Badge", .. Bones.All], HumanoidClips.All },
        { "paramedic", () => HumanoidModel.Build("h", HumanoidLooks.Paramedic(2, female: true)).Root, ["VestBand", .. Bones.All], HumanoidClips.All },
        { "man in a jacket with a quiff", () => HumanoidModel.Build("h", HumanoidLooks.Civilian(0, female: false) with { HairStyle = HairStyle.Quiff, Jacket = 0x35506F }).Root, ["Quiff", "ShirtFront", "Collar", .. Bones.All], HumanoidClips.All },
        { "bald man with a beard and a belly", () => HumanoidModel.Build("h", HumanoidLooks.Civilian(0, female: false) with { HairStyle = HairStyle.Bald, Beard = true, Belly = 0.6f }).Root, ["HairFringe", "Beard", "Belly", .. Bones.All], HumanoidClips.All },
        { "woman with a ponytail and glasses", () => HumanoidModel.Build("h", HumanoidLooks.Civilian(0, female: true) with { HairStyle = HairStyle.Ponytail, Glasses = true }).Root, ["Ponytail", "Glasses", .. Bones.All], HumanoidClips.All },
        { "woman with a bun", () => HumanoidModel.Build("h", HumanoidLooks.Civilian(0, female: true) with { HairStyle = HairStyle.Bun }).Root, ["Bun", .. Bones.All], HumanoidClips.All },
        { "injured person", () => HumanoidModel.BuildInjured("h", HumanoidLooks.Civilian(5, female: false)).Root, [.. Bones.All], HumanoidClips.All },
        { "battle robot", () => BattleRobotModel.Build("b", 1).Root, ["Cannon", "EyeSlit", .. Bones.All], HumanoidClips.All },
        { "jet", () => JetModel.Build("j").Root, [JetModel.BodyName, JetModel.MainRotorName, JetModel.TailRotorName], JetClips.All },
        { "helicopter", () => HelicopterModel.Build("c").Root, [JetModel.MainRotorName, JetModel.TailRotorName], JetClips.All },
        { "drone", () => DroneModel.Build("d").Root, ["Rotor0", "Rotor1", "Rotor2", "Rotor3", "Eye"], [VehicleClips.RotorSpin] },
        { "sedan", () => CarModel.Build("s", CarKind.Sedan).Root, [.. CarModel.WheelNames, "Roof"], [VehicleClips.WheelSpin] },
        { "van", () => CarModel.Build("s", CarKind.Van).Root, [.. CarModel.WheelNames, "Windscreen"], [VehicleClips.WheelSpin] },
        { "police car", () => CarModel.Build("s", CarKind.PoliceCar).Root, [.. CarModel.WheelNames, "LightBarBlue"], [VehicleClips.WheelSpin] },
        { "ambulance", () => CarModel.Build("s", CarKind.Ambulance).Root, [.. CarModel.WheelNames, "CrossPost", "LightBarRed"], [VehicleClips.WheelSpin] },
        { "bus", () => CarModel.Build("s", CarKind.Bus).Root, [.. CarModel.WheelNames, "RoofCap"], [VehicleClips.WheelSpin] },
        { "armoured van", () => CarModel.Build("s", CarKind.ArmouredVan).Root, [.. CarModel.WheelNames, "ArmourSide"], [VehicleClips.WheelSpin] },
    };

    /// <summary>
    /// Shared by the robot skin rows. Bones.All is spread in at the end, so a bone added there is
    /// demanded of the robot as well as of the people.
    /// </summary>
    private static readonly string[] RobotNodes =
        ["FlyJetLeft", "FlyJetRight", "FinTipLeft", "FinTipRight", RobotModel.RocketLauncherName, RobotModel.KickMountName, RobotModel.CarryPointName, "Visor", .. Bones.All];

    /// <summary>
    /// The first value only labels the case in the test report; the builder runs later, inside the
    /// scene.
    /// </summary>
    [Theory]
    [MemberData(nameof(Models))]
    public void Every_model_builds_dressed_with_its_named_parts_and_bones_that_its_clips_name(
        string _, Func<GameObject> build, string[] nodes, IReadOnlyList<AnimationClip> clips)
    {
        GameObject root = null!;
        // The builder is handed over as a lambda because models are to be made while a scene is
        // being built; root is filled in from there.
        using var scene = new ContentScene(() => root = build());
        // One frame runs before the checks, so errors that components log in it are caught by the
        // last assertion too.
        scene.Step();

        var skin = root.GetComponent<SkinnedRenderer>()!;
        Assert.True(skin.Parts.Count >= 8, $"only {skin.Parts.Count} parts");
        // A part's slot is an index into Materials and InRange includes both ends, hence the minus
        // one: four materials allow slots 0 to 3.
        Assert.All(skin.Parts, part => Assert.InRange(part.Slot, 0, skin.Materials.Length - 1));
        Assert.All(skin.Parts, part => Assert.NotNull(part.Renderer.Material));
        // Names go into a set, so two nodes with the same name count as one and are not noticed
        // here.
        var names = Descendants(root.Transform).Select(node => node.Name).ToHashSet();
        Assert.All(nodes, node => Assert.Contains(node, names));
        // Clips find bones by name, so a track for a bone the model lacks would have nothing to
        // move. Tracks without a bone name are skipped, as there is no node to look for.
        var missing = clips.SelectMany(clip => clip.Tracks.Select(track => (clip.Name, track.Bone)))
            .Where(entry => entry.Bone.Length > 0 && !names.Contains(entry.Bone)).Distinct().ToList();
        Assert.Empty(missing);
        // ContentScene clears the static log before it loads the scene, so errors from earlier
        // tests don't count here.
        Assert.DoesNotContain(Log.History, entry => entry.Level == LogLevel.Error);
    }

    [Fact]
    public void The_robot_launcher_starts_hidden_and_the_three_skins_dress_it_differently()
    {
        RobotModel robot = null!;
        using var scene = new ContentScene(() => robot = RobotModel.Build("Robot", 0));
        scene.Step();

        Assert.False(robot.RocketLauncher.ActiveSelf);
        Assert.Equal(2, robot.FlyJets.Count);
        // One robot is dressed in each skin in turn. The torso colour has to be read straight
        // after SetSkin, before the next skin replaces it.
        var armours = Enumerable.Range(0, RobotSkins.Count).Select(skin =>
        {
            robot.SetSkin(skin);
            return robot.Skin.Parts.First(part => part.Renderer.Name == "Torso").Renderer.Material!.Color;
        }).ToList();
        // The three is fixed, so a fourth skin with a torso colour of its own would fail here
        // until the number is raised.
        Assert.Equal(3, armours.Distinct().Count());
    }

    [Fact]
    public void The_three_skins_differ_in_every_slot_so_they_read_apart_at_a_glance()
    {
        var skins = Enumerable.Range(0, RobotSkins.Count).Select(RobotSkins.Get).ToList();

        // The slot count comes from the first skin, so a skin with fewer slots would throw on the
        // index rather than pass.
        for (var slot = 0; slot < skins[0].Length; slot++)
        {
            // As many distinct colours as skins means that no two skins share a colour in this
            // slot.
            Assert.Equal(skins.Count, skins.Select(skin => skin[slot].Color).Distinct().Count());
        }
        // A black emissive colour gives off no light, so these two checks keep the visor and the
        // jets glowing in each skin.
        Assert.All(skins, skin => Assert.NotEqual(Color.Black, skin[RobotSkins.VisorSlot].Emissive));
        Assert.All(skins, skin => Assert.NotEqual(Color.Black, skin[RobotSkins.JetSlot].Emissive));
    }

    [Fact]
    public void Civilians_vary_in_haircut_face_clothes_and_build()
    {
        // Variants 0 to 23, each as a man and a woman, give 48 looks to search.
        var looks = Enumerable.Range(0, 24).SelectMany(v => new[] { HumanoidLooks.Civilian(v, female: false), HumanoidLooks.Civilian(v, female: true) }).ToList();

        // Each hair style must turn up among the 48 looks, so a style added to the enum but not
        // given to civilians fails here.
        Assert.Equal(Enum.GetValues<HairStyle>().Length, looks.Select(look => look.HairStyle).Distinct().Count());
        Assert.Contains(looks, look => look.Beard);
        Assert.Contains(looks, look => look.Glasses);
        // Zero stands for no jacket; other values are its colour.
        Assert.Contains(looks, look => look.Jacket != 0);
        Assert.Contains(looks, look => look.Belly > 0f);
        Assert.Contains(looks, look => look.Skirt);
        Assert.True(looks.Select(look => look.Height).Distinct().Count() >= 4);
    }

    /// <summary>
    /// Walks the tree depth first, each node before its children: a root with children A and B,
    /// where A holds C, gives root, A, C, B. The sequence is lazy, so it must be read while the
    /// scene is still alive.
    /// </summary>
    private static IEnumerable<Transform> Descendants(Transform node)
    {
        yield return node;
        for (var i = 0; i < node.ChildCount; i++)
        {
            foreach (var child in Descendants(node.GetChild(i)))
            {
                yield return child;
            }
        }
    }
}
