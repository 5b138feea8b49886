/*
 * Checks how the robot's base state and its miniguns move together as the weapon is drawn, put
 * away by flight or by a carried person, and kept out during a punch. The tests drive HeroCtrl
 * directly and let simulated time pass through the fixture before reading baseState and the guns.
 * xUnit builds a new instance for each test, so every test starts with its own fixture.
 */
using Sentinel.Game.Hero;

namespace Sentinel.Game.Tests.Weapons;

public sealed class HeroCombatTests : IDisposable
{
    private readonly ArsenalFixture _range = new();

    private HeroCtrl Robot => _range.Hero.HeroCtrl;

    /// <summary>
    /// True only while every gun's own flag is on, so one hidden gun is enough to make it false.
    /// </summary>
    private bool GunsShown => _range.Arsenal.Miniguns.All(gun => gun.GameObject.ActiveSelf);

    // The hub's equip button: doCombat toggled for 0.1 s.
    private void Equip()
    {
        // The second toggle restores the starting value, so pulses can be repeated; the wait after
        // each lets the robot see both edges.
        Robot.doCombat = !Robot.doCombat;
        _range.Seconds(0.1);
        Robot.doCombat = !Robot.doCombat;
        _range.Seconds(0.1);
    }

    [Fact]
    public void The_equip_pulse_draws_the_miniguns_and_a_second_one_puts_them_away()
    {
        Equip();
        Assert.Equal(BaseState.Combat, Robot.baseState);
        Assert.True(GunsShown);
        Assert.True(_range.Arsenal.Miniguns[0].greenCrossHair!.ActiveInHierarchy);

        Equip();
        Assert.Equal(BaseState.Base, Robot.baseState);
        Assert.False(GunsShown);
        Assert.False(_range.Arsenal.Miniguns[0].greenCrossHair!.ActiveInHierarchy);
    }

    [Fact]
    public void A_take_off_puts_the_weapon_away_and_the_robot_flies_lands_and_draws_again()
    {
        Equip();
        Robot.StartFlying();
        _range.Seconds(0.5);
        Assert.Equal(BaseState.Fly, Robot.baseState);
        Assert.False(GunsShown);

        // A pulse in mid-air leaves the state at Fly and isn't remembered: after landing the robot
        // is in Base until another pulse.
        Equip();
        Assert.Equal(BaseState.Fly, Robot.baseState);
        Robot.StopFlying();
        _range.Seconds(2);
        Assert.Equal(BaseState.Base, Robot.baseState);
        Equip();
        Assert.True(GunsShown);
    }

    [Fact]
    public void A_robot_carrying_a_person_holsters_and_cannot_draw()
    {
        Equip();
        Robot.isPersonInHand = true;
        _range.Seconds(0.05);
        Assert.Equal(BaseState.Base, Robot.baseState);
        Assert.False(GunsShown);

        Equip();
        Assert.False(GunsShown);
        Robot.isPersonInHand = false;
        Equip();
        Assert.True(GunsShown);
    }

    [Fact]
    public void Punches_and_kicks_still_play_with_the_weapon_drawn()
    {
        Equip();
        Robot.DoPunch();
        var punched = false;
        // Stops at the first frame showing the punch, because the clip may have ended by a fixed
        // later frame.
        for (var i = 0; i < 30 && !punched; i++)
        {
            _range.Game.Step();
            punched = Robot.Anim!.GetCurrentStateInfo().IsName(Sentinel.Content.Clips.RobotControllers.Punch1);
        }
        Assert.True(punched);
        Assert.Equal(BaseState.Combat, Robot.baseState);
    }

    public void Dispose() => _range.Dispose();
}
