/*
 * Follows a punch or kick from the controller call through the animator's attack bool to the first
 * hit and back to locomotion, and checks that no request is left over. The doAtk flags and the
 * Attack bools are separate state, so both are checked. Timing matters here: each StepUntil gives
 * a state a short limit in which to appear.
 */
using Sentinel.Content.Clips;
using Sentinel.Engine.Core;

namespace Sentinel.Game.Tests.Hero;

public sealed class HeroMeleeTests
{
    [Theory]
    [InlineData(true, "Attack1", RobotControllers.Punch1, "Do Punch")]
    [InlineData(false, "Attack2", RobotControllers.Kick1, "Do Kick")]
    public void An_attack_starts_its_combo_clears_its_bool_once_begun_and_drops_the_flags_after_half_a_second(
        bool punch, string attack, string firstHit, string line)
    {
        using var hero = new HeroFixture();
        hero.Seconds(0.5);
        var animator = hero.Ctrl.Anim!;

        if (punch)
        {
            hero.Ctrl.DoPunch();
        }
        else
        {
            hero.Ctrl.DoKick();
        }

        Assert.True(Log.Contains(line));
        Assert.True(hero.StepUntil(() => animator.GetBool(attack), 0.1));
        Assert.True(hero.StepUntil(() => animator.GetCurrentStateInfo().IsName(firstHit), 0.3));
        hero.Game.Step(2);
        // The bool must be down again while the first hit is still young, or it could start the
        // combo anew.
        Assert.False(animator.GetBool(attack));
        hero.Seconds(0.5);
        Assert.False(hero.Ctrl.doAtk1Down || hero.Ctrl.doAtk1 || hero.Ctrl.doAtk2Down || hero.Ctrl.doAtk2);
        Assert.True(hero.StepUntil(() => animator.GetCurrentStateInfo().IsName(RobotControllers.Locomotion), 2));
    }

    // A pick-up spot switches the robot off and on, which stops its routines, the ones that end a punch too.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_punch_or_a_hit_just_before_the_robot_is_switched_off_and_on_ends_as_usual(bool punch)
    {
        using var hero = new HeroFixture();
        hero.Seconds(0.5);
        var animator = hero.Ctrl.Anim!;
        if (punch)
        {
            hero.Ctrl.DoPunch();
        }
        else
        {
            hero.Ctrl.GotHit();
        }
        // Three frames are enough to begin the move but not to finish it, so the switch-off lands
        // in the middle.
        hero.Game.Step(3);

        hero.Ctrl.GameObject.SetActive(false);
        hero.Ctrl.GameObject.SetActive(true);
        hero.Seconds(1.5);

        Assert.False(hero.Ctrl.doAtk1Down || hero.Ctrl.doAtk1 || hero.Ctrl.doAtk2Down || hero.Ctrl.doAtk2);
        Assert.False(animator.GetBool("Attack1"));
        Assert.False(animator.GetBool("GotHit"));
        Assert.True(animator.GetCurrentStateInfo().IsName(RobotControllers.Locomotion), "the robot is still fighting");
        // And it stays that way: nothing is left to start another punch.
        for (var i = 0; i < 120; i++)
        {
            hero.Game.Step();
            Assert.False(animator.GetCurrentStateInfo().IsName(RobotControllers.Punch1));
        }
    }
}
