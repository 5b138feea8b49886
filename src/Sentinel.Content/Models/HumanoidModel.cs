/*
 * Turns a look record into a figure of scaled primitives hung on skeleton bones, so that moving a
 * bone carries its parts along. Build creates the ModelBuilder with the look's materials first,
 * then the Skeleton on that builder, and only then the parts, since each part needs a bone to hang
 * from. BuildHead adds the face and either headwear or, through BuildHair, a haircut. BuildInjured
 * reuses Build and adds a clip player. Parts refer to colours by slot number, so the slot
 * constants and the material array must stay in step.
 */
using System.Numerics;
using Sentinel.Content.Clips;
using Sentinel.Engine.Animation;
using Sentinel.Engine.Core;
using Sentinel.Engine.Rendering;
using Sentinel.Game;

namespace Sentinel.Content.Models;

/// <summary>
/// A person built from primitives on the biped skeleton: a head with ears, eyes, a nose and the
/// look's haircut, beard or glasses; a torso in the shirt colour (or an open jacket over it, a belly,
/// a skirt widening the hips), arms with hands, legs and shoes, and what the look puts on the head.
/// Material slots: skin, shirt, trousers, shoes, hair, accent, dark details, jacket.
/// </summary>
public sealed class HumanoidModel : BuiltModel
{
    /// <summary>
    /// Slot numbers are indexes into the array returned by Materials. Renumbering or inserting one
    /// without reordering that array would paint parts in the wrong colour.
    /// </summary>
    public const int SkinSlot = 0;
    public const int ShirtSlot = 1;
    public const int TrousersSlot = 2;
    public const int ShoesSlot = 3;
    public const int HairSlot = 4;
    public const int AccentSlot = 5;
    public const int DarkSlot = 6;
    public const int JacketSlot = 7;

    /// <summary>
    /// Private, so a model is made through Build, which passes a skeleton created on the same
    /// builder.
    /// </summary>
    private HumanoidModel(ModelBuilder model, Skeleton skeleton)
        : base(model)
    {
        Skeleton = skeleton;
    }

    public Skeleton Skeleton { get; }

    /// <summary>
    /// Entries stand in slot order, 0 to 7. A Jacket of 0 means no jacket; the last entry then
    /// repeats the shirt colour, so the array keeps eight entries whatever the look.
    /// </summary>
    public static Material[] Materials(HumanoidLook look) =>
    [
        Palette.Paint(look.SkinTone), Palette.Paint(look.Shirt), Palette.Paint(look.Trousers), Palette.Paint(look.Shoes),
        Palette.Paint(look.Hair), Palette.Paint(look.Accent), Palette.Paint(0x1A1A1A), Palette.Paint(look.Jacket != 0 ? look.Jacket : look.Shirt),
    ];

    public static HumanoidModel Build(string name, HumanoidLook look, Transform? parent = null)
    {
        var model = new ModelBuilder(name, Materials(look), parent);
        // Height and Width are multipliers on the adult frame, with 1 leaving it unchanged. At
        // height 1.1 the upper leg becomes 0.44 * 1.1 = 0.484. Lengths read from p are already
        // scaled and must not be multiplied by h again.
        var p = Proportions.Adult.Scaled(look.Height, look.Width);
        var skeleton = new Skeleton(model, p);
        var h = look.Height;
        var w = look.Width;

        var hips = skeleton[Bones.Hips];
        model.Box("Pelvis", hips, new(0f, -0.02f * h, 0f), new(0.34f * w, 0.16f * h, 0.2f * w), TrousersSlot);
        model.Box("Belt", hips, new(0f, 0.06f * h, 0f), new(0.35f * w, 0.035f * h, 0.21f * w), DarkSlot);
        if (look.Skirt)
        {
            model.Part("Skirt", hips, Primitives.Cone, new(0f, -0.12f * h, 0f), new(0.46f * w, 0.3f * h, 0.34f * w), ShirtSlot);
        }
        // Waist, belly, torso, collar, bust and vest bands are all sized from this width, so they
        // widen or narrow together.
        var torsoWidth = (look.Female ? 0.32f : 0.38f) * w;
        var jacket = look.Jacket != 0;
        // The outer layer's slot, used for waist, torso, shoulders and upper arms; the open jacket
        // shows the shirt only through the front panels added below.
        var coat = jacket ? JacketSlot : ShirtSlot;
        var spine = skeleton[Bones.Spine];
        // A belly widens the waist as well as adding the ball: at Belly 0.5 the factor is 0.88 +
        // 0.1 = 0.98 of the torso width, and the ball is 0.18 * w deep.
        model.Box("Waist", spine, new(0f, 0.04f * h, 0f), new(torsoWidth * (0.88f + look.Belly * 0.2f), 0.16f * h, 0.2f * w), coat);
        if (look.Belly > 0f)
        {
            model.Ball("Belly", spine, new(0f, 0.05f * h, 0.07f * w), new Vector3(torsoWidth * 0.85f, 0.22f * h, (0.12f + 0.12f * look.Belly) * w), ShirtSlot);
        }
        var chest = skeleton[Bones.Chest];
        model.Box("Torso", chest, new(0f, 0.06f * h, 0f), new(torsoWidth, 0.26f * h, 0.22f * w), coat);
        if (jacket)
        {
            // The torso is 0.22 * w deep, so its front face lies at 0.11 * w. Centring this thin
            // panel at 0.112 * w keeps its face just in front; further back it would sink into the
            // jacket.
            model.Box("ShirtFront", chest, new(0f, 0.04f * h, 0.112f * w), new(torsoWidth * 0.34f, 0.28f * h, 0.01f), ShirtSlot);
            model.Box("ShirtFrontLow", spine, new(0f, 0.04f * h, 0.102f * w), new(torsoWidth * 0.3f, 0.16f * h, 0.01f), ShirtSlot);
            model.Box("Collar", chest, new(0f, 0.2f * h, -0.02f * w), new(torsoWidth * 0.62f, 0.05f * h, 0.2f * w), JacketSlot);
        }
        if (look.Female)
        {
            model.Box("Bust", chest, new(0f, 0.07f * h, 0.1f * w), new(torsoWidth * 0.8f, 0.1f * h, 0.06f * w), ShirtSlot);
        }
        if (look.Vest)
        {
            model.Box("VestBand", chest, new(0f, 0.02f * h, 0f), new(torsoWidth * 1.04f, 0.04f * h, 0.23f * w), AccentSlot);
            model.Box("VestBandLow", skeleton[Bones.Spine], new(0f, 0.02f * h, 0f), new(torsoWidth * 0.92f, 0.04f * h, 0.21f * w), AccentSlot);
        }
        if (look.Badge)
        {
            // Only the position follows the build; the badge itself keeps one size on everybody.
            // Negative x is the figure's left.
            model.Box("Badge", chest, new(-0.09f * w, 0.1f * h, 0.115f * w), new(0.05f, 0.06f, 0.015f), AccentSlot);
        }
        var neck = skeleton[Bones.Neck];
        model.Tube("NeckSkin", neck, new(0f, 0.03f * h, 0f), new(0.1f * w, 0.1f * h, 0.1f * w), SkinSlot);
        BuildHead(model, skeleton[Bones.Head], look);

        // The side name is joined to a limb name to look up the bone, so these strings must match
        // the skeleton's bone names.
        foreach (var side in new[] { "Left", "Right" })
        {
            var armThickness = (look.Female ? 0.085f : 0.1f) * w;
            model.Ball("Shoulder" + side, skeleton[side + "UpperArm"], new(0f, -0.02f, 0f), new(armThickness * 1.25f, armThickness * 1.1f, armThickness * 1.25f), coat);
            model.Limb("UpperArm" + side, skeleton[side + "UpperArm"], p.UpperArm, armThickness, coat);
            // Sleeve length follows the outfit: a jacket covers the forearm, a vest or badge gives
            // a long shirt sleeve, and anything else leaves bare skin.
            model.Limb("LowerArm" + side, skeleton[side + "LowerArm"], p.LowerArm, armThickness * 0.85f, jacket ? JacketSlot : look.Vest || look.Badge ? ShirtSlot : SkinSlot);
            model.Ball("Hand" + side, skeleton[side + "Hand"], new(0f, -0.05f * h, 0f), new(0.08f, 0.11f, 0.06f), SkinSlot);
            var legThickness = (look.Female ? 0.13f : 0.14f) * w;
            model.Limb("UpperLeg" + side, skeleton[side + "UpperLeg"], p.UpperLeg, legThickness, look.Skirt ? SkinSlot : TrousersSlot);
            model.Limb("LowerLeg" + side, skeleton[side + "LowerLeg"], p.LowerLeg, legThickness * 0.8f, look.Skirt ? SkinSlot : TrousersSlot);
            // The box is slightly taller than the foot so that it overlaps the ankle. With a foot
            // height of 0.08 it is 0.1 tall and runs from 0.01 above the foot joint to 0.09 below.
            model.Box("Shoe" + side, skeleton[side + "Foot"], new(0f, -p.FootHeight * 0.5f, 0.05f), new(0.1f * w, p.FootHeight + 0.02f, 0.25f * h), ShoesSlot);
        }
        model.Shadow(0.45f * w);
        return new HumanoidModel(model, skeleton);
    }

    /// <summary>A person lying on the ground in pain, playing the humanoid clip "inPain".</summary>
    public static HumanoidModel BuildInjured(string name, HumanoidLook look, Transform? parent = null)
    {
        // The geometry is the same as a standing person's; the lying pose comes from the clip
        // alone.
        var model = Build(name, look, parent);
        var player = model.Root.AddComponent<ClipPlayer>();
        player.AddClips(HumanoidClips.All);
        player.DefaultClip = ClipNames.InPain;
        return model;
    }

    private static void BuildHead(ModelBuilder model, Transform head, HumanoidLook look)
    {
        // The head scales by height only, so a broad look does not stretch the face.
        var s = look.Height;
        model.Ball("Skull", head, new(0f, 0.1f * s, 0f), new Vector3(0.2f, 0.24f, 0.22f) * s, SkinSlot);
        model.Ball("Nose", head, new(0f, 0.09f * s, 0.11f * s), new Vector3(0.04f, 0.05f, 0.05f) * s, SkinSlot);
        model.Box("EyeLeft", head, new(-0.045f * s, 0.13f * s, 0.1f * s), new Vector3(0.03f, 0.025f, 0.02f) * s, DarkSlot);
        model.Box("EyeRight", head, new(0.045f * s, 0.13f * s, 0.1f * s), new Vector3(0.03f, 0.025f, 0.02f) * s, DarkSlot);
        model.Box("EarLeft", head, new(-0.1f * s, 0.11f * s, 0f), new Vector3(0.025f, 0.06f, 0.04f) * s, SkinSlot);
        model.Box("EarRight", head, new(0.1f * s, 0.11f * s, 0f), new Vector3(0.025f, 0.06f, 0.04f) * s, SkinSlot);
        if (look.Glasses)
        {
            // One bar spans both eyes. Its front face, at about 0.12 * s, lies ahead of the eyes'
            // 0.11 * s, which keeps it visible over them.
            model.Box("Glasses", head, new(0f, 0.13f * s, 0.112f * s), new Vector3(0.17f, 0.04f, 0.015f) * s, DarkSlot);
        }
        if (look.Beard)
        {
            model.Box("Beard", head, new(0f, 0.03f * s, 0.075f * s), new Vector3(0.17f, 0.09f, 0.09f) * s, HairSlot);
            model.Box("Moustache", head, new(0f, 0.065f * s, 0.11f * s), new Vector3(0.09f, 0.02f, 0.03f) * s, HairSlot);
        }
        // Headwear replaces the hair: BuildHair runs only in the default case, so long hair or a
        // ponytail is not drawn under a cap. Beard and glasses are added before this and stay.
        switch (look.Headwear)
        {
            case Headwear.Beanie:
                model.Ball("Beanie", head, new(0f, 0.17f * s, -0.005f), new Vector3(0.22f, 0.16f, 0.235f) * s, ShirtSlot);
                break;
            case Headwear.Hood:
                model.Ball("Hood", head, new(0f, 0.13f * s, -0.025f * s), new Vector3(0.25f, 0.28f, 0.26f) * s, ShirtSlot);
                model.Box("Mask", head, new(0f, 0.06f * s, 0.1f * s), new Vector3(0.17f, 0.07f, 0.04f) * s, AccentSlot);
                break;
            case Headwear.PoliceCap:
                model.Tube("CapCrown", head, new(0f, 0.22f * s, 0f), new Vector3(0.23f, 0.08f, 0.24f) * s, ShirtSlot);
                model.Box("CapPeak", head, new(0f, 0.19f * s, 0.12f * s), new Vector3(0.16f, 0.015f, 0.08f) * s, DarkSlot);
                model.Box("CapBadge", head, new(0f, 0.23f * s, 0.12f * s), new Vector3(0.04f, 0.04f, 0.01f) * s, AccentSlot);
                break;
            case Headwear.Cap:
                model.Ball("CapCrown", head, new(0f, 0.18f * s, 0f), new Vector3(0.215f, 0.12f, 0.23f) * s, AccentSlot);
                model.Box("CapPeak", head, new(0f, 0.17f * s, 0.12f * s), new Vector3(0.15f, 0.015f, 0.1f) * s, AccentSlot);
                break;
            default:
                BuildHair(model, head, look.HairStyle, s);
                break;
        }
    }

    private static void BuildHair(ModelBuilder model, Transform head, HairStyle style, float s)
    {
        // Returns before the hair ball is added, leaving the crown bare.
        if (style == HairStyle.Bald)
        {
            // A fringe left round the back of the head.
            model.Box("HairFringe", head, new(0f, 0.09f * s, -0.085f * s), new Vector3(0.19f, 0.06f, 0.06f) * s, HairSlot);
            return;
        }
        // Base for every style but bald. Shifted back, it ends at 0.1 * s in front, behind the
        // skull's 0.11 * s, so the face stays clear while the top and back are covered.
        model.Ball("Hair", head, new(0f, 0.15f * s, -0.015f * s), new Vector3(0.215f, 0.17f, 0.23f) * s, HairSlot);
        // A style without a case here gets the plain hair ball and nothing more.
        switch (style)
        {
            case HairStyle.Quiff:
                model.Box("Quiff", head, new(0f, 0.23f * s, 0.06f * s), new Vector3(0.15f, 0.06f, 0.1f) * s, HairSlot, new(-20f, 0f, 0f));
                break;
            case HairStyle.Long:
                model.Box("HairBack", head, new(0f, 0.02f * s, -0.09f * s), new Vector3(0.2f, 0.26f, 0.07f) * s, HairSlot);
                break;
            case HairStyle.Ponytail:
                model.Ball("Ponytail", head, new(0f, 0.06f * s, -0.14f * s), new Vector3(0.07f, 0.2f, 0.07f) * s, HairSlot);
                break;
            case HairStyle.Bun:
                model.Ball("Bun", head, new(0f, 0.24f * s, -0.07f * s), new Vector3(0.1f, 0.1f, 0.1f) * s, HairSlot);
                break;
        }
    }
}
