/*
 * Plays a whole level and checks that HUD and hub input ends as damage on an enemy. Armed starts
 * the level and waits until the launcher is shown; a target is then placed in the aim, a button is
 * pressed, and time is stepped until the hits are in enemy.Taken. The last test clicks real Button
 * components instead and reads the cooldown and the melee volume.
 */
using Sentinel.Engine.UI;
using Sentinel.Game.Combat;
using Sentinel.Game.Hero.Weapons;
using Sentinel.Game.Hud;
using Sentinel.Game.Tests.Harness;

namespace Sentinel.Game.Tests.Weapons;

/// <summary>The composed level: the HUD's weapon buttons reach the robot's weapons, and their hits come back through the hub as damage.</summary>
public sealed class HubWeaponsTests : IDisposable
{
    private readonly GameplayHost _play = new();

    // Level 4 is a shooting level: the launcher shows when its object activates, 9 s in. Its
    // targets stand close, before the level's van, which would hide them from the aim.
    private WeaponAim Armed()
    {
        _play.Start(4);
        // Steps past the activation at 9 s with 1.5 s to spare; the assert stops a test early if
        // the launcher isn't up.
        _play.Game.StepGameSeconds(10.5);
        Assert.True(_play.Scene.Find<LauncherMechanics_Handler>().GameObject.ActiveInHierarchy);
        return _play.Scene.Find<WeaponAim>();
    }

    [Fact]
    public void A_rocket_from_the_rocket_button_deals_the_rockets_damage_through_the_hub()
    {
        var enemy = AimedTargets.Place(Armed(), 7f);
        // Gives the aim time to find the new target before the launch.
        _play.Game.StepGameSeconds(0.3);
        _play.Hud.rocketFireButtonPressed(true);
        _play.Game.StepGameSeconds(1.5);

        // Comparing the whole list checks the count as well as the amount: a second report of the
        // same hit would fail here.
        Assert.Equal([RobotWeapons.Rocket.Damage.Min], enemy.Taken);
    }

    [Fact]
    public void A_bomb_deals_its_full_damage_once_per_report_whatever_amount_it_carries()
    {
        var enemy = AimedTargets.Place(Armed(), 7f);
        _play.Game.StepGameSeconds(0.3);
        _play.Hud.BombFireButtonPressed(false);
        _play.Game.StepGameSeconds(1.5);

        Assert.Equal([RobotWeapons.PlasticBomb.Damage.Min], enemy.Taken);
    }

    [Fact]
    public void The_held_minigun_button_spins_up_draws_the_guns_and_deals_whole_numbers_from_three_to_seven()
    {
        var enemy = AimedTargets.Place(Armed(), 7f);
        _play.Hub.OnFireDown();
        // After 0.6 s of holding there is still no damage; the hits must come in the following 1.6
        // s.
        _play.Game.StepGameSeconds(0.6);
        Assert.Empty(enemy.Taken);
        _play.Game.StepGameSeconds(1.6);
        _play.Hub.OnFireUp();

        Assert.NotEmpty(enemy.Taken);
        // The floor test rejects fractions: 4 passes, 4.5 does not.
        Assert.All(enemy.Taken, amount => Assert.True(amount is >= 3f and <= 7f && amount == MathF.Floor(amount)));
        var dealt = enemy.Taken.Count;
        // Release must end the damage, so the count taken at release has to hold half a second
        // later.
        _play.Game.StepGameSeconds(0.5);
        Assert.Equal(dealt, enemy.Taken.Count);
    }

    [Fact]
    public void The_bomb_button_cools_down_after_a_press_and_the_punch_button_arms_the_combo()
    {
        Armed();
        var bomb = _play.Hud.shootingControls[2].GetComponent<Button>()!;
        var punch = _play.Hud.AllButtons[0].GetComponent<Button>()!;
        var melee = _play.Scene.Find<animController>();
        bomb.Perform(Engine.Automation.ControlTrigger.Click);
        punch.Perform(Engine.Automation.ControlTrigger.Click);
        _play.Game.StepGameSeconds(0.3);

        Assert.False(bomb.Interactable);
        Assert.True(melee.punchComborightHand!.Enabled);
        // A static value, so it is shared with whatever else reads or writes the launch delay.
        Assert.Equal(0.25f, GpUiManager.timeToSpawnRocket);
    }

    public void Dispose() => _play.Dispose();
}
