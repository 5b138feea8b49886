/*
 * Checks how ClipPlayer blends, layers, wraps and stops clips. The tests step a Rig by 1/60 s
 * frames and compare the arm's pitch with the value worked out from clip time and weight. Most
 * clips are linear or constant swings, so a wrong time or weight shows directly as a wrong angle.
 * The first clip added starts by itself, which several tests rely on.
 */
using Sentinel.Engine.Animation;

namespace Sentinel.Engine.Tests.Animation;

public sealed class ClipPlayerTests
{
    /// <summary>
    /// Both clips hold a constant pitch, so the arm shows the blend alone, whatever the clip time:
    /// about 60° times the weight of "high".
    /// </summary>
    private static readonly AnimationClip Low = Rig.Swing("low", 1f, 0f, 0f);
    private static readonly AnimationClip High = Rig.Swing("high", 1f, 60f, 60f);

    private static Rig PlayerWith(params AnimationClip[] clips) => Rig.Build(o => o.AddComponent<ClipPlayer>().AddClips(clips));

    [Fact]
    public void A_cross_fade_moves_weight_evenly_from_the_old_clip_to_the_new_and_then_stops_the_old()
    {
        Rig rig = null!;
        using var host = TestHost.With(() => rig = PlayerWith(Low, High));
        host.Step();
        Assert.True(rig.Player.IsPlaying("low"), "the first clip plays automatically");

        rig.Player.CrossFade("high", 0.5f);
        // 15 frames are 0.25 s, half of the fade, so both weights stand at 0.5 and the arm near
        // 30°.
        host.Step(15);

        Assert.Equal(0.5f, rig.Player["high"]!.Weight, 2);
        Assert.Equal(0.5f, rig.Player["low"]!.Weight, 2);
        Assert.InRange(rig.ArmPitch, 25f, 35f);

        // 31 frames in all make about 0.52 s, just past the end of the fade.
        host.Step(16);
        Assert.Equal(1f, rig.Player["high"]!.Weight);
        Assert.False(rig.Player.IsPlaying("low"));
        Assert.Equal(60f, rig.ArmPitch, 1);
    }

    [Fact]
    public void A_cross_fade_to_the_clip_already_playing_neither_rewinds_nor_dims_it()
    {
        Rig rig = null!;
        using var host = TestHost.With(() => rig = PlayerWith(Rig.Swing("run", 1f, 0f, 60f), High));
        host.Step(15);
        var time = rig.Player["run"]!.Time;

        rig.Player.CrossFade("run", 0.5f);
        host.Step();

        Assert.True(rig.Player["run"]!.Time > time);
        Assert.Equal(1f, rig.Player["run"]!.Weight);
        // 16 frames of a 60° per second swing give 16°. A rewind would leave the arm near 1°, and
        // a dimmed clip would fall short.
        Assert.InRange(rig.ArmPitch, 15f, 17f);
    }

    [Fact]
    public void Play_stops_the_other_clips_of_its_layer_but_not_of_others()
    {
        Rig rig = null!;
        using var host = TestHost.With(() => rig = PlayerWith(Low, High, Rig.Swing("wave", 1f, 10f, 10f)));
        // The layer is moved before anything is played by name, because Play stops clips that
        // share the layer at that moment.
        rig.Player["wave"]!.Layer = 1;
        rig.Player.Play("wave");
        rig.Player.Play("high");
        host.Step();

        rig.Player.Play("low");

        Assert.False(rig.Player.IsPlaying("high"));
        Assert.True(rig.Player.IsPlaying("wave"));
        rig.Player.Stop();
        Assert.False(rig.Player.IsAnyPlaying);
    }

    [Fact]
    public void A_higher_layer_takes_its_weight_first_and_leaves_the_rest_to_lower_layers()
    {
        Rig rig = null!;
        using var host = TestHost.With(() => rig = PlayerWith(Low, High));
        rig.Player["high"]!.Layer = 1;
        rig.Player.Play("low");
        rig.Player.Play("high");
        rig.Player["high"]!.Weight = 0.25f;

        host.Step();

        // "high" claims 0.25 of the pose and "low" fills the remaining 0.75 with 0°, so 0.25 × 60°
        // = 15°.
        Assert.Equal(15f, rig.ArmPitch, 0);
    }

    [Fact]
    public void A_negative_speed_plays_the_clip_backwards_from_its_end()
    {
        Rig rig = null!;
        using var host = TestHost.With(() => rig = PlayerWith(Rig.Swing("raise", 1f, 0f, 90f, WrapMode.Once)));
        rig.Player["raise"]!.Speed = -1f;
        // The clip has already started by itself; stopping it first makes Play a fresh start,
        // which under a negative speed begins at the end. After 0.25 s the arm is at 0.75 × 90° =
        // 67.5°.
        rig.Player.Stop();
        rig.Player.Play("raise");

        host.Step(15);
        var early = rig.ArmPitch;
        host.Step(15);
        var later = rig.ArmPitch;

        Assert.Equal(67.5f, early, 0);
        Assert.Equal(45f, later, 0);
        Assert.Equal(0.5f, rig.Player["raise"]!.NormalizedTime, 2);
        host.Step(40);
        Assert.False(rig.Player.IsPlaying("raise"), "played once backwards, it stops at its start");
    }

    [Theory]
    [InlineData(WrapMode.Loop, 1.25f, 22.5f, true)]
    [InlineData(WrapMode.PingPong, 1.25f, 67.5f, true)]
    [InlineData(WrapMode.Clamp, 1.25f, 90f, true)]
    [InlineData(WrapMode.Once, 1.25f, 0f, false)]
    public void Wrap_modes_decide_what_follows_the_end(WrapMode wrap, float seconds, float pitch, bool playing)
    {
        Rig rig = null!;
        using var host = TestHost.With(() => rig = PlayerWith(Rig.Swing("raise", 1f, 0f, 90f, wrap)));

        // 1.25 s is 75 frames, a quarter past the end. Loop is back at 0.25 (22.5°), PingPong has
        // turned round to 0.75 (67.5°), and Clamp holds 90° and still counts as playing. Once has
        // stopped, and the arm is back in its rest pose, not at the last key.
        host.Step((int)(seconds * 60f));

        Assert.Equal(pitch, rig.ArmPitch, tolerance: 0.5);
        Assert.Equal(playing, rig.Player.IsPlaying("raise"));
    }

    [Fact]
    public void Setting_the_player_to_play_once_stops_a_looping_clip_at_its_end()
    {
        Rig rig = null!;
        using var host = TestHost.With(() => rig = PlayerWith(Rig.Swing("attack 1", 0.5f, 0f, 50f)));
        host.Step(10);

        rig.Player.WrapMode = WrapMode.Once;
        // The change has to reach a clip already under way: after 40 frames, about 0.67 s, the 0.5
        // s loop would otherwise be in its second pass near 17°.
        host.Step(30);

        Assert.False(rig.Player.IsPlaying("attack 1"));
        Assert.Equal(0f, rig.ArmPitch, 1);
    }

    [Fact]
    public void A_clip_that_scales_its_object_leaves_the_object_free_to_move()
    {
        var pulse = new ClipBuilder("hint", 1f).Scale("", (0f, 1f, 1f, 1f), (0.5f, 2f, 2f, 1f), (1f, 1f, 1f, 1f)).Build();
        Rig rig = null!;
        using var host = TestHost.With(() => rig = PlayerWith(pulse));
        host.Step();

        rig.Root.Transform.LocalPosition = new System.Numerics.Vector3(3f, 0f, 0f);
        // With the first frame this makes 0.5 s, the peak of the pulse. A player that also wrote
        // position would have undone the move by then.
        host.Step(29);

        Assert.Equal(3f, rig.Root.Transform.LocalPosition.X);
        Assert.Equal(2f, rig.Root.Transform.LocalScale.X, 1);
    }
}
