/*
 * Checks the animator from outside: the tests build small controllers in code, attach them to a
 * Rig in a TestHost, step frames and then read state info, parameters and the arm's pitch. The
 * expected numbers assume 60 steps to a second, so 30 steps play a half-second clip once. Clips
 * use simple angles, which lets ArmPitch show how far a clip has played or how strongly it is
 * mixed in. The tests cover conditions, triggers, exit times, state names, damping, controller
 * swaps, blends, layers and root motion.
 */
using Sentinel.Engine.Animation;
using Sentinel.Engine.Core;

namespace Sentinel.Engine.Tests.Animation;

public sealed class AnimatorTests
{
    /// <summary>
    /// Idle holds the arm at 0 degrees for its whole second, so a pitch above 0 must come from
    /// another clip.
    /// </summary>
    private static readonly AnimationClip Idle = Rig.Swing("idle", 1f, 0f, 0f);
    /// <summary>
    /// Punch turns the arm from 0 to 90 degrees in half a second, which is 30 steps, and does not
    /// loop.
    /// </summary>
    private static readonly AnimationClip Punch = Rig.Swing("punch", 0.5f, 0f, 90f, WrapMode.Once);

    /// <summary>Idle → "Combo.Punch" under one condition on the parameter, back to idle at the punch's end.</summary>
    private static AnimatorController Controller(AnimatorParameter parameter, AnimatorCondition condition)
    {
        var controller = new AnimatorController("test").AddParameter(parameter);
        var layer = controller.AddLayer("Base Layer");
        var idle = layer.AddState("Idle", Idle);
        var punch = layer.AddState("Combo.Punch", Punch);
        // A blend duration of 0 makes the switch immediate, so the tests can read the new state
        // without waiting for a mix.
        var go = idle.AddTransition(punch, 0f);
        switch (condition.Mode)
        {
            case AnimatorConditionMode.If: go.When(condition.Parameter); break;
            case AnimatorConditionMode.IfNot: go.WhenNot(condition.Parameter); break;
            case AnimatorConditionMode.Greater: go.WhenGreater(condition.Parameter, condition.Threshold); break;
            case AnimatorConditionMode.Less: go.WhenLess(condition.Parameter, condition.Threshold); break;
            // Thresholds travel as floats in the condition; the integer comparisons need them cast
            // back, so 2f becomes 2.
            case AnimatorConditionMode.Equals: go.WhenEquals(condition.Parameter, (int)condition.Threshold); break;
            default: go.WhenNotEqual(condition.Parameter, (int)condition.Threshold); break;
        }
        // Exit time counts in clip lengths: 1 is the end of the punch, about 30 steps after it
        // starts.
        punch.AddTransition(idle, 0f).AtExitTime(1f);
        return controller;
    }

    /// <summary>
    /// Each row gives a label, the mode, the threshold, a setter that keeps the transition shut and
    /// one that opens it. The float rows block with exactly 0.5, so they also prove that above and
    /// below are strict comparisons.
    /// </summary>
    public static TheoryData<string, AnimatorConditionMode, float, Action<Animator>, Action<Animator>> Conditions() => new()
    {
        { "bool true", AnimatorConditionMode.If, 0f, a => a.SetBool("p", false), a => a.SetBool("p", true) },
        { "bool false", AnimatorConditionMode.IfNot, 0f, a => a.SetBool("p", true), a => a.SetBool("p", false) },
        { "float above", AnimatorConditionMode.Greater, 0.5f, a => a.SetFloat("p", 0.5f), a => a.SetFloat("p", 0.6f) },
        { "float below", AnimatorConditionMode.Less, 0.5f, a => a.SetFloat("p", 0.5f), a => a.SetFloat("p", 0.4f) },
        { "int equal", AnimatorConditionMode.Equals, 2f, a => a.SetInteger("p", 1), a => a.SetInteger("p", 2) },
        { "int not equal", AnimatorConditionMode.NotEqual, 2f, a => a.SetInteger("p", 2), a => a.SetInteger("p", 3) },
    };

    [Theory]
    [MemberData(nameof(Conditions))]
    public void A_transition_waits_for_its_condition_and_is_taken_once_it_holds(string _, AnimatorConditionMode mode, float threshold,
        Action<Animator> blocked, Action<Animator> open)
    {
        // The parameter's type follows from the mode: If and IfNot need a bool, Greater and Less a
        // float, the equality modes an integer.
        var type = mode is AnimatorConditionMode.If or AnimatorConditionMode.IfNot ? AnimatorParameterType.Bool
            : mode is AnimatorConditionMode.Greater or AnimatorConditionMode.Less ? AnimatorParameterType.Float
            : AnimatorParameterType.Int;
        Rig rig = null!;
        // For IfNot the parameter starts at 1, that is true; a false start would satisfy the
        // condition before the test has blocked it.
        using var host = TestHost.With(() => rig = Rig.Build(o => o.AddComponent<Animator>()
            .Controller = Controller(new("p", type, mode == AnimatorConditionMode.IfNot ? 1f : 0f), new("p", mode, threshold))));
        var animator = rig.Animator;
        if (mode == AnimatorConditionMode.NotEqual)
        {
            animator.SetInteger("p", 2);
        }

        // Blocking has to precede the first step, because a starting value of 0 is already below
        // 0.5 and already differs from 2.
        blocked(animator);
        host.Step(30);
        Assert.True(animator.GetCurrentStateInfo().IsName("Idle"));

        open(animator);
        // Two steps are enough to take the transition and far fewer than the 30 after which the
        // punch returns to idle.
        host.Step(2);
        Assert.True(animator.GetCurrentStateInfo().IsName("Combo.Punch"));
    }

    [Fact]
    public void A_trigger_lets_one_transition_through_and_is_cleared_by_it()
    {
        var controller = new AnimatorController("test").AddTrigger("Go");
        var layer = controller.AddLayer("Base Layer");
        var idle = layer.AddState("Idle", Idle);
        var punch = layer.AddState("Combo.Punch", Punch);
        idle.AddTransition(punch, 0f).When("Go");
        punch.AddTransition(idle, 0f).AtExitTime(1f);
        Rig rig = null!;
        using var host = TestHost.With(() => rig = Rig.Build(o => o.AddComponent<Animator>().Controller = controller));

        rig.Animator.SetTrigger("Go");
        host.Step(2);
        Assert.True(rig.Animator.GetCurrentStateInfo().IsName("Combo.Punch"));
        // A trigger is read through GetBool; false here shows that taking the transition used it
        // up.
        Assert.False(rig.Animator.GetBool("Go"));

        // The punch ends after about 30 steps, so 45 leave some 15 in idle, time enough for a
        // trigger still set to start a second punch.
        host.Step(45);
        Assert.True(rig.Animator.GetCurrentStateInfo().IsName("Idle"), "the punch ends and the used trigger does not start another");
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(1f)]
    [InlineData(2.5f)]
    public void An_exit_time_on_a_looping_state_is_taken_when_the_play_head_first_reaches_it(float exitTime)
    {
        var controller = new AnimatorController("test");
        var layer = controller.AddLayer("Base Layer");
        var walk = layer.AddState("Walk", Rig.Swing("walk", 1f, 0f, 10f));
        // An exit time above 1 counts whole loops: 2.5 means halfway through the third pass of the
        // one-second walk.
        walk.AddTransition(layer.AddState("Stop", Idle), 0f).AtExitTime(exitTime);
        Rig rig = null!;
        using var host = TestHost.With(() => rig = Rig.Build(o => o.AddComponent<Animator>().Controller = controller));

        var frames = host.StepUntil(() => rig.Animator.GetCurrentStateInfo().IsName("Stop"), 300);

        // The clip lasts 60 steps, so 0.5 expects 30 to 32 frames, 1 expects 60 to 62 and 2.5
        // expects 150 to 152.
        Assert.InRange(frames, (int)(exitTime * 60f), (int)(exitTime * 60f) + 2);
    }

    [Fact]
    public void State_queries_answer_by_full_path_short_name_and_layer_path_with_normalised_time()
    {
        var controller = new AnimatorController("test").AddBool("p");
        controller.AddLayer("Base Layer").AddState("Combo.Punch", Punch);
        Rig rig = null!;
        using var host = TestHost.With(() => rig = Rig.Build(o => o.AddComponent<Animator>().Controller = controller));

        // 15 steps are 0.25 s, half of the 0.5 s punch, hence a normalised time of 0.5 and an arm
        // at 45 of its 90 degrees.
        host.Step(15);
        var info = rig.Animator.GetCurrentStateInfo();

        Assert.True(info.IsName("Combo.Punch"));
        Assert.True(info.IsName("Punch"));
        Assert.True(info.IsName("Base Layer.Combo.Punch"));
        Assert.False(info.IsName("Combo.Kick"));
        // A leading part of the path is not a name: only the last part, the full path or the path
        // with its layer matches.
        Assert.False(info.IsName("Combo"));
        Assert.Equal(0.5f, info.NormalizedTime, 2);
        Assert.Equal(45f, rig.ArmPitch, 0);

        // 45 steps in all make 0.75 s, a normalised time of about 1.5, while the arm stays at 90
        // degrees.
        host.Step(30);
        Assert.True(rig.Animator.GetCurrentStateInfo().NormalizedTime > 1f, "a clip that does not loop holds its last frame and counts on");
        Assert.Equal(90f, rig.ArmPitch, 1);
    }

    [Fact]
    public void A_damped_float_eases_towards_its_target_while_a_plain_set_jumps()
    {
        var controller = new AnimatorController("test").AddFloat("AxisY");
        controller.AddLayer("Base Layer").AddState("Idle", Idle);
        Rig rig = null!;
        using var host = TestHost.With(() => rig = Rig.Build(o => o.AddComponent<Animator>().Controller = controller));
        var animator = rig.Animator;
        var trace = new List<float>();

        for (var step = 0; step < 60; step++)
        {
            // The call carries its own damping time, 0.15 s, and time step, 0.02 s, so the value
            // advances without stepping the host; 60 calls cover 1.2 s.
            animator.SetFloat("AxisY", 1f, 0.15f, 0.02f);
            trace.Add(animator.GetFloat("AxisY"));
        }

        Assert.InRange(trace[0], 0.01f, 0.3f);
        Assert.True(trace.Zip(trace.Skip(1)).All(pair => pair.Second >= pair.First), "damping never moves back");
        // Index 7 is the eighth call, at 0.16 s or about one damping time; an exponential ease
        // would stand near 0.66 there.
        Assert.InRange(trace[7], 0.4f, 0.8f);
        Assert.InRange(trace[^1], 0.99f, 1f);

        animator.SetFloat("AxisY", -1f);
        Assert.Equal(-1f, animator.GetFloat("AxisY"));
    }

    [Fact]
    public void Swapping_the_controller_keeps_parameter_values_and_enters_the_new_default_state()
    {
        var walk = new AnimatorController("walk").AddFloat("AxisY").AddBool("PickUp");
        walk.AddLayer("Base Layer").AddState("Locomotion", Idle);
        // The two controllers share AxisY, only walk has PickUp and only carry has Grounded, so
        // one swap covers a kept, a missing and a new parameter.
        var carry = new AnimatorController("carry").AddFloat("AxisY").AddBool("Grounded", true);
        carry.AddLayer("Base Layer").AddState("Carry.Idle", Idle);
        Rig rig = null!;
        using var host = TestHost.With(() => rig = Rig.Build(o => o.AddComponent<Animator>().Controller = walk));
        var animator = rig.Animator;
        // Both values differ from their defaults, so a reset during the swap would show.
        animator.SetFloat("AxisY", 0.7f);
        animator.SetBool("PickUp", true);
        host.Step(10);

        animator.Controller = carry;
        host.Step();

        Assert.Equal(0.7f, animator.GetFloat("AxisY"));
        Assert.True(animator.GetBool("PickUp"), "a parameter the new controller lacks keeps its value for the way back");
        Assert.True(animator.GetBool("Grounded"), "a new parameter starts at its default");
        Assert.True(animator.GetCurrentStateInfo().IsName("Carry.Idle"));

        animator.Controller = walk;
        host.Step();
        Assert.Equal(0.7f, animator.GetFloat("AxisY"));
        Assert.True(animator.GetCurrentStateInfo().IsName("Locomotion"));
    }

    [Fact]
    public void A_blend_duration_mixes_both_states_until_it_ends()
    {
        var controller = new AnimatorController("test").AddBool("Raise");
        var layer = controller.AddLayer("Base Layer");
        // Each clip holds one angle, so the pitch during the blend depends only on the mixing
        // weight, not on the play heads.
        var low = layer.AddState("Low", Rig.Swing("low", 1f, 0f, 0f));
        var high = layer.AddState("High", Rig.Swing("high", 1f, 80f, 80f));
        low.AddTransition(high, 0.5f).When("Raise");
        Rig rig = null!;
        using var host = TestHost.With(() => rig = Rig.Build(o => o.AddComponent<Animator>().Controller = controller));

        rig.Animator.SetBool("Raise", true);
        // The first step takes the transition; the next 15 are half of its 30, so the arm should
        // be near 40, midway between 0 and 80.
        host.Step(1);
        host.Step(15);

        Assert.True(rig.Animator.IsInTransition());
        Assert.True(rig.Animator.GetNextStateInfo().IsName("High"));
        Assert.InRange(rig.ArmPitch, 30f, 50f);

        // That makes 32 steps, just past the half-second blend, so only the high pose is left.
        host.Step(16);
        Assert.False(rig.Animator.IsInTransition());
        Assert.Equal(80f, rig.ArmPitch, 1);
    }

    [Fact]
    public void An_override_layer_moves_its_bones_by_its_weight()
    {
        var controller = new AnimatorController("test");
        controller.AddLayer("Base Layer").AddState("Idle", Rig.Swing("rest", 1f, 0f, 0f));
        // The layer starts at weight 0, so its 60 degree pose must not show until the weight is
        // raised.
        controller.AddLayer("Arms", 0f).AddState("Raise", Rig.Swing("raise", 1f, 60f, 60f));
        Rig rig = null!;
        using var host = TestHost.With(() => rig = Rig.Build(o => o.AddComponent<Animator>().Controller = controller));

        host.Step();
        Assert.Equal(0f, rig.ArmPitch, 1);

        // Layer 1 is Arms, counted from 0; half its weight moves the arm from 0 halfway to 60,
        // which is 30.
        rig.Animator.SetLayerWeight(1, 0.5f);
        host.Step();
        Assert.Equal(30f, rig.ArmPitch, 1);
    }

    [Fact]
    public void Root_motion_goes_to_the_owner_handler_and_otherwise_moves_the_transform_when_asked()
    {
        // The arm stays still while the root covers 2 units along Z and turns 90 degrees per
        // one-second pass, so 30 steps should give 1 unit and 45 degrees.
        var stride = new ClipBuilder("walk", 1f).Pitch("Arm", (0f, 0f), (1f, 0f)).RootMotion(new(0f, 0f, 2f), 90f).Build();
        var controller = new AnimatorController("test");
        controller.AddLayer("Base Layer").AddState("Walk", stride);
        Rig handled = null!;
        Rig free = null!;
        using var host = TestHost.With(() =>
        {
            handled = Rig.Build(o =>
            {
                o.AddComponent<RootMotionSink>();
                o.AddComponent<Animator>().Controller = controller;
            });
            free = Rig.Build(o =>
            {
                var animator = o.AddComponent<Animator>();
                animator.Controller = controller;
                animator.ApplyRootMotion = true;
            });
        });

        host.Step(30);

        var sink = handled.Root.GetComponent<RootMotionSink>()!;
        Assert.Equal(1f, sink.Travelled.Length(), 1);
        Assert.Equal(45f, sink.Turned, 0);
        // The sink only adds up the motion it is given, so the handled rig must still stand at the
        // origin.
        Assert.Equal(System.Numerics.Vector3.Zero, handled.Root.Transform.Position);
        Assert.True(free.Root.Transform.Position.Length() > 0.9f, "without a handler the transform walks");
    }

    private sealed class RootMotionSink : Component, IAnimatorMoveHandler
    {
        public System.Numerics.Vector3 Travelled { get; private set; }

        public float Turned { get; private set; }

        public void OnAnimatorMove(Animator animator)
        {
            Travelled += animator.DeltaPosition;
            // For a turn about Y the quaternion holds the sine of half the angle in Y and the
            // cosine in W, so twice the arctangent gives the angle. At 90 degrees a second each
            // step adds 1.5 degrees, and 30 steps add 45.
            Turned += 2f * MathF.Atan2(animator.DeltaRotation.Y, animator.DeltaRotation.W) * 180f / MathF.PI;
        }
    }
}
