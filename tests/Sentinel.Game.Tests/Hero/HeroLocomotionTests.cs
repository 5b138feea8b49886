/*
 * Drives the robot on foot and in the air through held keys and direct controller calls, and
 * checks where it ends up and in which base state. Each test owns a HeroFixture, lets it run for a
 * moment so the robot settles, gives the input, steps the game and then reads position, animator
 * and state. The floor lies at height 0, so a Y between -0.05 and 0.1 counts as standing on it.
 */
using System.Numerics;
using Sentinel.Content.Clips;
using Sentinel.Engine.Input;
using Sentinel.Game.Hero;

namespace Sentinel.Game.Tests.Hero;

public sealed class HeroLocomotionTests
{
    // The run clip covers 3.6 m a pass of 0.72 s; the animator plays at 1.2 and the controller scales by moveSpeed.
    [Theory]
    [InlineData(1.5f)]
    [InlineData(3f)]
    public void Running_moves_the_robot_by_the_clips_root_motion_times_move_speed_and_keeps_it_on_the_floor(float moveSpeed)
    {
        using var hero = new HeroFixture();
        hero.Ctrl.moveSpeed = moveSpeed;
        hero.Seconds(1);
        Assert.InRange(hero.Robot.Position.Y, -0.05f, 0.1f);

        hero.Hold(Key.W);
        // Two seconds pass before the start point is taken, so the run-up is not part of the
        // measured second.
        hero.Seconds(2);
        var start = hero.Robot.Position;
        hero.Seconds(1);
        var moved = hero.Robot.Position - start;

        // 3.6 / 0.72 is 5 m/s and 6 m/s at animator speed 1.2, so a moveSpeed of 1.5 should cover
        // 9 m in the second and 3 should cover 18 m.
        var expected = 3.6f / 0.72f * 1.2f * moveSpeed;
        Assert.InRange(moved.Z, expected * 0.95f, expected * 1.05f);
        Assert.InRange(MathF.Abs(moved.X), 0f, 0.05f);
        Assert.InRange(hero.Robot.Position.Y, -0.05f, 0.1f);
        Assert.True(hero.Ctrl.grounded);
        Assert.Equal(BaseState.Base, hero.Ctrl.baseState);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Up_or_the_jump_button_on_foot_jumps_and_the_robot_falls_back_with_one_landing_effect(bool byButton)
    {
        using var hero = new HeroFixture();
        hero.Seconds(0.5);
        var landings = 0;
        void Landed() => landings++;
        // The event is static, so the handler comes off in the finally block even when an
        // assertion throws; otherwise later jumps would still call it.
        HeroControllerExtension.OnLandingEffect += Landed;
        try
        {
            if (byButton)
            {
                hero.Ctrl.DoJump();
            }
            else
            {
                hero.Hold(Key.R);
            }
            // The peak is tracked frame by frame, since the robot may already be falling when the
            // loop ends.
            var top = 0f;
            for (var i = 0; i < 60; i++)
            {
                hero.Game.Step();
                top = MathF.Max(top, hero.Robot.Position.Y);
            }
            hero.Release(Key.R);
            Assert.InRange(top, hero.Ctrl.jumpHeight * 0.8f, hero.Ctrl.jumpHeight * 1.1f);

            hero.Seconds(2);
            Assert.Equal(1, landings);
            Assert.InRange(hero.Robot.Position.Y, -0.05f, 0.1f);
            Assert.Equal(BaseState.Base, hero.Ctrl.baseState);
            Assert.False(hero.Ctrl.Anim!.GetBool("Jump"));
        }
        finally
        {
            HeroControllerExtension.OnLandingEffect -= Landed;
        }
    }

    [Fact]
    public void The_jump_button_in_flight_neither_lands_nor_jumps_later_on_foot()
    {
        using var hero = new HeroFixture();
        hero.Ctrl.StartFlying();
        hero.Seconds(1);
        Assert.Equal(BaseState.Fly, hero.Ctrl.baseState);

        // The press has to be dropped, not stored: the state is checked in flight, and again after
        // landing, where a remembered jump would show.
        hero.Ctrl.DoJump();
        hero.Seconds(0.5);
        Assert.Equal(BaseState.Fly, hero.Ctrl.baseState);

        hero.Ctrl.StopFlying();
        hero.Seconds(3);
        Assert.Equal(BaseState.Base, hero.Ctrl.baseState);
        Assert.InRange(hero.Robot.Position.Y, -0.05f, 0.1f);
        Assert.False(hero.Ctrl.Anim!.GetBool("Jump"));
    }

    [Fact]
    public void The_blob_shadow_lies_on_whatever_the_robot_flies_over()
    {
        // The block is centred at height 6 and is 12 high, so its roof is at 12; it spans Z 20 to
        // 40, and Z 28 is well over it.
        using var hero = new HeroFixture(() => HeroFixture.Wall(new Vector3(0f, 6f, 30f), new Vector3(20f, 12f, 20f)));
        var shadow = hero.Ctrl.GetComponentInChildren<Sentinel.Engine.Rendering.BlobShadow>()!;
        hero.Ctrl.StartFlying();
        hero.Seconds(0.5);
        hero.Hold(Key.R);
        hero.Seconds(3);
        hero.Release(Key.R);
        Assert.InRange(shadow.GroundHeight, -0.01f, 0.01f);

        hero.Hold(Key.W);
        Assert.True(hero.StepUntil(() => hero.Robot.Position.Z > 28f, 5), $"flew to {hero.Robot.Position}");
        Assert.InRange(shadow.GroundHeight, 11.99f, 12.01f);
    }

    [Fact]
    public void Going_idle_logs_it_and_stops_the_walk_blend()
    {
        using var hero = new HeroFixture();
        hero.Hold(Key.W);
        hero.Seconds(1);
        Assert.True(hero.Ctrl.Anim!.GetFloat("AxisY") > 0.5f);

        hero.Ctrl.GotoIdlePosition();

        Assert.True(Sentinel.Engine.Core.Log.Contains("Going Idle"));
        // No frame runs between the call and this check, so the blend must be zeroed at once
        // rather than eased out, even with W still held.
        Assert.Equal(0f, hero.Ctrl.Anim.GetFloat("AxisY"));
    }
}
