/*
 * Drives the robot and jet animator controllers through their bool parameters and checks which
 * states they reach and which animation events fire. RobotOnFoot builds a robot with an Animator
 * and a PickUpReceiver; a test then sets a parameter, steps the scene until a state is current and
 * compares the receiver's Calls. The receiver also acts on two of the events, swapping the
 * controller and clearing PickUp, and the pick-up test cannot finish without that. The mount test
 * builds its own jet and looks at states only.
 */
using Sentinel.Content.Clips;
using Sentinel.Content.Models;
using Sentinel.Engine.Animation;
using Sentinel.Engine.Core;

namespace Sentinel.Game.Tests.Content;

public sealed class RobotAnimationFlowTests
{
    // The hero plays its animator at 1.2; a slow machine may hand it 0.3 s frames.
    public static TheoryData<float, double> Playbacks() => new()
    {
        { 1.2f, 1.0 / 60.0 },
        { 8f, 1.0 / 60.0 },
        { 1.2f, 0.3 },
        { 8f, 0.3 },
    };

    [Theory]
    [MemberData(nameof(Playbacks))]
    public void A_pick_up_calls_its_four_events_in_order_and_ends_carrying(float speed, double frame)
    {
        // At speed 8 with 0.3 s frames a single step covers 2.4 s of animation, so several events
        // can fall due in one step and must still arrive in order.
        using var scene = RobotOnFoot(0, speed, out var animator, out var receiver);

        animator.SetBool("PickUp", true);
        // Waits for three things at once: the last handler has cleared PickUp, the carrying state
        // is current and no blend is still running. Any one alone could hold before the pick-up is
        // over.
        var carrying = scene.StepUntil(() => !animator.GetBool("PickUp") && animator.GetCurrentStateInfo().IsName(RobotControllers.CarryLocomotion) && !animator.IsInTransition(), 300, frame);

        Assert.True(carrying, $"stuck in {animator.GetCurrentStateInfo().FullPath} of {animator.Controller?.Name}");
        // The whole list is compared, so a missing, repeated or misplaced event fails.
        Assert.Equal(["HasPickedUp", "SwitchPersonInHand", "ChangeAnimator", "pickupAnimHandler"], receiver.Calls);
        Assert.Same(RobotControllers.BaseCWithPersonInHand, animator.Controller);
        Assert.False(animator.GetBool("PickUp"));
    }

    [Theory]
    [InlineData("Attack1", RobotControllers.Punch1, RobotControllers.Punch2, 1.2f, 1.0 / 60.0)]
    [InlineData("Attack2", RobotControllers.Kick1, RobotControllers.Kick2, 1.2f, 1.0 / 60.0)]
    [InlineData("Attack1", RobotControllers.Punch1, RobotControllers.Punch2, 1.2f, 0.3)]
    [InlineData("Attack2", RobotControllers.Kick1, RobotControllers.Kick2, 8f, 0.3)]
    public void An_attack_plays_both_hits_of_its_combo_then_returns_to_locomotion(string attack, string first, string second, float speed, double frame)
    {
        using var scene = RobotOnFoot(1, speed, out var animator, out var receiver);

        animator.SetBool(attack, true);
        Assert.True(scene.StepUntil(() => animator.GetCurrentStateInfo().IsName(first), 20, frame));
        // The hero controller clears the attack once the combo has begun.
        animator.SetBool(attack, false);
        // The attack flag is already down here, so the second hit has to follow from the first
        // without it.
        Assert.True(scene.StepUntil(() => animator.GetCurrentStateInfo().IsName(second), 90, frame));
        Assert.True(scene.StepUntil(() => animator.GetCurrentStateInfo().IsName(RobotControllers.Locomotion), 120, frame));
        // One sound for each of the two hits. Other events are not counted, so they do not affect
        // the result.
        Assert.Equal(2, receiver.Calls.Count(call => call == "PlayAttackSound"));
    }

    [Theory]
    [MemberData(nameof(Playbacks))]
    public void A_fall_ends_in_a_landing_that_calls_its_effect_once(float speed, double frame)
    {
        using var scene = RobotOnFoot(2, speed, out var animator, out var receiver);

        animator.SetBool("Grounded", false);
        Assert.True(scene.StepUntil(() => animator.GetCurrentStateInfo().IsName(RobotControllers.Falling), 20, frame));
        animator.SetBool("Grounded", true);
        // The landing state itself is not awaited, because a long frame may pass through it within
        // one step; its event in the receiver is the proof that it played.
        Assert.True(scene.StepUntil(() => animator.GetCurrentStateInfo().IsName(RobotControllers.Locomotion), 120, frame));

        Assert.Equal(["HandleLandingEffect"], receiver.Calls);
    }

    /// <summary>A robot of that skin on the <c>baseC</c> controller at that playback speed, one frame in.</summary>
    private static ContentScene RobotOnFoot(int skin, float speed, out Animator animator, out PickUpReceiver receiver)
    {
        // A lambda cannot capture out parameters, so the callback fills these locals and they are
        // copied out at the end.
        Animator built = null!;
        PickUpReceiver calls = null!;
        var scene = new ContentScene(() =>
        {
            var robot = RobotModel.Build("Robot", skin);
            calls = robot.Root.AddComponent<PickUpReceiver>();
            built = robot.Root.AddComponent<Animator>();
            built.Controller = RobotControllers.BaseC;
        });
        // Raised above the longest test frame, so that a 0.3 s step reaches the animator whole
        // instead of being capped.
        Time.MaximumDeltaTime = 0.5f;
        built.Speed = speed;
        scene.Step();
        (animator, receiver) = (built, calls);
        return scene;
    }

    [Fact]
    public void The_mount_moves_from_the_ground_through_hover_and_forward_flight_and_lands()
    {
        Animator animator = null!;
        using var scene = new ContentScene(() =>
        {
            var jet = JetModel.Build("robo_Dragon");
            animator = jet.Root.AddComponent<Animator>();
            animator.Controller = JetControllers.Mount;
        });
        var path = new List<string>();
        // Waits up to 120 steps for the state and records it only once reached, so a failure
        // message shows the route taken so far.
        void Expect(string state)
        {
            Assert.True(scene.StepUntil(() => animator.GetCurrentStateInfo().IsName(state), 120), $"never reached {state}; went {string.Join(" → ", path)}");
            path.Add(state);
        }

        animator.SetBool("TakeOff", true);
        Expect("TakeOff");
        // No handler lowers the mount's flags, so the test does it by hand, and only after the
        // state that the flag asked for has been reached.
        animator.SetBool("TakeOff", false);
        animator.SetBool("Fly", true);
        Expect("Hover");
        animator.SetBool("StartFlying", true);
        animator.SetBool("Fly", false);
        Expect("StartFlying");
        animator.SetBool("Flying", true);
        animator.SetBool("StartFlying", false);
        Expect("Flying");
        // Flight does not go straight to landing: raising Fly again leads back through Hover,
        // which is why that state is expected twice.
        animator.SetBool("Flying", false);
        animator.SetBool("Fly", true);
        Expect("Hover");
        animator.SetBool("Fly", false);
        animator.SetBool("Landing", true);
        Expect("Landing");
        animator.SetBool("Landing", false);
        Expect("Grounded");
    }

    /// <summary>Stands in for the hero's components: records the calls and does what the game's handlers do to the animator.</summary>
    private sealed class PickUpReceiver : Component
    {
        public List<string> Calls { get; } = [];

        /// <summary>
        /// Nothing here calls these handlers directly; they are reached through the clips' events
        /// while the scene steps.
        /// </summary>
        public void HasPickedUp() => Calls.Add(nameof(HasPickedUp));

        public void SwitchPersonInHand() => Calls.Add(nameof(SwitchPersonInHand));

        public void ChangeAnimator()
        {
            Calls.Add(nameof(ChangeAnimator));
            // The controller is replaced in the middle of the pick-up, while PickUp is still set;
            // the flag is cleared only by the later pickupAnimHandler event, so the new controller
            // must carry on from there.
            GetComponent<Animator>()!.Controller = RobotControllers.BaseCWithPersonInHand;
        }

        public void pickupAnimHandler()
        {
            Calls.Add(nameof(pickupAnimHandler));
            GetComponent<Animator>()!.SetBool("PickUp", false);
        }

        public void PlayAttackSound() => Calls.Add(nameof(PlayAttackSound));

        public void HandleLandingEffect() => Calls.Add(nameof(HandleLandingEffect));
    }
}
