/*
 * Checks how the hero's health falls, rises, is reported, and is handed to the first-person mode
 * through GameConstants.hitPointsLeft. xUnit builds a new instance for every case, so each one
 * starts with its own fixture and an empty report list. The constructor subscribes that list to a
 * static event and Dispose takes it off again. The tests call ApplyDamage or AddHealth and then
 * read the health, the reported fractions and the animator's GotHit bool.
 */
using Sentinel.Content.Clips;
using Sentinel.Game.Hero;
using Sentinel.Game.State;

namespace Sentinel.Game.Tests.Hero;

public sealed class HeroHealthTests : IDisposable
{
    private readonly HeroFixture _hero = new();
    private readonly List<float> _reports = [];

    public HeroHealthTests() => HeroControllerExtension.NormalizedHealthLeft += _reports.Add;

    public void Dispose()
    {
        // A delegate made again from the same list and method equals the one added, so this does
        // unsubscribe. Left on, the static event would keep feeding this list during later tests.
        HeroControllerExtension.NormalizedHealthLeft -= _reports.Add;
        _hero.Dispose();
    }

    [Fact]
    public void Health_starts_doubled_and_is_handed_to_first_person_mode()
    {
        Assert.Equal(100f, _hero.Extension.healthLeft);
        Assert.Equal(100f, _hero.Extension.totalHealth);
        Assert.Equal(100f, GameConstants.hitPointsLeft);
    }

    [Fact]
    public void Damage_beyond_the_health_left_stops_at_zero_reports_it_and_plays_the_hit_reaction()
    {
        _hero.Extension.ApplyDamage(30f);
        Assert.True(_hero.Ctrl.Anim!.GetBool("GotHit"));
        _hero.Extension.ApplyDamage(500f);

        Assert.Equal(0f, _hero.Extension.healthLeft);
        // Reports are fractions of the total: 100 - 30 gives 0.7, and 70 - 500 is held at 0
        // instead of reporting a negative share.
        Assert.Equal([0.7f, 0f], _reports);
        Assert.Equal(0f, GameConstants.hitPointsLeft);
        Assert.True(_hero.StepUntil(() => _hero.Ctrl.Anim.GetCurrentStateInfo().IsName(RobotControllers.HitReaction), 0.2));
        _hero.Seconds(0.6);
        Assert.False(_hero.Ctrl.Anim.GetBool("GotHit"));
        Assert.True(_hero.StepUntil(() => _hero.Ctrl.Anim.GetCurrentStateInfo().IsName(RobotControllers.Locomotion), 1));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Damage_after_the_level_ended_is_ignored(bool complete, bool failed)
    {
        // Either flag alone is enough to block damage, so each case sets just one of them.
        GameConstants.levelComplete = complete;
        GameConstants.levelFailed = failed;

        _hero.Extension.ApplyDamage(40f);

        Assert.Equal(100f, _hero.Extension.healthLeft);
        Assert.Empty(_reports);
        Assert.False(_hero.Ctrl.Anim!.GetBool("GotHit"));
    }

    [Fact]
    public void Damage_in_first_person_mode_lowers_health_without_a_hit_reaction()
    {
        GameConstants.isFps = true;

        _hero.Extension.ApplyDamage(25f);

        Assert.Equal(75f, _hero.Extension.healthLeft);
        Assert.Equal([0.75f], _reports);
        Assert.False(_hero.Ctrl.Anim!.GetBool("GotHit"));
    }

    [Fact]
    public void A_hit_while_flying_plays_nothing()
    {
        _hero.Ctrl.StartFlying();
        _hero.Seconds(0.3);

        _hero.Extension.ApplyDamage(10f);

        // The hit still costs health in the air; it is the reaction alone that is left out.
        Assert.Equal(90f, _hero.Extension.healthLeft);
        Assert.False(_hero.Ctrl.Anim!.GetBool("GotHit"));
    }

    [Theory]
    [InlineData(BaseState.Climb)]
    [InlineData(BaseState.Swim)]
    [InlineData(BaseState.Combat)]
    public void A_hit_off_the_plain_walking_state_plays_nothing(BaseState state)
    {
        _hero.Ctrl.baseState = state;

        _hero.Extension.ApplyDamage(10f);
        _hero.Seconds(0.2);

        Assert.Equal(90f, _hero.Extension.healthLeft);
        Assert.False(_hero.Ctrl.Anim!.GetBool("GotHit"));
    }

    [Fact]
    public void Healing_stops_at_the_total_and_leaves_the_first_person_handover_alone()
    {
        _hero.Extension.ApplyDamage(50f);
        _hero.Extension.AddHealth(20f);
        Assert.Equal(70f, _hero.Extension.healthLeft);
        _hero.Extension.AddHealth(500f);

        Assert.Equal(100f, _hero.Extension.healthLeft);
        Assert.Equal([0.5f, 0.7f, 1f], _reports);
        // The handover value is still the 50 written by the hit, so neither call to AddHealth has
        // touched it.
        Assert.Equal(50f, GameConstants.hitPointsLeft);
    }

    [Fact]
    public void A_reactivated_robot_keeps_its_health_and_hands_it_over_again()
    {
        _hero.Extension.ApplyDamage(40f);
        // Wiping the handover value first means the 60 below can come only from switching the
        // robot back on.
        GameConstants.hitPointsLeft = 0f;

        _hero.Robot.GameObject.SetActive(false);
        _hero.Robot.GameObject.SetActive(true);

        Assert.Equal(60f, _hero.Extension.healthLeft);
        Assert.Equal(100f, _hero.Extension.totalHealth);
        Assert.Equal(60f, GameConstants.hitPointsLeft);
    }
}
