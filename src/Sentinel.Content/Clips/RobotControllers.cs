/*
 * Builds the six controllers once, in static initializers, from the clips in RobotClips. Each
 * starts from the same AddAll call, then gets one layer whose state names are the constants here.
 * States react to parameters imported from RobotParameters, to the clip's progress, or to both.
 * Moving between controllers is not a transition: the clip event ChangeAnimator asks for it, and
 * the pick-up spans two controllers that way, so PickUp must still be set when the carrying one
 * takes over.
 */
using Sentinel.Engine.Animation;
using static Sentinel.Content.Clips.RobotParameters;

namespace Sentinel.Content.Clips;

/// <summary>
/// The robot's six animator controllers, by the names the hero controller swaps between. On foot:
/// locomotion blended by "AxisY", the punch and kick combos ("PunchCombo.Punch1" → "PunchCombo.Punch2",
/// "KickCombo.Kick1" → "KickCombo.Kick2"), jump, fall and land, the hit reaction from any state, and
/// the pick-up, whose clip swaps to the carrying controller; that one finishes the lift in
/// "Carry.PickUpEnd" while "PickUp" is still set. In the air: take-off, then hover blended into
/// forward flight by "AxisY".
/// </summary>
public static class RobotControllers
{
    public const string BaseCName = "baseC";
    public const string FlyName = "fly";
    public const string BaseCWithPersonInHandName = "baseCWithPersonInHand";
    public const string FlyWithPersonInHandName = "flyWithPersonInHand";
    public const string ClimbName = "climb";
    public const string SwimName = "swim";

    public const string Locomotion = "Locomotion";
    public const string Punch1 = "PunchCombo.Punch1";
    public const string Punch2 = "PunchCombo.Punch2";
    public const string Kick1 = "KickCombo.Kick1";
    public const string Kick2 = "KickCombo.Kick2";
    /// <summary>
    /// Not called Jump, because a member of this class would hide the imported parameter of that
    /// name in the conditions below; the same holds for PickingUp and PickUp.
    /// </summary>
    public const string Jumping = "Airborne.Jump";
    public const string Falling = "Airborne.Fall";
    public const string Landing = "Airborne.Land";
    public const string HitReaction = "HitReaction";
    public const string PickingUp = "PickUp";
    public const string CarryLocomotion = "Carry.Locomotion";
    public const string PickUpEnd = "Carry.PickUpEnd";
    public const string TakeOff = "Fly.TakeOff";
    public const string Flight = "Fly.Flight";

    public static AnimatorController BaseC { get; } = BuildBase();

    public static AnimatorController Fly { get; } = BuildFly(FlyName, RobotClips.Hover, RobotClips.FlyForward, withTakeOff: true);

    public static AnimatorController BaseCWithPersonInHand { get; } = BuildCarrying();

    public static AnimatorController FlyWithPersonInHand { get; } = BuildFly(FlyWithPersonInHandName, RobotClips.FlyCarry, RobotClips.FlyCarryForward, withTakeOff: false);

    public static AnimatorController Climb { get; } = Single(ClimbName, "Climb", RobotClips.Climb);

    public static AnimatorController Swim { get; } = Single(SwimName, "Swim", RobotClips.Swim);

    public static IReadOnlyList<AnimatorController> All { get; } = [BaseC, Fly, BaseCWithPersonInHand, FlyWithPersonInHand, Climb, Swim];

    private static AnimatorController BuildBase()
    {
        var controller = new AnimatorController(BaseCName).AddAll();
        var layer = controller.AddLayer("Base Layer");
        // AxisY mixes the two nearest clips: 0.25 is half idle and half walk, 0.75 half walk and
        // half run.
        var locomotion = layer.AddState(Locomotion, new BlendTree1D(AxisY,
            (-1f, RobotClips.WalkBack), (0f, RobotClips.Idle), (0.5f, RobotClips.Walk), (1f, RobotClips.Run)));
        var punch1 = layer.AddState(Punch1, RobotClips.Punch1);
        var punch2 = layer.AddState(Punch2, RobotClips.Punch2);
        var kick1 = layer.AddState(Kick1, RobotClips.Kick1);
        var kick2 = layer.AddState(Kick2, RobotClips.Kick2);
        var jump = layer.AddState(Jumping, RobotClips.Jump);
        var fall = layer.AddState(Falling, RobotClips.Fall);
        var land = layer.AddState(Landing, RobotClips.Land);
        var hit = layer.AddState(HitReaction, RobotClips.Hit);
        var pickUp = layer.AddState(PickingUp, RobotClips.PickUp);

        // Interrupts whichever state is playing, so attacks, jumps and the pick-up need no hit
        // transition of their own.
        layer.AddAnyStateTransition(hit, 0.08f).When(GotHit);
        locomotion.AddTransition(pickUp, 0.2f).When(PickUp);
        locomotion.AddTransition(punch1, 0.1f).When(Attack1);
        locomotion.AddTransition(kick1, 0.1f).When(Attack2);
        locomotion.AddTransition(jump, 0.1f).When(Jump);
        // Covers walking off an edge, where no jump comes first.
        locomotion.AddTransition(fall, 0.25f).WhenNot(Grounded);
        Combo(punch1, punch2, locomotion, Attack1);
        Combo(kick1, kick2, locomotion, Attack2);
        jump.AddTransition(fall, 0.2f).AtExitTime(1f);
        // Ground contact alone is not enough, since the robot still touches the ground as it
        // pushes off. The jump bool must be clear and 0.6 of the clip, 0.3 s, must have played.
        jump.AddTransition(land, 0.05f).When(Grounded).WhenNot(Jump).AtExitTime(0.6f);
        fall.AddTransition(land, 0.05f).When(Grounded);
        land.AddTransition(locomotion, 0.2f).AtExitTime(0.9f);
        // Waits for GotHit to clear; otherwise the any-state transition could start the reaction
        // again at once.
        hit.AddTransition(locomotion, 0.2f).WhenNot(GotHit).AtExitTime(0.8f);
        // The way out when PickUp is cleared without a swap. While it is set, the last pose holds;
        // the swap event comes earlier, at 0.95.
        pickUp.AddTransition(locomotion, 0.25f).WhenNot(PickUp).AtExitTime(1f);
        return controller;
    }

    // The first hit leads into the second, which may start the combo again while the attack is held.
    private static void Combo(AnimatorState first, AnimatorState second, AnimatorState back, string attack)
    {
        // Has no condition, so one press plays both hits unless something interrupts.
        first.AddTransition(second, 0.08f).AtExitTime(0.85f);
        // Opens at 0.8, ahead of the return at 0.9, so a held attack repeats the combo. For Punch2
        // that is 0.4 s against 0.45 s.
        second.AddTransition(first, 0.08f).When(attack).AtExitTime(0.8f);
        second.AddTransition(back, 0.2f).AtExitTime(0.9f);
    }

    private static AnimatorController BuildCarrying()
    {
        var controller = new AnimatorController(BaseCWithPersonInHandName).AddAll();
        var layer = controller.AddLayer("Base Layer");
        // The upper half of the range stays at a walk, so a carrying robot never runs.
        var locomotion = layer.AddState(CarryLocomotion, new BlendTree1D(AxisY,
            (0f, RobotClips.CarryIdle), (0.5f, RobotClips.CarryWalk), (1f, RobotClips.CarryWalk)));
        var end = layer.AddState(PickUpEnd, RobotClips.PickUpEnd);
        var hit = layer.AddState(HitReaction, RobotClips.Hit);
        // Zero blend time, because PickUpEnd opens on the hip, spine and leg pose that PickUp
        // finishes with.
        locomotion.AddTransition(end, 0f).When(PickUp);
        // PickUp has to be cleared by the end of the clip, or locomotion would send the robot
        // through the lift again.
        end.AddTransition(locomotion, 0.2f).AtExitTime(1f);
        layer.AddAnyStateTransition(hit, 0.08f).When(GotHit);
        hit.AddTransition(locomotion, 0.2f).WhenNot(GotHit).AtExitTime(0.8f);
        return controller;
    }

    private static AnimatorController BuildFly(string name, AnimationClip hover, AnimationClip forward, bool withTakeOff)
    {
        var controller = new AnimatorController(name).AddAll();
        var layer = controller.AddLayer("Base Layer");
        // No transition leads here, so take-off depends on being the first state added. Without it
        // the controller begins in flight.
        var takeOff = withTakeOff ? layer.AddState(TakeOff, RobotClips.TakeOff) : null;
        // Hover fills both -1 and 0, so backward input keeps the hover pose.
        var flight = layer.AddState(Flight, new BlendTree1D(AxisY, (-1f, hover), (0f, hover), (1f, forward)));
        takeOff?.AddTransition(flight, 0.3f).AtExitTime(0.9f);
        return controller;
    }

    private static AnimatorController Single(string name, string state, AnimationClip clip)
    {
        // A lone state needs no transitions; its clip repeats until the controller is swapped.
        var controller = new AnimatorController(name).AddAll();
        controller.AddLayer("Base Layer").AddState(state, clip);
        return controller;
    }
}
