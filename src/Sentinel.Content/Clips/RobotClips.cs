/*
 * Builds the robot's clips as static properties, whose initializers run once and in the order
 * written, so the gaits stand first and the list of clips last. The first number of each key or
 * event is a fraction of the clip's length, so changing a length rescales poses and events
 * together. Ground locomotion comes from two gaits, while flight, punches and kicks come from
 * helpers that take the differences as arguments. Carrying clips leave the arms to Cradle, so the
 * body motion under it must not animate them. One-shot moves ask for WrapMode.Clamp and so hold
 * their last pose until the controller moves on.
 */
using System.Numerics;
using Sentinel.Content.Models;
using Sentinel.Engine.Animation;

namespace Sentinel.Content.Clips;

/// <summary>
/// The hero robot's clips: heavy locomotion, jump, fall and land (with its landing event), take-off,
/// hover and forward flight, two-hit punch and kick combos (each hit plays the attack sound), the hit
/// reaction, the pick-up with its four events, and carrying on foot and in the air.
/// </summary>
public static class RobotClips
{
    /// <summary>
    /// Shared by Walk, WalkBack and CarryWalk, so a change here alters all three. It must stay
    /// above them, since static initializers run from top to bottom.
    /// </summary>
    public static readonly Gait Stomp = new(1.2f, 22f, 30f, 18f, 20f, 0.04f, 3f, 1.4f);
    /// <summary>
    /// Feeds Run alone, and must likewise be set before Run is built.
    /// </summary>
    public static readonly Gait Sprint = new(0.72f, 40f, 70f, 36f, 70f, 0.07f, 12f, 3.6f);

    /// <summary>
    /// The head turn starts a quarter cycle away from the chest and hip motion, so they do not all
    /// peak together. The arm rolls have opposite signs, -10 on the left and 10 on the right, which
    /// is how mirrored arm poses are written throughout this class.
    /// </summary>
    public static AnimationClip Idle { get; } = new ClipBuilder("idle", 2.8f)
        .Oscillate(Bones.Chest, TrackProperty.Rotation, new(-1f, 0f, 0f), new(1.5f, 0f, 0f))
        .Oscillate(Bones.Head, TrackProperty.Rotation, Vector3.Zero, new(0f, 12f, 0f), 0.25f)
        .Hold(Bones.LeftUpperArm, 0f, 0f, -10f).Hold(Bones.RightUpperArm, 0f, 0f, 10f)
        .Hold(Bones.LeftLowerArm, -15f).Hold(Bones.RightLowerArm, -15f)
        .Oscillate(Bones.Hips, TrackProperty.Position, Vector3.Zero, new(0f, 0.012f, 0f))
        .Build();

    public static AnimationClip Walk { get; } = Stomp.Clip("walk");

    /// <summary>
    /// The with expression copies the gait and replaces two values, so Stomp itself stays as it is
    /// for Walk and CarryWalk. The negative stride is what turns the walk around.
    /// </summary>
    public static AnimationClip WalkBack { get; } = (Stomp with { Stride = -1f, Lean = -2f }).Clip("walkBack");

    /// <summary>
    /// Sits at AxisY 1 in the locomotion blend, where Walk is at 0.5, so the two are mixed at
    /// speeds between.
    /// </summary>
    public static AnimationClip Run { get; } = Sprint.Clip("run");

    /// <summary>
    /// Crouches until 0.3 (0.15 s), stretches until 0.6 (0.3 s), then tucks the legs unevenly. The
    /// controller allows a landing from 0.6 on, so the push-off is shown even in a very short jump.
    /// The clamped last pose holds while the fall blends in.
    /// </summary>
    public static AnimationClip Jump { get; } = new ClipBuilder("jump", 0.5f, WrapMode.Clamp)
        .Move(Bones.Hips, (0f, 0f, 0f, 0f), (0.3f, 0f, -0.2f, 0f), (0.6f, 0f, 0.05f, 0f), (1f, 0f, 0f, 0f))
        .Pitch(Bones.LeftUpperLeg, (0f, 0f), (0.3f, -40f), (0.6f, 5f), (1f, -20f))
        .Pitch(Bones.RightUpperLeg, (0f, 0f), (0.3f, -40f), (0.6f, 5f), (1f, -30f))
        .Pitch(Bones.LeftLowerLeg, (0f, 0f), (0.3f, 75f), (0.6f, 5f), (1f, 40f))
        .Pitch(Bones.RightLowerLeg, (0f, 0f), (0.3f, 75f), (0.6f, 5f), (1f, 50f))
        .Rotate(Bones.LeftUpperArm, (0f, 0f, 0f, -10f), (0.3f, 30f, 0f, -15f), (0.6f, -120f, 0f, -20f), (1f, -60f, 0f, -30f))
        .Rotate(Bones.RightUpperArm, (0f, 0f, 0f, 10f), (0.3f, 30f, 0f, 15f), (0.6f, -120f, 0f, 20f), (1f, -60f, 0f, 30f))
        .Build();

    /// <summary>
    /// Repeats because the controller stays here until the robot is grounded, however long the
    /// drop. The arms move half a cycle apart, and the legs are held in different poses so the body
    /// does not look symmetrical.
    /// </summary>
    public static AnimationClip Fall { get; } = new ClipBuilder("fall", 0.8f)
        .Oscillate(Bones.LeftUpperArm, TrackProperty.Rotation, new(-70f, 0f, -40f), new(10f, 0f, 8f))
        .Oscillate(Bones.RightUpperArm, TrackProperty.Rotation, new(-70f, 0f, 40f), new(10f, 0f, -8f), 0.5f)
        .Hold(Bones.LeftUpperLeg, -25f).Hold(Bones.RightUpperLeg, -5f)
        .Hold(Bones.LeftLowerLeg, 40f).Hold(Bones.RightLowerLeg, 20f)
        .Build();

    /// <summary>
    /// The deepest crouch is at 0.25, about 0.14 s in, and the landing event fires at 0.15, about
    /// 0.08 s in, while the body is still sinking. The hips drop as the knees bend; without that
    /// the feet would be pulled up off the ground. The keys end in a standing pose, ready for
    /// locomotion, which the controller blends in from 0.9.
    /// </summary>
    public static AnimationClip Land { get; } = new ClipBuilder("land", 0.55f, WrapMode.Clamp)
        .Move(Bones.Hips, Ease.Out, (0f, 0f, 0f, 0f), (0.25f, 0f, -0.32f, 0f), (1f, 0f, 0f, 0f))
        .Pitch(Bones.LeftUpperLeg, Ease.Out, (0f, 0f), (0.25f, -55f), (1f, 0f))
        .Pitch(Bones.RightUpperLeg, Ease.Out, (0f, 0f), (0.25f, -55f), (1f, 0f))
        .Pitch(Bones.LeftLowerLeg, Ease.Out, (0f, 0f), (0.25f, 95f), (1f, 0f))
        .Pitch(Bones.RightLowerLeg, Ease.Out, (0f, 0f), (0.25f, 95f), (1f, 0f))
        .Pitch(Bones.Spine, Ease.Out, (0f, 0f), (0.25f, 25f), (1f, 0f))
        .Rotate(Bones.LeftUpperArm, (0f, -40f, 0f, -30f), (0.25f, -20f, 0f, -45f), (1f, 0f, 0f, -10f))
        .Rotate(Bones.RightUpperArm, (0f, -40f, 0f, 30f), (0.25f, -20f, 0f, 45f), (1f, 0f, 0f, 10f))
        .Event(0.15f, RobotEvents.HandleLandingEffect)
        .Build();

    /// <summary>
    /// Crouches until 0.35 (0.21 s), then rises to 0.1 above the rest height. The final legs and
    /// arms are close to those of Hover, for example a left thigh at -10 against -12, so the blend
    /// into flight from 0.9 has little to cover.
    /// </summary>
    public static AnimationClip TakeOff { get; } = new ClipBuilder("takeOff", 0.6f, WrapMode.Clamp)
        .Move(Bones.Hips, (0f, 0f, 0f, 0f), (0.35f, 0f, -0.25f, 0f), (1f, 0f, 0.1f, 0f))
        .Pitch(Bones.LeftUpperLeg, (0f, 0f), (0.35f, -45f), (1f, -10f))
        .Pitch(Bones.RightUpperLeg, (0f, 0f), (0.35f, -45f), (1f, -5f))
        .Pitch(Bones.LeftLowerLeg, (0f, 0f), (0.35f, 85f), (1f, 20f))
        .Pitch(Bones.RightLowerLeg, (0f, 0f), (0.35f, 85f), (1f, 15f))
        .Rotate(Bones.LeftUpperArm, (0f, 0f, 0f, -10f), (0.35f, 20f, 0f, -20f), (1f, 10f, 0f, -35f))
        .Rotate(Bones.RightUpperArm, (0f, 0f, 0f, 10f), (0.35f, 20f, 0f, 20f), (1f, 10f, 0f, 35f))
        .Build();

    /// <summary>
    /// Without the cradle the arms are spread and drift with the body.
    /// </summary>
    public static AnimationClip Hover { get; } = Hovering("hover", cradle: false);

    /// <summary>
    /// Without the cradle the right fist leads and the left arm trails.
    /// </summary>
    public static AnimationClip FlyForward { get; } = Flying("flyForward", cradle: false);

    /// <summary>
    /// The right arm strikes and the left guards; side 1 gives the striking arm the positive roll
    /// that right arms use here. The attack sound comes at 0.4 of 0.45 s, which is 0.18 s in.
    /// </summary>
    public static AnimationClip Punch1 { get; } = Strike("punch1", 0.45f, Bones.RightUpperArm, Bones.RightLowerArm, Bones.LeftUpperArm, Bones.LeftLowerArm, 1f);

    /// <summary>
    /// The arms are swapped and side is -1. Both must change together: side flips the arm rolls and
    /// the chest twist, so swapping the bones alone would roll each arm to the wrong side and twist
    /// the chest against the punch. The sound comes at 0.2 s.
    /// </summary>
    public static AnimationClip Punch2 { get; } = Strike("punch2", 0.5f, Bones.LeftUpperArm, Bones.LeftLowerArm, Bones.RightUpperArm, Bones.RightLowerArm, -1f);

    /// <summary>
    /// With a turn of 0 the hips keep only their -10 pitch. The thigh peaks at -85 at 0.45 of the
    /// clip and has eased to 0.8 of that, -68, by 0.65.
    /// </summary>
    public static AnimationClip Kick1 { get; } = Kick("kick1", 0.55f, -85f, 0f);

    /// <summary>
    /// The turn of 45 yaws the hips by 45 and rolls them by 0.3 of it, 13.5, at the moment of the
    /// hit. The lower lift peaks at -70 and eases to -56. The sound comes at 0.45 of 0.65 s, about
    /// 0.29 s in.
    /// </summary>
    public static AnimationClip Kick2 { get; } = Kick("kick2", 0.65f, -70f, 45f);

    /// <summary>
    /// The recoil peaks at 0.2, only 0.1 s in, and the rest of the clip recovers from it. First and
    /// last keys are the same, so the controller can blend back to locomotion from 0.8 (0.4 s) with
    /// little left to correct.
    /// </summary>
    public static AnimationClip Hit { get; } = new ClipBuilder("hit", 0.5f, WrapMode.Clamp)
        .Pitch(Bones.Spine, Ease.Out, (0f, 0f), (0.2f, -25f), (1f, 0f))
        .Pitch(Bones.Head, Ease.Out, (0f, 0f), (0.2f, -20f), (1f, 0f))
        .Rotate(Bones.LeftUpperArm, (0f, 0f, 0f, -10f), (0.2f, -40f, 0f, -45f), (1f, 0f, 0f, -10f))
        .Rotate(Bones.RightUpperArm, (0f, 0f, 0f, 10f), (0.2f, -40f, 0f, 45f), (1f, 0f, 0f, 10f))
        .Move(Bones.Hips, (0f, 0f, 0f, 0f), (0.2f, 0f, -0.05f, -0.12f), (1f, 0f, 0f, 0f))
        .Build();

    /// <summary>
    /// Kneels, gathers the person up and rises; at the robot's 1.2 playback the person is in its arms
    /// about 1.2 s after the press and swapped for the carried model at 1.4 s, as the HUD shows the
    /// carried one 1.5 s after the press. The controller swap happens as the lift ends.
    /// </summary>
    public static AnimationClip PickUp { get; } = new ClipBuilder("pickUp", 2.4f, WrapMode.Clamp)
        .Move(Bones.Hips, (0f, 0f, 0f, 0f), (0.3f, 0f, -0.5f, -0.1f), (0.72f, 0f, -0.5f, -0.1f), (1f, 0f, -0.15f, 0f))
        .Pitch(Bones.Spine, (0f, 0f), (0.3f, 45f), (0.72f, 40f), (1f, 10f))
        .Pitch(Bones.LeftUpperLeg, (0f, 0f), (0.3f, -95f), (0.72f, -95f), (1f, -30f))
        .Pitch(Bones.LeftLowerLeg, (0f, 0f), (0.3f, 95f), (0.72f, 95f), (1f, 30f))
        .Pitch(Bones.RightUpperLeg, (0f, 0f), (0.3f, 10f), (0.72f, 10f), (1f, -20f))
        .Pitch(Bones.RightLowerLeg, (0f, 0f), (0.3f, 110f), (0.72f, 110f), (1f, 25f))
        .Rotate(Bones.LeftUpperArm, (0f, 0f, 0f, -10f), (0.3f, -70f, 0f, -10f), (0.72f, -60f, 0f, -5f), (1f, -50f, 0f, 5f))
        .Rotate(Bones.RightUpperArm, (0f, 0f, 0f, 10f), (0.3f, -70f, 0f, 10f), (0.72f, -60f, 0f, 5f), (1f, -50f, 0f, -5f))
        .Pitch(Bones.LeftLowerArm, (0f, -10f), (0.3f, -20f), (0.72f, -60f), (1f, -80f))
        .Pitch(Bones.RightLowerArm, (0f, -10f), (0.3f, -20f), (0.72f, -60f), (1f, -80f))
        .Event(0.6f, RobotEvents.HasPickedUp)
        .Event(0.7f, RobotEvents.SwitchPersonInHand)
        .Event(0.95f, RobotEvents.ChangeAnimator)
        .Build();

    /// <summary>The last of the lift, played by the carrying controller; it ends the pick-up.</summary>
    public static AnimationClip PickUpEnd { get; } = new ClipBuilder("pickUpEnd", 0.4f, WrapMode.Clamp)
        .Move(Bones.Hips, (0f, 0f, -0.15f, 0f), (1f, 0f, 0f, 0f))
        .Pitch(Bones.Spine, (0f, 10f), (1f, 0f))
        .Pitch(Bones.LeftUpperLeg, (0f, -30f), (1f, 0f))
        .Pitch(Bones.LeftLowerLeg, (0f, 30f), (1f, 0f))
        .Pitch(Bones.RightUpperLeg, (0f, -20f), (1f, 0f))
        .Pitch(Bones.RightLowerLeg, (0f, 25f), (1f, 0f))
        .Cradle()
        .Event(0.6f, RobotEvents.PickupAnimHandler)
        .Build();

    /// <summary>
    /// Keeps the length and chest motion of Idle but leaves out its head and hip motion; the arms
    /// belong to Cradle.
    /// </summary>
    public static AnimationClip CarryIdle { get; } = new ClipBuilder("carryIdle", 2.8f)
        .Oscillate(Bones.Chest, TrackProperty.Rotation, new(-1f, 0f, 0f), new(1.5f, 0f, 0f))
        .Cradle()
        .Build();

    /// <summary>
    /// Arm swing is switched off so that Cradle alone sets the arm bones; with it on, both would
    /// animate them. Taking the length from the gait keeps the steps in time if Stomp is retuned.
    /// </summary>
    public static AnimationClip CarryWalk { get; } = Stomp.AddTo(new ClipBuilder("carryWalk", Stomp.Length), swingArms: false).Cradle().Build();

    /// <summary>
    /// Has the same length, hip bob and legs as Hover, so changing between them alters only the
    /// arms.
    /// </summary>
    public static AnimationClip FlyCarry { get; } = Hovering("flyCarry", cradle: true);

    /// <summary>
    /// Has the same body motion as FlyForward, with both arms under the load instead of a leading
    /// fist.
    /// </summary>
    public static AnimationClip FlyCarryForward { get; } = Flying("flyCarryForward", cradle: true);

    /// <summary>
    /// The left arm moves in phase with the right leg, and the right arm with the left leg, each
    /// pair half a cycle from the other. That gives the alternating reach of a climb.
    /// </summary>
    public static AnimationClip Climb { get; } = new ClipBuilder("climb", 1f)
        .Oscillate(Bones.LeftUpperArm, TrackProperty.Rotation, new(-150f, 0f, -10f), new(20f, 0f, 0f))
        .Oscillate(Bones.RightUpperArm, TrackProperty.Rotation, new(-150f, 0f, 10f), new(20f, 0f, 0f), 0.5f)
        .Oscillate(Bones.LeftUpperLeg, TrackProperty.Rotation, new(-40f, 0f, 0f), new(25f, 0f, 0f), 0.5f)
        .Oscillate(Bones.RightUpperLeg, TrackProperty.Rotation, new(-40f, 0f, 0f), new(25f, 0f, 0f))
        .Hold(Bones.LeftLowerLeg, 60f).Hold(Bones.RightLowerLeg, 60f)
        .Build();

    /// <summary>
    /// The legs run two cycles to one arm stroke, so a kick cycle takes 0.6 s of the 1.2 s clip.
    /// The cycle count should stay whole, or the pose would jump where the clip repeats.
    /// </summary>
    public static AnimationClip Swim { get; } = new ClipBuilder("swim", 1.2f)
        .Hold(Bones.Hips, -75f)
        .Oscillate(Bones.LeftUpperArm, TrackProperty.Rotation, new(-90f, 0f, -20f), new(80f, 0f, 0f))
        .Oscillate(Bones.RightUpperArm, TrackProperty.Rotation, new(-90f, 0f, 20f), new(80f, 0f, 0f), 0.5f)
        .Oscillate(Bones.LeftUpperLeg, TrackProperty.Rotation, Vector3.Zero, new(15f, 0f, 0f), 0f, cycles: 2)
        .Oscillate(Bones.RightUpperLeg, TrackProperty.Rotation, Vector3.Zero, new(15f, 0f, 0f), 0.5f, cycles: 2)
        .Hold(Bones.Head, -50f)
        .Build();

    /// <summary>
    /// Must stay below the clips, because one declared after it would still be null when this list
    /// is built. A new clip has to be added here by hand.
    /// </summary>
    public static IReadOnlyList<AnimationClip> All { get; } =
    [
        Idle, Walk, WalkBack, Run, Jump, Fall, Land, TakeOff, Hover, FlyForward, Punch1, Punch2, Kick1, Kick2, Hit,
        PickUp, PickUpEnd, CarryIdle, CarryWalk, FlyCarry, FlyCarryForward, Climb, Swim,
    ];

    // Arms held forward and bent, as if a person lay across them.
    private static ClipBuilder Cradle(this ClipBuilder clip) => clip
        .Hold(Bones.LeftUpperArm, -55f, 0f, 5f).Hold(Bones.RightUpperArm, -55f, 0f, -5f)
        .Hold(Bones.LeftLowerArm, -75f, 20f).Hold(Bones.RightLowerArm, -75f, -20f);

    /// <summary>
    /// Builds the shared body first, then adds one of two arm poses, so the free and carrying
    /// hovers cannot drift apart in their legs or timing.
    /// </summary>
    private static AnimationClip Hovering(string name, bool cradle)
    {
        // The leg phases 0.1 and 0.6 are half a cycle apart, so one thigh swings forward as the
        // other swings back.
        var clip = new ClipBuilder(name, 1.6f)
            .Oscillate(Bones.Hips, TrackProperty.Position, Vector3.Zero, new(0f, 0.06f, 0f))
            .Oscillate(Bones.LeftUpperLeg, TrackProperty.Rotation, new(-12f, 0f, -4f), new(5f, 0f, 0f), 0.1f)
            .Oscillate(Bones.RightUpperLeg, TrackProperty.Rotation, new(-4f, 0f, 4f), new(5f, 0f, 0f), 0.6f)
            .Hold(Bones.LeftLowerLeg, 25f).Hold(Bones.RightLowerLeg, 12f)
            .Oscillate(Bones.Head, TrackProperty.Rotation, Vector3.Zero, new(0f, 10f, 0f), 0.25f);
        // Returns here so the free-arm motion below is not added to bones that Cradle already
        // holds.
        if (cradle)
        {
            return clip.Cradle().Build();
        }
        // Both arms share a phase but their roll swings have opposite signs, so they spread and
        // close together: -34 on the left goes with 34 on the right.
        return clip.Oscillate(Bones.LeftUpperArm, TrackProperty.Rotation, new(-10f, 0f, -30f), new(4f, 0f, 4f))
            .Oscillate(Bones.RightUpperArm, TrackProperty.Rotation, new(-10f, 0f, 30f), new(4f, 0f, -4f))
            .Hold(Bones.LeftLowerArm, -20f).Hold(Bones.RightLowerArm, -20f)
            .Build();
    }

    // The body leans into the flight, legs trailing; a free right fist leads.
    private static AnimationClip Flying(string name, bool cradle)
    {
        // The head is pitched back by 55 against the 70 of the hips, which leaves it about 15 from
        // upright, so the robot looks ahead and not at the ground.
        var clip = new ClipBuilder(name, 1.2f)
            .Oscillate(Bones.Hips, TrackProperty.Rotation, new(70f, 0f, 0f), new(2f, 0f, 3f))
            .Hold(Bones.Head, -55f)
            .Oscillate(Bones.LeftUpperLeg, TrackProperty.Rotation, new(8f, 0f, -3f), new(4f, 0f, 0f))
            .Oscillate(Bones.RightUpperLeg, TrackProperty.Rotation, new(2f, 0f, 3f), new(4f, 0f, 0f), 0.5f)
            .Hold(Bones.LeftLowerLeg, 15f).Hold(Bones.RightLowerLeg, 5f);
        // Cradle takes both arms, so a carrying robot has no leading fist.
        if (cradle)
        {
            return clip.Cradle().Build();
        }
        // Arm angles are relative to the leaning body: -160 with a straight elbow reaches past the
        // head, along the flight, while 20 leaves the left arm trailing.
        return clip.Hold(Bones.RightUpperArm, -160f, 0f, 5f).Hold(Bones.RightLowerArm, 0f)
            .Hold(Bones.LeftUpperArm, 20f, 0f, -15f).Hold(Bones.LeftLowerArm, -10f)
            .Build();
    }

    // A jab or hook with the leading arm while the other guards; the hit lands at 40 %.
    private static AnimationClip Strike(string name, float length, string upper, string lower, string guardUpper, string guardLower, float side) =>
        new ClipBuilder(name, length, WrapMode.Clamp)
            .Rotate(upper, (0f, -50f, 0f, 10f * side), (0.25f, -30f, 0f, 15f * side), (0.4f, -90f, -10f * side, 5f * side), (0.65f, -88f, 0f, 5f * side), (1f, -50f, 0f, 10f * side))
            .Pitch(lower, (0f, -110f), (0.25f, -130f), (0.4f, -5f), (0.65f, -10f), (1f, -110f))
            .Hold(guardUpper, -50f, 0f, -15f * side).Hold(guardLower, -120f)
            .Rotate(Bones.Chest, (0f, 0f, 0f, 0f), (0.25f, 0f, 20f * side, 0f), (0.4f, 8f, -35f * side, 0f), (1f, 0f, 0f, 0f))
            .Pitch(Bones.LeftUpperLeg, (0f, -20f), (1f, -20f)).Pitch(Bones.LeftLowerLeg, (0f, 20f), (1f, 20f))
            .Pitch(Bones.RightUpperLeg, (0f, 12f), (1f, 12f))
            .Event(0.4f, RobotEvents.PlayAttackSound)
            .Build();

    // A front kick (no yaw) or a roundhouse (the hips turn into it) with the right leg.
    private static AnimationClip Kick(string name, float length, float lift, float turn) =>
        new ClipBuilder(name, length, WrapMode.Clamp)
            .Pitch(Bones.RightUpperLeg, (0f, 0f), (0.3f, -50f), (0.45f, lift), (0.65f, lift * 0.8f), (1f, 0f))
            .Pitch(Bones.RightLowerLeg, (0f, 0f), (0.3f, 100f), (0.45f, 5f), (0.65f, 30f), (1f, 0f))
            .Rotate(Bones.Hips, (0f, 0f, 0f, 0f), (0.45f, -10f, turn, turn * 0.3f), (1f, 0f, 0f, 0f))
            .Pitch(Bones.Spine, (0f, 0f), (0.45f, -15f), (1f, 0f))
            .Pitch(Bones.LeftLowerLeg, (0f, 0f), (0.45f, 15f), (1f, 0f))
            .Rotate(Bones.LeftUpperArm, (0f, -30f, 0f, -20f), (0.45f, -10f, 0f, -45f), (1f, -30f, 0f, -20f))
            .Rotate(Bones.RightUpperArm, (0f, -30f, 0f, 20f), (0.45f, 20f, 0f, 40f), (1f, -30f, 0f, 20f))
            .Hold(Bones.LeftLowerArm, -100f).Hold(Bones.RightLowerArm, -90f)
            .Event(0.45f, RobotEvents.PlayAttackSound)
            .Build();
}
