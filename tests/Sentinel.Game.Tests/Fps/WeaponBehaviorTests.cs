/*
 * Checks firing, reloading and hitting by holding the trigger, pressing reload and stepping game
 * time on a WeaponFixture. The lambda passed to the fixture sets the weapon's numbers for the
 * case, and the test then reads the recorded shots and ammunition texts, the weapon's counts and
 * the target's health. Each test owns its fixture through a using declaration, so it is disposed
 * even when an assertion fails.
 */
using Sentinel.Game.Fps;

namespace Sentinel.Game.Tests.Fps;

public sealed class WeaponBehaviorTests
{
    [Fact]
    public void A_semi_automatic_weapon_fires_once_per_press_however_long_the_press_lasts()
    {
        using var fixture = new WeaponFixture(w => { w.semiAuto = true; w.fireRate = 0.2f; w.bulletsLeft = 12; w.bulletsPerClip = w.bulletsToReload = 12; });

        // At 0.2 s a shot, 1.5 s would leave time for several, so a single one shows that the
        // press counts and not its length. The second Hold works as a new press: 12 − 2 = 10
        // bullets remain.
        fixture.Hold(1.5);
        Assert.Single(fixture.Shots);
        fixture.Hold(0.3);
        Assert.Equal(2, fixture.Shots.Count);
        Assert.Equal(10, fixture.Weapon.bulletsLeft);
    }

    [Fact]
    public void A_burst_weapon_fires_exactly_its_burst_per_press()
    {
        using var fixture = new WeaponFixture(w => { w.burstFire = true; w.burstShots = 3; w.fireRate = 0.08f; w.bulletsLeft = 30; w.bulletsPerClip = w.bulletsToReload = 30; });

        // Three shots at 0.08 s are over long before 1.5 s, so the burst length ends the firing,
        // and a new press is needed for the next three.
        fixture.Hold(1.5);
        Assert.Equal(3, fixture.Shots.Count);
        fixture.Hold(1);
        Assert.Equal(6, fixture.Shots.Count);
    }

    /// <summary>
    /// The refill is the smaller of clip size and reserve: 30 out of 100 leaves 70, while a reserve
    /// of 12 gives 12/30 and leaves none.
    /// </summary>
    [Theory]
    [InlineData(100, "30/30", 70)]
    [InlineData(12, "12/30", 0)]
    public void An_emptied_clip_refills_at_once_from_the_reserve(int reserve, string refilled, int left)
    {
        using var fixture = new WeaponFixture(w => { w.fireRate = 0.1f; w.bulletsLeft = 30; w.bulletsPerClip = w.bulletsToReload = 30; w.ammo = reserve; });

        // Thirty shots at 0.1 s need about 3 s, so this is long enough to empty the clip.
        fixture.Hold(3.1);

        // Looks around the first empty reading instead of at the end of the list, since firing may
        // go on after the refill. The index must be above zero because the text before it is read
        // too.
        var empty = fixture.Texts.IndexOf("0/30");
        Assert.True(empty > 0);
        Assert.Equal(["1/30", "0/30", refilled], fixture.Texts.Skip(empty - 1).Take(3));
        Assert.Equal(left, fixture.Weapon.ammo);
    }

    [Fact]
    public void The_reload_button_with_ten_in_a_clip_of_thirty_and_five_in_reserve_ends_with_fifteen_and_none()
    {
        using var fixture = new WeaponFixture(w => { w.bulletsLeft = 10; w.bulletsPerClip = w.bulletsToReload = 30; w.ammo = 5; w.reloadTime = 1.75f; });

        fixture.Input.ReloadPressed(true);
        fixture.Game.Step();
        fixture.Input.ReloadPressed(false);
        Assert.True(fixture.Player.sights!.reloading);
        // Fire held during the 1.75 s reload must give no shot. It is released after 1 s, before
        // the reload ends, so the new clip stays whole; 1 + 0.9 = 1.9 s is past the end.
        fixture.Input.FirePressed(true);
        fixture.Game.StepGameSeconds(1);
        Assert.Empty(fixture.Shots);
        fixture.Input.FirePressed(false);
        fixture.Game.StepGameSeconds(0.9);

        Assert.False(fixture.Player.sights.reloading);
        // The clip has room for 20, but the reserve holds only 5: 10 + 5 = 15.
        Assert.Equal(15, fixture.Weapon.bulletsLeft);
        Assert.Equal(0, fixture.Weapon.ammo);
        Assert.Equal("15/30", fixture.Texts[^1]);
    }

    [Fact]
    public void A_shell_by_shell_weapon_loads_one_shell_per_step_until_full()
    {
        // A bulletsToReload of 1 against a clip of 8 is what makes this reload go shell by shell.
        using var fixture = new WeaponFixture(w => { w.bulletsLeft = 3; w.bulletsPerClip = 8; w.bulletsToReload = 1; w.ammo = 10; w.reloadTime = 0.5f; w.semiAuto = true; });

        fixture.Input.ReloadPressed(true);
        fixture.Game.Step();
        fixture.Input.ReloadPressed(false);
        // The first shell is in by 0.25 s, and the next follows within another 0.5 s, the reload
        // time.
        fixture.Game.StepGameSeconds(0.25);
        Assert.Equal(4, fixture.Weapon.bulletsLeft);
        fixture.Game.StepGameSeconds(0.5);
        Assert.Equal(5, fixture.Weapon.bulletsLeft);
        // Three more shells at 0.5 s need 1.5 s, so 2 s fill the clip. Five shells were loaded in
        // all, leaving 10 − 5 = 5.
        fixture.Game.StepGameSeconds(2);

        Assert.Equal(8, fixture.Weapon.bulletsLeft);
        Assert.Equal(5, fixture.Weapon.ammo);
        Assert.False(fixture.Player.sights!.reloading);
    }

    [Fact]
    public void A_shot_damages_a_character_in_its_path_and_shows_the_hit_marker_but_not_one_whose_brain_is_off()
    {
        using var fixture = new WeaponFixture(w => { w.damage = 10; w.semiAuto = true; w.bulletsLeft = 12; w.bulletsPerClip = w.bulletsToReload = 12; });

        fixture.Hold(0.2);
        Assert.Equal(990f, fixture.Target.hitPoints);
        Assert.True(fixture.Player.hitTime > 0f);

        // Resets the marker time to a known value, so that a marker shown by the next shot would
        // change it.
        fixture.Player.hitTime = -10f;
        fixture.Target.brain!.Enabled = false;
        fixture.Game.StepGameSeconds(0.5);
        fixture.Hold(0.2);
        // Proves that the second shot was really fired, so the unchanged health is due to the
        // disabled brain and not to a silent gun.
        Assert.Equal(2, fixture.Shots.Count);
        Assert.Equal(990f, fixture.Target.hitPoints);
        Assert.Equal(-10f, fixture.Player.hitTime);
    }
}
