/*
 * Exercises the timers behind the melee moves: the combo volumes, the animator bools, the freeze
 * and shield moves and the button cooldown. Tests call animController directly, step simulated
 * time to just before or just after a timer is due, and read the result. Where two presses
 * overlap, the waits are chosen so that only the first press's timer has run out at the check.
 */
using Sentinel.Content.Clips;
using Sentinel.Engine.Core;
using Sentinel.Engine.Physics;
using Sentinel.Engine.UI;
using Sentinel.Game.Hero.Weapons;

namespace Sentinel.Game.Tests.Weapons;

public sealed class MeleeTests : IDisposable
{
    private readonly ArsenalFixture _range = new();

    private animController Melee => _range.Arsenal.Melee;

    /// <summary>
    /// Read again on each use, and the volumes must exist: a null here would fail inside the
    /// asserts.
    /// </summary>
    private CapsuleCollider[] Combo => [Melee.punchComborightHand!, Melee.punchComboleftHand!, Melee.kickCombo!];

    [Fact]
    public void The_combo_volumes_are_tagged_attack_and_go_off_three_seconds_after_the_first_of_two_presses()
    {
        Assert.All(Combo, volume => Assert.True(volume.CompareTag("attack") && volume.IsTrigger && !volume.Enabled));
        Assert.True(Melee.kickCollider!.CompareTag("attack"));

        Melee.PunchAnim(animController.SimplePunch);
        _range.Seconds(2);
        Melee.PunchAnim(animController.ComboKick);
        Assert.All(Combo, volume => Assert.True(volume.Enabled));
        // Now 3.05 s after the first press but only 1.05 s after the second, so the second press
        // has not prolonged the three seconds.
        _range.Seconds(1.05);

        Assert.All(Combo, volume => Assert.False(volume.Enabled));
    }

    [Fact]
    public void An_attack_bool_stays_set_through_a_second_press_and_the_first_press_clears_it_at_its_own_time()
    {
        var animator = Melee.Object!;
        Melee.PunchAnim(animController.ComboKick);
        _range.Seconds(Melee.punchAnimDelayTime * 0.6);
        Melee.PunchAnim(animController.ComboKick);
        Assert.True(animator.GetBool(animController.ComboKick));
        // Adds up to 1.1 delays since the first press and 0.5 since the second: the first timer
        // clears the bool for both.
        _range.Seconds(Melee.punchAnimDelayTime * 0.5);

        Assert.False(animator.GetBool(animController.ComboKick));
    }

    [Fact]
    public void A_robot_switched_off_right_after_a_kick_press_comes_back_neither_kicking_nor_armed()
    {
        var robot = _range.Hero.HeroCtrl;
        robot.DoKick();
        Melee.PunchAnim(animController.ComboKick);
        _range.Game.Step();
        // Switched off one frame after the presses, while the attack flags and volumes are still
        // pending; none of them may survive the return.
        robot.GameObject.SetActive(false);
        _range.Seconds(1);
        robot.GameObject.SetActive(true);
        _range.Seconds(1.5);

        Assert.False(robot.doAtk2Down || robot.doAtk2 || robot.doAtk1Down || robot.doAtk1);
        Assert.False(robot.Anim!.GetBool("Attack2") || robot.Anim.GetBool("Attack1"));
        Assert.All(Combo, volume => Assert.False(volume.Enabled));
        Assert.True(robot.Anim.GetCurrentStateInfo().IsName(RobotControllers.Locomotion));
    }

    [Fact]
    public void Special_moves_freeze_the_fighter_or_drop_the_shield_for_two_seconds_and_a_bomb_touch_raises_it_early()
    {
        var body = Melee.charactor!.GetComponent<Rigidbody>()!;
        Melee.RocketFired(animController.FireBall);
        Assert.True(body.IsKinematic && Log.Contains("Freezed"));
        // The 0.05 s beyond two seconds makes sure the timer has fired.
        _range.Seconds(2.05);
        Assert.False(body.IsKinematic);

        var shield = Melee.shield!;
        Melee.RocketFired(animController.ShieldMove);
        Assert.False(shield.ActiveSelf);
        _range.Seconds(1);
        Melee.rocketCollieded();
        Assert.True(shield.ActiveSelf);
        // The shield went up at 1 s through the bomb touch; at 2.05 s the move's own two seconds
        // are over too, and that must not take it down.
        _range.Seconds(1.05);
        Assert.True(shield.ActiveSelf);
        // The bubble itself fades away after a moment.
        _range.Seconds(3);
        Assert.False(shield.ActiveSelf);
    }

    [Fact]
    public void A_used_button_is_held_off_for_the_cooldown()
    {
        var button = new GameObject("Bomb").AddComponent<Button>();
        Melee.disableMe(button);
        Assert.False(button.Interactable);
        // Checks 0.1 s either side of the cooldown, so a change in its length or an early release
        // shows up.
        _range.Seconds(animController.CooldownSeconds - 0.1);
        Assert.False(button.Interactable);
        _range.Seconds(0.2);
        Assert.True(button.Interactable);
    }

    public void Dispose() => _range.Dispose();
}
