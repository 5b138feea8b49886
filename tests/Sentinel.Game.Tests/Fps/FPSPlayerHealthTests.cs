/*
 * Drives ApplyDamage on a WeaponFixture's player and records the two static events that follow
 * from it: the reported health fractions and the offers of the health-pack button. One further
 * test presses the same fixture's input controls. Field initialisers run before the constructor
 * body, so the fixture exists before the handlers are attached and its set-up is not recorded.
 * Dispose must detach the same handlers, since static events outlive the test.
 */
using Sentinel.Engine.Storage;
using Sentinel.Game.Fps;
using Sentinel.Game.State;

namespace Sentinel.Game.Tests.Fps;

public sealed class FPSPlayerHealthTests : IDisposable
{
    private readonly WeaponFixture _fixture = new(_ => { });
    private readonly List<float> _fractions = [];
    private int _hpButtons;

    public FPSPlayerHealthTests()
    {
        FPSPlayer.UpdateHealthPoints += _fractions.Add;
        FPSPlayer.ShowHpButton += CountHpButton;
    }

    private FPSPlayer Player => _fixture.Player;

    private void CountHpButton() => _hpButtons++;

    [Fact]
    public void Activation_takes_the_robots_health_against_a_doubled_maximum()
    {
        Assert.Equal(100f, Player.hitPoints);
        // This maximum is the divisor of the fractions expected in the tests below.
        Assert.Equal(400f, Player.maximumHitPoints);
    }

    /// <summary>
    /// Half of the maximum of 400 is 200: a hit down to 150 with a pack in store makes the offer,
    /// while exactly 200 does not, nor does 150 without a pack.
    /// </summary>
    [Theory]
    [InlineData(300f, 150f, 1, true)]
    [InlineData(300f, 150f, 0, false)]
    [InlineData(300f, 200f, 1, false)]
    public void Damage_leaving_less_than_half_with_a_stored_health_pack_offers_the_pack(float from, float to, int packs, bool offered)
    {
        Prefs.SetInt(MyPlayerPrefs.healthPacks, packs);
        Player.hitPoints = from;

        Player.ApplyDamage(from - to, null, false);

        Assert.Equal(to, Player.hitPoints);
        Assert.Equal(offered ? 1 : 0, _hpButtons);
    }

    [Fact]
    public void Damage_past_zero_reports_the_negative_fraction_once_and_later_hits_change_nothing()
    {
        // Health is not clamped at zero: 5 − 15 = −10, reported as −10 / 400 = −0.025. The second
        // hit finds health already below zero and leaves both it and the list alone.
        Player.hitPoints = 5f;

        Player.ApplyDamage(15f, null, false);
        Player.ApplyDamage(30f, null, false);

        Assert.Equal(-10f, Player.hitPoints);
        Assert.Equal([-0.025f], _fractions);
    }

    [Fact]
    public void An_invulnerable_player_keeps_its_health_but_still_reports_the_hit()
    {
        // Nothing is subtracted, so the reported fraction is that of the unchanged health, 100 /
        // 400 = 0.25.
        Player.invulnerable = true;

        Player.ApplyDamage(40f, null, false);

        Assert.Equal(100f, Player.hitPoints);
        Assert.Equal([0.25f], _fractions);
    }

    [Fact]
    public void The_aim_toggle_pressed_twice_is_off_again_and_gun_number_three_selects_nothing()
    {
        var input = _fixture.Input;
        input.TogglePressed();
        input.TogglePressed();
        Assert.False(input.zoomHold);

        // Guns are numbered from zero here: 1 raises selectWeap2Press, and 3 matches none of the
        // three flags.
        input.SwitchGunsPressed(3);
        Assert.False(input.selectWeap1Press || input.selectWeap2Press || input.selectWeap3Press);
        input.SwitchGunsPressed(1);
        Assert.True(input.selectWeap2Press);
        // The selection clears itself within 0.15 s, without a release call.
        _fixture.Game.StepGameSeconds(0.15);
        Assert.False(input.selectWeap2Press);
    }

    public void Dispose()
    {
        FPSPlayer.UpdateHealthPoints -= _fractions.Add;
        FPSPlayer.ShowHpButton -= CountHpButton;
        _fixture.Dispose();
    }
}
