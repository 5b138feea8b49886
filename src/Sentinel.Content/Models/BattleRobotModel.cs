/*
 * Builds the enemy battle robot out of boxes, tubes and balls hung on a biped skeleton. Build
 * takes paint and size from the variant, starts the builder with its material list, makes a
 * skeleton of matching size, and fixes each part to a bone before the private constructor wraps
 * builder and skeleton together. WaveKit.MarchingRobot calls Build, then puts the clip player and
 * the path mover on the finished Root.
 */
using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Rendering;

namespace Sentinel.Content.Models;

/// <summary>
/// An enemy battle robot on the biped skeleton, so the humanoid clips ("walk", "walkAndLook",
/// "attack"…) play on it: a hulking dark frame, a small head with a red eye slit, an arm cannon
/// and glowing vents. Variants change the paint and size.
/// </summary>
public sealed class BattleRobotModel : BuiltModel
{
    private static readonly uint[] Paints = [0x5D4037, 0x424242, 0x6D1B1B];

    private BattleRobotModel(ModelBuilder model, Skeleton skeleton)
        : base(model)
    {
        Skeleton = skeleton;
    }

    public Skeleton Skeleton { get; }

    public static BattleRobotModel Build(string name, int variant, Transform? parent = null)
    {
        // Indexes into the material array passed to the builder below; parts pick their colour by
        // them, so both orders must change together.
        const int plate = 0, frame = 1, glow = 2, metal = 3;
        // Dropping the sign keeps the remainders below from going negative. Paint cycles every
        // three variants and size every two, so looks repeat after six: variant 4 gets paint 1 at
        // size 1.25, variant 5 paint 2 at size 1.4.
        var v = System.Math.Abs(variant);
        var model = new ModelBuilder(name, [Palette.Paint(Paints[v % Paints.Length]), Palette.Paint(0x1F1F1F), Palette.Glow(0xFF3D00), Palette.Paint(0x8D9399)], parent);
        var size = 1.25f + (v % 2) * 0.15f;
        var skeleton = new Skeleton(model, Proportions.Adult.Scaled(size, 1.35f));
        model.Box("Pelvis", skeleton[Bones.Hips], new(0f, 0f, 0f), new Vector3(0.5f, 0.25f, 0.35f) * size, frame);
        model.Box("Abdomen", skeleton[Bones.Spine], new(0f, 0.06f, 0f), new Vector3(0.4f, 0.22f, 0.3f) * size, frame);
        var chest = skeleton[Bones.Chest];
        model.Box("Hull", chest, new(0f, 0.1f, 0.02f), new Vector3(0.75f, 0.45f, 0.48f) * size, plate, new(8f, 0f, 0f));
        model.Box("Vent", chest, new(0f, 0.05f, 0.27f * size), new Vector3(0.36f, 0.1f, 0.04f) * size, glow);
        model.Box("Hump", chest, new Vector3(0f, 0.2f, -0.22f) * size, new Vector3(0.5f, 0.3f, 0.25f) * size, metal);
        var head = skeleton[Bones.Head];
        model.Box("Head", head, new(0f, 0.08f, 0.03f), new Vector3(0.22f, 0.18f, 0.26f) * size, plate);
        // The forward offset scales with size so the slit stays just proud of the head: at 1.25
        // the face ends at 0.1925 and the slit starts at 0.19375.
        model.Box("EyeSlit", head, new(0f, 0.09f, 0.165f * size), new Vector3(0.18f, 0.04f, 0.02f) * size, glow);
        foreach (var side in new[] { "Left", "Right" })
        {
            var sign = side == "Left" ? -1f : 1f;
            var p = skeleton.Proportions;
            model.Box("Shoulder" + side, skeleton[side + "UpperArm"], new(sign * 0.06f, 0.02f, 0f), new Vector3(0.3f, 0.26f, 0.34f) * size, plate);
            model.Limb("UpperArm" + side, skeleton[side + "UpperArm"], p.UpperArm, 0.17f * size, frame);
            // Centred halfway down the bone but size times its length, so at 1.25 the plate runs
            // an eighth of the length past either joint.
            model.Box("Forearm" + side, skeleton[side + "LowerArm"], new(0f, -p.LowerArm * 0.5f, 0f), new Vector3(0.22f, p.LowerArm, 0.24f) * size, plate);
            if (side == "Right")
            {
                // The tube's length lies along y, and the quarter turn about x points it forward.
                model.Tube("Cannon", skeleton[side + "Hand"], new(0f, -0.05f, 0.1f), new Vector3(0.14f, 0.5f, 0.14f) * size, metal, new(90f, 0f, 0f));
                model.Ball("Muzzle", skeleton[side + "Hand"], new(0f, -0.05f, 0.36f * size), new Vector3(0.1f, 0.1f, 0.06f) * size, glow);
            }
            else
            {
                model.Box("Claw", skeleton[side + "Hand"], new(0f, -0.07f, 0f), new Vector3(0.18f, 0.16f, 0.2f) * size, metal);
            }
            model.Box("Thigh" + side, skeleton[side + "UpperLeg"], new(0f, -p.UpperLeg * 0.5f, 0f), new Vector3(0.24f, p.UpperLeg, 0.26f) * size, frame);
            model.Box("Shin" + side, skeleton[side + "LowerLeg"], new(0f, -p.LowerLeg * 0.5f, 0.02f), new Vector3(0.26f, p.LowerLeg, 0.3f) * size, plate);
            model.Box("Foot" + side, skeleton[side + "Foot"], new(0f, -p.FootHeight * 0.5f, 0.08f), new Vector3(0.3f, 0.14f, 0.42f) * size, metal);
        }
        model.Shadow(0.8f * size);
        return new BattleRobotModel(model, skeleton);
    }
}
