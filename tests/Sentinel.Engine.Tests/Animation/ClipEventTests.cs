/*
 * Checks how often clip events fire under both playback components, Animator and ClipPlayer. Each
 * test builds a clip whose events name methods by string, puts it on a Rig inside a TestHost,
 * steps frames of a chosen length and then reads the calls that EventCounter recorded. Event times
 * are fractions of the clip length, not seconds. The private components at the end are handlers
 * that disturb playback while a frame is still being worked through.
 */
using Sentinel.Engine.Animation;
using Sentinel.Engine.Core;

namespace Sentinel.Engine.Tests.Animation;

public sealed class ClipEventTests
{
    // One pass lasts 0.5 s; the footstep sits in the middle of it, the hit (with an argument) near the end.
    private static readonly AnimationClip Step = new ClipBuilder("step", 0.5f)
        .Pitch("Arm", (0f, 0f), (1f, 10f))
        .Event(0.5f, nameof(EventCounter.Footstep))
        .Event(0.9f, nameof(EventCounter.Hit), "2.5")
        .Build();

    /// <summary>
    /// The last row is the hardest: a 0.3 s frame at speed 8 moves 2.4 s of clip time, or 4.8
    /// passes, so a single frame has to fire the same event four or five times.
    /// </summary>
    public static TheoryData<string, float, double> Playbacks() => new()
    {
        { "speed 1 at 60 fps", 1f, 1.0 / 60.0 },
        { "speed 8 at 60 fps", 8f, 1.0 / 60.0 },
        { "speed 1 with 0.3 s frames", 1f, 0.3 },
        { "speed 8 with 0.3 s frames", 8f, 0.3 },
    };

    [Theory]
    [MemberData(nameof(Playbacks))]
    public void An_animator_event_fires_once_per_pass(string _, float speed, double frame)
    {
        var controller = new AnimatorController("test");
        controller.AddLayer("Base Layer").AddState("Walk", Step);
        Rig rig = null!;
        using var host = TestHost.With(() => rig = Rig.Build(o => o.AddComponent<Animator>().Controller = controller));
        // Lets a 0.3 s frame through uncut; under a lower cap, less clip time would pass than the
        // counts below assume.
        Time.MaximumDeltaTime = 0.5f;
        rig.Animator.Speed = speed;

        var frames = (int)System.Math.Round(6.0 / frame);
        host.Step(frames, frame);

        var played = frames * frame * speed;
        // The event at fraction 0.5 is reached for the nth time after n − 0.5 passes, so the count
        // is floor(passes − 0.5) + 1. The 6 s simulated make 12 passes at speed 1, giving
        // floor(11.5) + 1 = 12, and 96 passes at speed 8, giving 96.
        var passes = (int)System.Math.Floor(played / 0.5 - 0.5) + 1;
        Assert.Equal(passes, rig.Events.Count(nameof(EventCounter.Footstep)));
        // The text argument "2.5" has to arrive in Hit as a float, because the recorded entry is
        // formatted from that number.
        Assert.Equal((int)System.Math.Floor(played / 0.5 - 0.9) + 1, rig.Events.Count("Hit(2.5)"));
    }

    [Theory]
    [MemberData(nameof(Playbacks))]
    public void A_clip_player_event_fires_once_per_pass(string _, float speed, double frame)
    {
        Rig rig = null!;
        using var host = TestHost.With(() => rig = Rig.Build(o => o.AddComponent<ClipPlayer>().AddClip(Step)));
        Time.MaximumDeltaTime = 0.5f;
        rig.Player["step"]!.Speed = speed;

        var frames = (int)System.Math.Round(6.0 / frame);
        host.Step(frames, frame);

        var played = frames * frame * speed;
        Assert.Equal((int)System.Math.Floor(played / 0.5 - 0.5) + 1, rig.Events.Count(nameof(EventCounter.Footstep)));
    }

    [Fact]
    public void A_clip_played_once_fires_its_end_event_once_and_stops()
    {
        var strike = new ClipBuilder("attack", 0.4f, WrapMode.Once)
            .Pitch("Arm", (0f, 0f), (1f, 90f))
            .Event(1f, nameof(EventCounter.Footstep))
            .Build();
        Rig rig = null!;
        using var host = TestHost.With(() => rig = Rig.Build(o => o.AddComponent<ClipPlayer>().AddClip(strike)));

        // 60 frames are 1 s, two and a half times the clip's 0.4 s, so a clip that went on, or an
        // end handled twice, would show up as extra calls.
        host.Step(60);

        Assert.Equal(1, rig.Events.Count(nameof(EventCounter.Footstep)));
        Assert.False(rig.Player.IsPlaying("attack"));
    }

    [Fact]
    public void An_event_with_no_receiver_is_logged_and_the_animation_goes_on()
    {
        var clip = new ClipBuilder("talk", 0.2f).Pitch("Arm", (0f, 0f), (1f, 30f)).Event(0.5f, "NoSuchMethod").Build();
        Rig rig = null!;
        using var host = TestHost.With(() => rig = Rig.Build(o => o.AddComponent<ClipPlayer>().AddClip(clip)));

        host.Step(30);

        Assert.True(TestHost.Logged(LogLevel.Error, "NoSuchMethod"));
        // Time adds up over the passes instead of wrapping: beyond 0.4 s the 0.2 s clip is in its
        // third pass, well after the first failed event at 0.1 s.
        Assert.True(rig.Player["talk"]!.Time > 0.4f);
    }

    [Fact]
    public void An_event_that_swaps_the_controller_ends_the_old_states_events()
    {
        var lift = new ClipBuilder("lift", 1f, WrapMode.Clamp)
            .Pitch("Arm", (0f, 0f), (1f, 40f))
            .Event(0.2f, nameof(Swapper.Swap))
            .Event(0.3f, nameof(EventCounter.Footstep))
            .Build();
        var carry = new AnimatorController("carry");
        carry.AddLayer("Base Layer").AddState("Carry", Rig.Swing("carry", 1f, 10f, 10f));
        var start = new AnimatorController("start");
        start.AddLayer("Base Layer").AddState("Lift", lift);
        Rig rig = null!;
        using var host = TestHost.With(() => rig = Rig.Build(o =>
        {
            o.AddComponent<Swapper>().Next = carry;
            o.AddComponent<Animator>().Controller = start;
        }));
        Time.MaximumDeltaTime = 0.5f;

        // One 0.4 s frame crosses both events, at 0.2 s and 0.3 s. Swap runs first and replaces
        // the controller, so the footstep due in the same frame belongs to a state that is gone
        // and must be dropped. The ten frames that follow would expose a late call.
        host.Step(1, 0.4);
        host.Step(10);

        Assert.Same(carry, rig.Animator.Controller);
        Assert.Equal(0, rig.Events.Count(nameof(EventCounter.Footstep)));
        Assert.True(rig.Animator.GetCurrentStateInfo().IsName("Carry"));
    }

    [Theory]
    [InlineData("an event at the start, 60 fps", 0f, 1.0 / 60.0)]
    [InlineData("an event inside the first 0.3 s frame", 0.4f, 0.3)]
    public void The_state_a_transition_enters_fires_the_events_of_its_first_blended_frame(string _, float at, double frame)
    {
        // Clamp holds the punch at its end, so its event is passed only once even though ten 0.3 s
        // frames last six times the clip.
        var punch = new ClipBuilder("punch", 0.5f, WrapMode.Clamp)
            .Pitch("Arm", (0f, 0f), (1f, 90f))
            .Event(at, nameof(EventCounter.Footstep))
            .Build();
        var controller = new AnimatorController("test").AddTrigger("Go");
        var layer = controller.AddLayer("Base Layer");
        var idle = layer.AddState("Idle", Rig.Swing("idle", 1f, 0f, 0f));
        idle.AddTransition(layer.AddState("Punch", punch), 0.1f).When("Go");
        Rig rig = null!;
        using var host = TestHost.With(() => rig = Rig.Build(o => o.AddComponent<Animator>().Controller = controller));
        Time.MaximumDeltaTime = 0.5f;
        host.Step();

        rig.Animator.SetTrigger("Go");
        host.Step();
        // In the second row the event lies 0.2 s into the punch, so a 0.3 s frame jumps over it,
        // and over a span longer than the 0.1 s blend, in one go.
        host.Step(10, frame);

        Assert.Equal(1, rig.Events.Count(nameof(EventCounter.Footstep)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_event_that_deactivates_its_object_ends_the_events_of_that_frame(bool animator)
    {
        var clip = new ClipBuilder("fade", 1f, WrapMode.Clamp)
            .Pitch("Arm", (0f, 0f), (1f, 10f))
            .Event(0.1f, nameof(Deactivator.Off))
            .Event(0.2f, nameof(EventCounter.Footstep))
            .Build();
        var controller = new AnimatorController("test");
        controller.AddLayer("Base Layer").AddState("Fade", clip);
        Rig rig = null!;
        using var host = TestHost.With(() => rig = Rig.Build(o =>
        {
            o.AddComponent<Deactivator>();
            if (animator)
            {
                o.AddComponent<Animator>().Controller = controller;
            }
            else
            {
                o.AddComponent<ClipPlayer>().AddClip(clip);
            }
        }));
        Time.MaximumDeltaTime = 0.5f;

        // The frame spans Off at 0.1 s and Footstep at 0.2 s. Once Off has deactivated the root,
        // the later event must not reach it, whichever component plays the clip.
        host.Step(1, 0.3);

        Assert.False(rig.Root.ActiveSelf);
        Assert.Equal(0, rig.Events.Count(nameof(EventCounter.Footstep)));
    }

    [Fact]
    public void A_root_motion_handler_that_throws_is_logged_and_the_events_still_fire()
    {
        var controller = new AnimatorController("test");
        controller.AddLayer("Base Layer").AddState("Step", Step);
        Rig rig = null!;
        using var host = TestHost.With(() => rig = Rig.Build(o =>
        {
            o.AddComponent<BrokenMover>();
            o.AddComponent<Animator>().Controller = controller;
        }));

        // One second holds two passes of the 0.5 s clip, with footsteps at 0.25 s and 0.75 s,
        // hence the two calls expected below.
        host.Step(60);

        Assert.True(TestHost.Logged(LogLevel.Error, "OnAnimatorMove", "threw"));
        Assert.Equal(2, rig.Events.Count(nameof(EventCounter.Footstep)));
    }

    private sealed class BrokenMover : Component, IAnimatorMoveHandler
    {
        public void OnAnimatorMove(Animator animator) => throw new InvalidOperationException("no body");
    }

    private sealed class Deactivator : Component
    {
        public void Off() => GameObject.SetActive(false);
    }

    private sealed class Swapper : Component
    {
        public AnimatorController? Next { get; set; }

        public void Swap() => GetComponent<Animator>()!.Controller = Next;
    }
}
