/*
 * Builds the library of humanoid animation clips and hands them out by name. The first use of All
 * or Get runs Create once, which makes numbered variants of the basic moves in a loop and then
 * adds the single story clips. Each private factory feeds bone tracks to a ClipBuilder; the walks
 * and runs come from Gait instead, and WalkAndLookClip mixes both. Key times are fractions of a
 * pass, from 0 to 1, so changing a clip's length stretches its whole motion. The finished clips
 * are shared: each caller gets the same instances.
 */
using System.Numerics;
using Sentinel.Content.Models;
using Sentinel.Engine.Animation;
using Sentinel.Game;
using static Sentinel.Game.ClipNames;

namespace Sentinel.Content.Clips;

/// <summary>
/// The humanoid clip library, one clip under each of the game's <see cref="ClipNames"/>. Enemy clip sets follow the prefix-and-count
/// rule: "idle" alone, or "idle1"…"idle3"; the same for walk, run, attack, hit and death. The attack
/// clips loop and call <see cref="ApplyDamage"/> at the moment of impact on every pass.
/// </summary>
public static class HumanoidClips
{
    /// <summary>
    /// The event travels in the clip as this string, so whatever answers it has to match the
    /// spelling exactly. As a public constant it is also copied into other assemblies when they are
    /// compiled, so they need rebuilding if it changes.
    /// </summary>
    public const string ApplyDamage = "ApplyDamage";

    /// <summary>
    /// Lazy with its default mode lets only one thread run Create, while others wait for the
    /// finished list. An exception thrown by Create would be kept and thrown again on each later
    /// access.
    /// </summary>
    private static readonly Lazy<IReadOnlyList<AnimationClip>> _all = new(Create);

    /// <summary>Every humanoid clip, each under its own name.</summary>
    public static IReadOnlyList<AnimationClip> All => _all.Value;

    /// <summary>
    /// Scans the list from the start and compares names exactly, case included. An unknown name
    /// throws InvalidOperationException rather than giving null, and if two clips shared a name the
    /// earlier one would win.
    /// </summary>
    public static AnimationClip Get(string name) => All.First(clip => clip.Name == name);

    /// <summary>
    /// The bare names Idle, Walk, Run and so on come from ClipNames through the static using, while
    /// Gait.Walk and Gait.Run are the stepping numbers. A new clip can be reached only once it is
    /// added here.
    /// </summary>
    private static List<AnimationClip> Create()
    {
        var clips = new List<AnimationClip>();
        // Makes the unnumbered clip and variants 1 to 3 of six moves, 24 clips in all. The
        // unnumbered one is variant 0, a motion of its own and not a copy of variant 1.
        for (var v = 0; v <= 3; v++)
        {
            var suffix = v == 0 ? "" : v.ToString(System.Globalization.CultureInfo.InvariantCulture);
            clips.Add(IdleClip(Idle + suffix, v));
            // Even variants keep the normal swing and odd ones widen it by a tenth, while each
            // step up is 6 % quicker. Variant 3 lasts 1.1 / 1.18 = 0.93 s and covers 1.5 * 1.1 =
            // 1.65 m, about 1.77 m/s against 1.36 for variant 0, so the choice of variant also
            // changes the pace over the ground.
            clips.Add(Gait.Walk.Scaled(1f + v * 0.06f, 1f + (v % 2) * 0.1f).Clip(Walk + suffix));
            // Odd runs shorten the swing, and the stride with it. Variant 1 covers 3.4 * 0.92 =
            // 3.13 m in 0.68 / 1.05 = 0.65 s, so despite its quicker steps it moves at about 4.8
            // m/s, slower than the 5 m/s of variant 0.
            clips.Add(Gait.Run.Scaled(1f + v * 0.05f, 1f - (v % 2) * 0.08f).Clip(Run + suffix));
            clips.Add(AttackClip(Attack + suffix, v, withDamage: true));
            clips.Add(HitClip(Hit + suffix, v));
            clips.Add(DeathClip(Death + suffix, v));
        }
        // The same motion as the unnumbered walk, whose scale factors are both 1, registered under
        // a second name because Get tells names apart by case.
        clips.Add(Gait.Walk.Clip(WalkCapital));
        clips.Add(WalkAndLookClip());
        // Reuses the left-arm attack without its event, so playing it in a scene raises no
        // ApplyDamage.
        clips.Add(AttackClip(CutSceneAttack, 1, withDamage: false));
        clips.Add(TalkingClip());
        clips.Add(ThankfulClip());
        clips.Add(GotShotClip());
        clips.Add(LoveClip());
        clips.Add(InPainClip());
        clips.Add(StumbleClip());
        clips.Add(CheerClip());
        clips.Add(WaveClip());
        clips.Add(PointClip());
        clips.Add(CarriedClip());
        clips.Add(HandsUpClip());
        return clips;
    }

    // Breathing, with a weight shift, a look around or folded arms as variants.
    private static AnimationClip IdleClip(string name, int variant)
    {
        // The two arms sway half a pass apart (0.1 and 0.6), so they do not move in step. Variants
        // last 2.4, 2.7, 3.0 and 3.3 s.
        var clip = new ClipBuilder(name, 2.4f + variant * 0.3f)
            .Oscillate(Bones.Chest, TrackProperty.Rotation, new(-2f, 0f, 0f), new(2f, 0f, 0f))
            .Oscillate(Bones.LeftUpperArm, TrackProperty.Rotation, new(0f, 0f, -5f), new(2f, 0f, -2f), 0.1f)
            .Oscillate(Bones.RightUpperArm, TrackProperty.Rotation, new(0f, 0f, 5f), new(2f, 0f, 2f), 0.6f)
            .Hold(Bones.LeftLowerArm, variant == 3 ? -100f : -8f)
            .Hold(Bones.RightLowerArm, variant == 3 ? -100f : -8f);
        // Folded arms: the sideways angles have the opposite signs to the resting -5 and 5, which
        // brings the arms in across the body, and the elbows above are bent to -100 instead of -8.
        if (variant == 3)
        {
            clip.Hold(Bones.LeftUpperArm, -20f, 0f, 25f).Hold(Bones.RightUpperArm, -20f, 0f, -25f);
        }
        // Variant 2 looks around, turning the head up to 40 degrees either way; the others only
        // drift by 6.
        clip.Oscillate(Bones.Head, TrackProperty.Rotation, Vector3.Zero, new(0f, variant == 2 ? 40f : 6f, 0f), 0f);
        // The weight shift slides the hips 4 cm to either side and tilts them 3 degrees. Position
        // and rotation are separate tracks, so both can run on the same bone.
        if (variant == 1)
        {
            clip.Oscillate(Bones.Hips, TrackProperty.Position, Vector3.Zero, new(0.04f, 0f, 0f))
                .Oscillate(Bones.Hips, TrackProperty.Rotation, Vector3.Zero, new(0f, 0f, 3f));
        }
        return clip.Build();
    }

    // Wind-up, strike at 45 %, recover; variants: right punch, left hook, kick, overhead swing.
    private static AnimationClip AttackClip(string name, int variant, bool withDamage)
    {
        // Later variants are slower: 0.9, 0.95, 1.0 and 1.05 s. Impact stays at 0.45 of the pass,
        // so it falls at 0.405 s in variant 0 and about 0.47 s in variant 3.
        var clip = new ClipBuilder(name, 0.9f + variant * 0.05f);
        switch (variant)
        {
            // The thigh first swings back to 25 with the knee folded to 70, then whips forward to
            // -80 while the knee straightens to 5, so the leg is at full reach at 0.45. The spine
            // leans back against it and the arms stay up in a fixed guard.
            case 2:
                clip.Pitch(Bones.RightUpperLeg, (0f, 0f), (0.3f, 25f), (0.45f, -80f), (0.7f, -60f), (1f, 0f))
                    .Pitch(Bones.RightLowerLeg, (0f, 0f), (0.3f, 70f), (0.45f, 5f), (0.7f, 40f), (1f, 0f))
                    .Rotate(Bones.Spine, (0f, 0f, 0f, 0f), (0.45f, -12f, 0f, 0f), (1f, 0f, 0f, 0f))
                    .Hold(Bones.LeftUpperArm, -30f, 0f, -20f).Hold(Bones.RightUpperArm, -30f, 0f, 20f)
                    .Hold(Bones.LeftLowerArm, -90f).Hold(Bones.RightLowerArm, -90f);
                break;
            // Both arms rise to -170 by 0.35 and drop to -60 by 0.45, a fall of 110 degrees in a
            // tenth of the pass, while the spine goes from leaning back 15 to bending forward 25.
            case 3:
                clip.Rotate(Bones.RightUpperArm, (0f, 0f, 0f, 10f), (0.35f, -170f, 0f, 10f), (0.45f, -60f, 0f, 5f), (1f, 0f, 0f, 8f))
                    .Rotate(Bones.LeftUpperArm, (0f, 0f, 0f, -10f), (0.35f, -170f, 0f, -10f), (0.45f, -60f, 0f, -5f), (1f, 0f, 0f, -8f))
                    .Pitch(Bones.Spine, (0f, 0f), (0.35f, -15f), (0.45f, 25f), (1f, 0f));
                break;
            // Variants 0 and 1, and any value other than 2 or 3, share one set of punch angles;
            // only the striking side and the direction of the chest's twist differ.
            default:
                var (upper, lower, twist) = variant == 1
                    ? (Bones.LeftUpperArm, Bones.LeftLowerArm, 30f)
                    : (Bones.RightUpperArm, Bones.RightLowerArm, -30f);
                // The arm that does not strike is held bent as a guard, so this pair must be the
                // opposite of the one chosen above; otherwise one arm would get both sets of
                // tracks and the other none.
                var (guardUpper, guardLower) = variant == 1
                    ? (Bones.RightUpperArm, Bones.RightLowerArm)
                    : (Bones.LeftUpperArm, Bones.LeftLowerArm);
                // The elbow opens from -130 to -5 as the upper arm lifts to -90, which makes the
                // punch. The chest first turns half the twist the other way: for variant 1 it goes
                // to -15, then to 30 at impact. Arm and chest keys end where they began, so the
                // loop has no jump. The legs' equal first and last keys simply hold a stance.
                clip.Rotate(upper, (0f, -40f, 0f, 0f), (0.3f, -20f, 0f, 0f), (0.45f, -90f, 0f, 0f), (0.65f, -85f, 0f, 0f), (1f, -40f, 0f, 0f))
                    .Pitch(lower, (0f, -110f), (0.3f, -130f), (0.45f, -5f), (0.65f, -10f), (1f, -110f))
                    .Hold(guardUpper, -45f).Hold(guardLower, -120f)
                    .Rotate(Bones.Chest, (0f, 0f, 0f, 0f), (0.3f, 0f, -twist * 0.5f, 0f), (0.45f, 8f, twist, 0f), (1f, 0f, 0f, 0f))
                    .Pitch(Bones.LeftUpperLeg, (0f, -15f), (1f, -15f)).Pitch(Bones.LeftLowerLeg, (0f, 15f), (1f, 15f))
                    .Pitch(Bones.RightUpperLeg, (0f, 10f), (1f, 10f));
                break;
        }
        // The time matches the strike keys at 0.45 in each variant above; if those keys move, this
        // has to move with them or damage lands out of step with the blow.
        if (withDamage)
        {
            clip.Event(0.45f, ApplyDamage);
        }
        return clip.Build();
    }

    // The head and chest snap back from a blow and recover.
    private static AnimationClip HitClip(string name, int variant)
    {
        // Only the sign depends on the variant, so 0 and 2 share one motion and 1 and 3 its mirror
        // image in spine and head; arms and knees move alike in all four.
        var side = variant % 2 == 0 ? 1f : -1f;
        // Clamped, so it plays once instead of looping. The recoil peaks at 0.2 of 0.6 s, or 0.12
        // s, the knees give slightly later at 0.15 s, and the last keys bring the body back to its
        // starting pose.
        return new ClipBuilder(name, 0.6f, WrapMode.Clamp)
            .Rotate(Bones.Spine, Ease.Out, (0f, 0f, 0f, 0f), (0.2f, -22f, 10f * side, 6f * side), (1f, 0f, 0f, 0f))
            .Rotate(Bones.Head, Ease.Out, (0f, 0f, 0f, 0f), (0.2f, -25f, 20f * side, 0f), (1f, 0f, 0f, 0f))
            .Rotate(Bones.LeftUpperArm, (0f, 0f, 0f, -5f), (0.2f, -30f, 0f, -40f), (1f, 0f, 0f, -5f))
            .Rotate(Bones.RightUpperArm, (0f, 0f, 0f, 5f), (0.2f, -30f, 0f, 40f), (1f, 0f, 0f, 5f))
            .Pitch(Bones.LeftLowerLeg, (0f, 0f), (0.25f, 20f), (1f, 0f))
            .Pitch(Bones.RightLowerLeg, (0f, 0f), (0.25f, 20f), (1f, 0f))
            .Build();
    }

    // Falls backwards (or to a side) and lies still.
    private static AnimationClip DeathClip(string name, int variant)
    {
        // Gives -30, -10, 10 and 30 degrees for variants 0 to 3, so each one comes to rest tipped
        // by a different amount and none lies exactly flat.
        var roll = (variant - 1.5f) * 20f;
        // The hips reach their lowest point, 0.86 down, at 0.8 of the pass (0.96 s) and repeat
        // that key at 1, so the body rests while the arms and head finish settling. Clamping then
        // keeps the final pose instead of standing the body up again. GotShotClip drops the hips
        // by the same 0.86.
        return new ClipBuilder(name, 1.2f, WrapMode.Clamp)
            .Move(Bones.Hips, Ease.In, (0f, 0f, 0f, 0f), (0.4f, 0f, -0.45f, -0.1f), (0.8f, 0f, -0.86f, -0.3f), (1f, 0f, -0.86f, -0.3f))
            .Rotate(Bones.Hips, Ease.In, (0f, 0f, 0f, 0f), (0.4f, -20f, 0f, roll * 0.5f), (0.8f, -90f, 0f, roll), (1f, -90f, 0f, roll))
            .Pitch(Bones.LeftUpperLeg, (0f, 0f), (0.4f, -70f), (0.8f, -10f), (1f, -10f))
            .Pitch(Bones.LeftLowerLeg, (0f, 0f), (0.4f, 90f), (0.8f, 15f), (1f, 15f))
            .Pitch(Bones.RightUpperLeg, (0f, 0f), (0.4f, -60f), (0.8f, 0f), (1f, 0f))
            .Pitch(Bones.RightLowerLeg, (0f, 0f), (0.4f, 80f), (0.8f, 5f), (1f, 5f))
            .Rotate(Bones.LeftUpperArm, (0f, 0f, 0f, 0f), (0.5f, -80f, 0f, -40f), (1f, -150f, 0f, -60f))
            .Rotate(Bones.RightUpperArm, (0f, 0f, 0f, 0f), (0.5f, -80f, 0f, 40f), (1f, -150f, 0f, 60f))
            .Rotate(Bones.Head, (0f, 0f, 0f, 0f), (0.8f, 20f, 0f, 0f), (1f, 10f, 40f, 0f))
            .Build();
    }

    /// <summary>
    /// AddTo adds tracks but does not read the gait's Length, so the builder needs the slowed
    /// length itself: 1.1 / 0.85 = 1.29 s. Keep the two 0.85 values equal, or the clip's pace will
    /// no longer be the one Scaled describes. The gait leaves the head alone, which frees it for a
    /// sweep from -50 to 50 degrees and back, once per pass.
    /// </summary>
    private static AnimationClip WalkAndLookClip() =>
        Gait.Walk.Scaled(0.85f, 0.9f).AddTo(new ClipBuilder(WalkAndLook, Gait.Walk.Length / 0.85f))
            .Rotate(Bones.Head, (0f, 0f, -50f, 0f), (0.25f, 5f, 0f, 0f), (0.5f, 0f, 50f, 0f), (0.75f, 5f, 0f, 0f), (1f, 0f, -50f, 0f))
            .Build();

    // Hands move as the person explains; the head nods.
    private static AnimationClip TalkingClip() => new ClipBuilder(Talking, 2.2f)
        .Rotate(Bones.RightUpperArm, (0f, -25f, 0f, 10f), (0.25f, -45f, -20f, 15f), (0.5f, -20f, 0f, 8f), (0.75f, -50f, 10f, 20f), (1f, -25f, 0f, 10f))
        .Pitch(Bones.RightLowerArm, (0f, -70f), (0.25f, -95f), (0.5f, -60f), (0.75f, -100f), (1f, -70f))
        .Rotate(Bones.LeftUpperArm, (0f, -15f, 0f, -8f), (0.5f, -35f, 15f, -15f), (1f, -15f, 0f, -8f))
        .Pitch(Bones.LeftLowerArm, (0f, -60f), (0.5f, -85f), (1f, -60f))
        .Oscillate(Bones.Head, TrackProperty.Rotation, Vector3.Zero, new(6f, 8f, 0f), 0f, cycles: 2)
        .Oscillate(Bones.Chest, TrackProperty.Rotation, Vector3.Zero, new(2f, 6f, 0f))
        .Build();

    // Hands together in front of the chest, bowing twice.
    private static AnimationClip ThankfulClip() => new ClipBuilder(Thankful, 2f)
        .Hold(Bones.LeftUpperArm, -40f, 0f, 20f).Hold(Bones.RightUpperArm, -40f, 0f, -20f)
        .Hold(Bones.LeftLowerArm, -95f, 30f).Hold(Bones.RightLowerArm, -95f, -30f)
        .Pitch(Bones.Spine, (0f, 0f), (0.25f, 28f), (0.5f, 0f), (0.75f, 28f), (1f, 0f))
        .Pitch(Bones.Head, (0f, 0f), (0.25f, 15f), (0.5f, 0f), (0.75f, 15f), (1f, 0f))
        .Build();

    // Clutches the chest, the knees give and the body drops to its side.
    private static AnimationClip GotShotClip() => new ClipBuilder(GotShot, 1.6f, WrapMode.Clamp)
        .Rotate(Bones.RightUpperArm, (0f, 0f, 0f, 0f), (0.15f, -45f, 0f, -30f), (1f, -45f, 0f, -30f))
        .Pitch(Bones.RightLowerArm, (0f, 0f), (0.15f, -120f), (1f, -120f))
        .Rotate(Bones.LeftUpperArm, (0f, 0f, 0f, 0f), (0.3f, -20f, 0f, -50f), (1f, -90f, 0f, -70f))
        .Pitch(Bones.Spine, Ease.Out, (0f, 0f), (0.12f, -18f), (0.4f, 25f), (1f, 10f))
        .Move(Bones.Hips, Ease.In, (0f, 0f, 0f, 0f), (0.3f, 0f, -0.1f, 0f), (0.6f, 0f, -0.55f, 0.1f), (0.85f, 0.1f, -0.86f, 0.2f), (1f, 0.1f, -0.86f, 0.2f))
        .Rotate(Bones.Hips, Ease.In, (0f, 0f, 0f, 0f), (0.6f, 20f, 0f, 10f), (0.85f, -80f, 0f, 75f), (1f, -90f, 0f, 80f))
        .Pitch(Bones.LeftUpperLeg, (0f, 0f), (0.6f, -80f), (1f, -40f))
        .Pitch(Bones.LeftLowerLeg, (0f, 0f), (0.6f, 110f), (1f, 60f))
        .Pitch(Bones.RightUpperLeg, (0f, 0f), (0.6f, -60f), (1f, -20f))
        .Pitch(Bones.RightLowerLeg, (0f, 0f), (0.6f, 100f), (1f, 30f))
        .Build();

    // Swaying with a hand on the heart and a blown kiss.
    private static AnimationClip LoveClip() => new ClipBuilder(Love, 1.8f)
        .Hold(Bones.LeftUpperArm, -35f, 0f, 25f).Hold(Bones.LeftLowerArm, -110f, 25f)
        .Rotate(Bones.RightUpperArm, (0f, -30f, 0f, 5f), (0.4f, -110f, 0f, 20f), (0.6f, -80f, 0f, 30f), (1f, -30f, 0f, 5f))
        .Pitch(Bones.RightLowerArm, (0f, -100f), (0.4f, -130f), (0.6f, -20f), (1f, -100f))
        .Oscillate(Bones.Hips, TrackProperty.Rotation, Vector3.Zero, new(0f, 8f, 5f))
        .Oscillate(Bones.Head, TrackProperty.Rotation, new(0f, 0f, 8f), new(0f, 0f, 6f))
        .Build();

    // Lying on the back, knees drawn up, clutching the belly and rocking.
    private static AnimationClip InPainClip() => new ClipBuilder(InPain, 2.6f).LyingOnBack()
        .Oscillate(Bones.Spine, TrackProperty.Rotation, new(12f, 0f, 0f), new(6f, 0f, 5f))
        .Oscillate(Bones.LeftUpperLeg, TrackProperty.Rotation, new(-60f, 0f, -8f), new(-10f, 0f, 0f))
        .Oscillate(Bones.LeftLowerLeg, TrackProperty.Rotation, new(80f, 0f, 0f), new(12f, 0f, 0f))
        .Oscillate(Bones.RightUpperLeg, TrackProperty.Rotation, new(-30f, 0f, 8f), new(15f, 0f, 0f), 0.5f)
        .Oscillate(Bones.RightLowerLeg, TrackProperty.Rotation, new(50f, 0f, 0f), new(20f, 0f, 0f), 0.5f)
        .Hold(Bones.LeftUpperArm, -50f, 0f, 30f).Hold(Bones.LeftLowerArm, -100f, 30f)
        .Oscillate(Bones.RightUpperArm, TrackProperty.Rotation, new(-40f, 0f, -20f), new(-15f, 0f, 10f))
        .Hold(Bones.RightLowerArm, -60f)
        .Oscillate(Bones.Head, TrackProperty.Rotation, new(-10f, 0f, 0f), new(0f, 25f, 0f), 0.25f)
        .Build();

    // Trips mid-stride, arms flailing, and lands on hands and knees.
    private static AnimationClip StumbleClip() => new ClipBuilder(Stumble, 1.4f, WrapMode.Clamp)
        .Move(Bones.Hips, Ease.In, (0f, 0f, 0f, 0f), (0.35f, 0f, -0.1f, 0.25f), (0.7f, 0f, -0.55f, 0.45f), (1f, 0f, -0.55f, 0.45f))
        .Pitch(Bones.Hips, Ease.In, (0f, 0f), (0.35f, 25f), (0.7f, 50f), (1f, 50f))
        .Pitch(Bones.Spine, (0f, 0f), (0.35f, 20f), (0.7f, 20f), (1f, 15f))
        .Pitch(Bones.LeftUpperLeg, (0f, -20f), (0.35f, 30f), (0.7f, -50f), (1f, -50f))
        .Pitch(Bones.LeftLowerLeg, (0f, 10f), (0.35f, 40f), (0.7f, 110f), (1f, 110f))
        .Pitch(Bones.RightUpperLeg, (0f, 20f), (0.35f, -40f), (0.7f, -50f), (1f, -50f))
        .Pitch(Bones.RightLowerLeg, (0f, 30f), (0.35f, 60f), (0.7f, 110f), (1f, 110f))
        .Rotate(Bones.LeftUpperArm, (0f, 10f, 0f, 0f), (0.3f, -140f, 0f, -40f), (0.7f, -100f, 0f, -10f), (1f, -100f, 0f, -10f))
        .Rotate(Bones.RightUpperArm, (0f, -10f, 0f, 0f), (0.3f, -120f, 0f, 50f), (0.7f, -100f, 0f, 10f), (1f, -100f, 0f, 10f))
        .Rotate(Bones.Head, (0f, 0f, 0f, 0f), (0.35f, -20f, 0f, 0f), (0.7f, -30f, 0f, 0f), (1f, -30f, 0f, 0f))
        .Build();

    // Both arms punch the air with little hops.
    private static AnimationClip CheerClip() => new ClipBuilder(Cheer, 0.8f)
        .Rotate(Bones.LeftUpperArm, (0f, -150f, 0f, -20f), (0.5f, -175f, 0f, -10f), (1f, -150f, 0f, -20f))
        .Rotate(Bones.RightUpperArm, (0f, -150f, 0f, 20f), (0.5f, -175f, 0f, 10f), (1f, -150f, 0f, 20f))
        .Pitch(Bones.LeftLowerArm, (0f, -40f), (0.5f, -5f), (1f, -40f))
        .Pitch(Bones.RightLowerArm, (0f, -40f), (0.5f, -5f), (1f, -40f))
        .Move(Bones.Hips, (0f, 0f, 0f, 0f), (0.5f, 0f, 0.12f, 0f), (1f, 0f, 0f, 0f))
        .Pitch(Bones.Head, (0f, -10f), (0.5f, -20f), (1f, -10f))
        .Build();

    /// <summary>
    /// The upper arm stays raised sideways at 150 while the forearm alone swings between 25 and
    /// -25, two full waves per one-second pass, ending on its first key so that the loop is smooth.
    /// The head tilt varies between -9 and -3, always to the same side.
    /// </summary>
    private static AnimationClip WaveClip() => new ClipBuilder(Wave, 1f)
        .Hold(Bones.RightUpperArm, -20f, 0f, 150f)
        .Rotate(Bones.RightLowerArm, (0f, 0f, 0f, 25f), (0.25f, 0f, 0f, -25f), (0.5f, 0f, 0f, 25f), (0.75f, 0f, 0f, -25f), (1f, 0f, 0f, 25f))
        .Oscillate(Bones.Head, TrackProperty.Rotation, new(0f, 0f, -6f), new(0f, 0f, 3f))
        .Build();

    /// <summary>
    /// The arm stays near level, drifting from -85 to -90 and back over 1.5 s so that the pose does
    /// not look frozen, with the elbow almost straight. Chest and head are turned by fixed angles.
    /// </summary>
    private static AnimationClip PointClip() => new ClipBuilder(Point, 1.5f)
        .Rotate(Bones.RightUpperArm, (0f, -85f, 0f, 10f), (0.5f, -90f, -8f, 10f), (1f, -85f, 0f, 10f))
        .Hold(Bones.RightLowerArm, -5f)
        .Hold(Bones.Chest, 0f, 15f)
        .Hold(Bones.Head, -5f, 20f)
        .Build();

    // Hands raised either side of the head, elbows bent, trembling a little: held at gunpoint.
    private static AnimationClip HandsUpClip() => new ClipBuilder(HandsUp, 0.5f)
        .Oscillate(Bones.LeftUpperArm, TrackProperty.Rotation, new(-120f, 0f, -40f), new(2f, 0f, 1.5f))
        .Oscillate(Bones.RightUpperArm, TrackProperty.Rotation, new(-120f, 0f, 40f), new(2f, 0f, 1.5f), 0.5f)
        .Hold(Bones.LeftLowerArm, -80f)
        .Hold(Bones.RightLowerArm, -80f)
        .Hold(Bones.Head, 10f)
        .Build();

    // Limp in the robot's arms: lying level on the back, arms and legs hanging.
    private static AnimationClip CarriedClip() => new ClipBuilder(Carried, 2f)
        .Move(Bones.Hips, (0f, 0f, 0f, 0f), (1f, 0f, 0f, 0f))
        .Hold(Bones.Hips, -85f)
        .Hold(Bones.Spine, -10f)
        .Oscillate(Bones.Head, TrackProperty.Rotation, new(-30f, 0f, 0f), new(5f, 0f, 0f))
        .Oscillate(Bones.LeftUpperArm, TrackProperty.Rotation, new(80f, 0f, -10f), new(6f, 0f, 0f))
        .Oscillate(Bones.RightUpperArm, TrackProperty.Rotation, new(80f, 0f, 10f), new(6f, 0f, 0f), 0.3f)
        .Hold(Bones.LeftUpperLeg, -80f).Hold(Bones.RightUpperLeg, -80f)
        .Oscillate(Bones.LeftLowerLeg, TrackProperty.Rotation, new(80f, 0f, 0f), new(5f, 0f, 0f))
        .Oscillate(Bones.RightLowerLeg, TrackProperty.Rotation, new(80f, 0f, 0f), new(5f, 0f, 0f), 0.4f)
        .Build();
}
