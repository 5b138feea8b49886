/*
 * Follows an enemy from a blow or damage to its hit reaction, its death and the removal of its
 * holder. Damage arrives by two routes: Punch swings the fixture's fist into the hit body part,
 * which counts blows, while CombatEvents.Deal goes through the damage receiver to the health. The
 * fixture counts kills from the static EnemyKilled event, so each test can check that a death is
 * reported once. The waits between blows matter, because a blow within a second of the last does
 * not count.
 */
using System.Numerics;
using Sentinel.Content.Enemies;
using Sentinel.Engine.Core;
using Sentinel.Game.Combat;
using Sentinel.Game.Enemies;

namespace Sentinel.Game.Tests.Enemies;

public sealed class EnemyKillChainTests
{
    [Fact]
    public void The_second_melee_blow_a_second_after_the_first_kills_once_throws_the_body_and_the_enemy_goes_3_s_later()
    {
        using var fixture = new EnemyFixture();
        // Taken before the kill, since the holder above the enemy is the object whose destruction
        // is checked at the end.
        var holder = fixture.Enemy.Transform.Parent!.GameObject;

        fixture.Punch();
        Assert.Equal(1, fixture.HitPart.count);
        Assert.True(fixture.Enemy.animation_!.IsPlaying(ClipNames.Hit));
        Assert.Equal(0, fixture.Kills);

        // 1.1 s is just past the second in which a further blow would be ignored.
        fixture.Game.StepGameSeconds(1.1);
        fixture.Punch();

        Assert.Equal(1, fixture.Kills);
        Assert.Equal(EnemyAI.State.death, fixture.Enemy.currentState);
        // The body must stop being kinematic for physics to throw it, and its hit box goes off so
        // that it takes no more blows.
        Assert.False(fixture.Enemy.GetComponent<Engine.Physics.Rigidbody>()!.IsKinematic);
        Assert.False(fixture.HitPart.GetComponent<Engine.Physics.BoxCollider>()!.Enabled);
        // Punch steps some frames after the kill as well, so 2.8 s stays a little short of the 3 s
        // and the next 0.3 s goes past them.
        fixture.Game.StepGameSeconds(2.8);
        Assert.False(holder.IsDestroyed);
        fixture.Game.StepGameSeconds(0.3);
        Assert.True(holder.IsDestroyed);
        Assert.Equal(1, fixture.Kills);
    }

    [Fact]
    public void The_hit_part_logs_each_weapon_that_touches_it_and_nothing_for_a_passer_by()
    {
        using var fixture = new EnemyFixture();
        var passerBy = new GameObject("PasserBy") { Tag = "Pedestrian" };
        passerBy.Transform.Position = EnemyFixture.Far;
        passerBy.AddComponent<Engine.Physics.Rigidbody>().IsKinematic = true;
        passerBy.AddComponent<Engine.Physics.CapsuleCollider>();
        fixture.Game.Step();
        // Cleared after the set-up step, so the entries checked below come from the contacts made
        // from here on.
        Log.ClearHistory();

        passerBy.Transform.Position = fixture.Enemy.Transform.Position + new Vector3(0.3f, 0f, 0f);
        fixture.Game.Step(3);
        Assert.DoesNotContain(Log.History, entry => entry.Text.StartsWith("tage", StringComparison.Ordinal));

        fixture.Punch();
        // One entry is expected for the whole swing, although the fist stays in the body for three
        // frames. The two spaces before the colons are part of the logged text.
        Assert.Single(Log.History, entry => entry.Text == "tage  ::" + Tags.Attack);
    }

    [Fact]
    public void A_blow_within_a_second_of_the_last_is_ignored()
    {
        using var fixture = new EnemyFixture();

        fixture.Punch();
        fixture.Game.StepGameSeconds(0.5);
        fixture.Punch();

        Assert.Equal(1, fixture.HitPart.count);
        Assert.Equal(0, fixture.Kills);
    }

    [Fact]
    public void Without_an_enemy_manager_blows_play_the_hit_clip_but_never_kill()
    {
        using var fixture = new EnemyFixture(withManager: false);

        // Three spaced blows are one more than the two that kill the same kind when a manager is
        // present, so surviving them is down to the missing manager.
        for (var blow = 0; blow < 3; blow++)
        {
            fixture.Punch();
            Assert.True(fixture.Enemy.animation_!.IsPlaying(ClipNames.Hit));
            fixture.Game.StepGameSeconds(1.1);
        }

        Assert.Equal(3, fixture.HitPart.count);
        Assert.False(fixture.Enemy.died);
    }

    [Theory]
    [InlineData(200f, true)]
    [InlineData(20f, false)]
    public void Damage_through_the_receiver_kills_at_zero_and_hurts_short_of_it(float amount, bool kills)
    {
        using var fixture = new EnemyFixture();

        Assert.True(CombatEvents.Deal(fixture.Enemy.GameObject, amount, fixture.Robot.Transform, fromPlayer: true));
        fixture.Game.Step();

        Assert.Equal(kills ? 1 : 0, fixture.Kills);
        Assert.Equal(kills ? EnemyAI.State.death : EnemyAI.State.hit, fixture.Enemy.currentState);
    }

    [Fact]
    public void A_hurt_enemy_goes_back_to_what_it_did_once_its_hit_clip_ends_however_often_it_was_hit()
    {
        using var fixture = new EnemyFixture(withPath: true);
        Assert.Equal(EnemyAI.State.walk, fixture.Enemy.currentState);

        // Five hits of 3 make 15, less than the 20 this kind survives in the test above. From the
        // second on, each lands while the enemy is already in its hit state. If that state were
        // remembered as the previous one, the enemy would return to hit and never walk again.
        for (var shot = 0; shot < 5; shot++)
        {
            CombatEvents.Deal(fixture.Enemy.GameObject, 3f, null, fromPlayer: true);
            fixture.Game.Step();
        }
        Assert.Equal(EnemyAI.State.hit, fixture.Enemy.currentState);
        fixture.Game.StepGameSeconds(1.5);

        Assert.Equal(EnemyAI.State.walk, fixture.Enemy.currentState);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_blow_and_a_blast_close_together_still_let_the_enemy_go_back_to_what_it_did(bool blastFirst)
    {
        // The blast starts the enemy's hit reaction, whose clip's end returns it to what it did; the
        // punch plays the hit part's own clip and, a second on, the attack: neither may cut the reaction off.
        using var fixture = new EnemyFixture(withPath: true);
        if (!blastFirst)
        {
            fixture.Punch();
            // With 0.8 s gone since the punch, the attack that follows it a second on falls inside
            // the reaction the blast is about to start.
            fixture.Game.StepGameSeconds(0.8);
        }
        CombatEvents.Deal(fixture.Enemy.GameObject, 3f, null, fromPlayer: true);
        fixture.Game.StepGameSeconds(0.2);
        Assert.Equal(EnemyAI.State.hit, fixture.Enemy.currentState);
        if (blastFirst)
        {
            // Here the punch lands 0.2 s into the reaction, so its own hit clip plays over a clip
            // that must still reach its end.
            fixture.Punch();
        }
        fixture.Game.StepGameSeconds(3);

        Assert.Equal(EnemyAI.State.walk, fixture.Enemy.currentState);
        Assert.Equal(1, fixture.HitPart.count);
    }

    [Fact]
    public void Hits_on_a_dead_enemy_count_no_second_kill()
    {
        using var fixture = new EnemyFixture();

        CombatEvents.Deal(fixture.Enemy.GameObject, 500f, null, fromPlayer: true);
        // Dealt with no step in between, so the enemy has to know it is dead at once and not only
        // from the next frame. ReduceHealth then tries a third way in.
        CombatEvents.Deal(fixture.Enemy.GameObject, 200f, null, fromPlayer: true);
        fixture.Enemy.GetComponent<EnemyHealth>()!.ReduceHealth();
        fixture.Game.Step();

        Assert.Equal(1, fixture.Kills);
    }

    [Fact]
    public void A_thug_takes_the_blows_its_definition_gives()
    {
        using var fixture = new EnemyFixture(EnemyKinds.Thug);

        for (var blow = 1; blow <= EnemyKinds.Thug.BlowsToDie; blow++)
        {
            // Checked before each blow, so a kill that came one blow early would fail here and not
            // pass unseen at the end.
            Assert.Equal(0, fixture.Kills);
            fixture.Punch();
            fixture.Game.StepGameSeconds(1.1);
        }

        Assert.Equal(1, fixture.Kills);
    }
}
