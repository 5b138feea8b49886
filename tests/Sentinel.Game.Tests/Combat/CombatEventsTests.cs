/*
 * Checks the combat path from both ends: static CombatEvents calls go in, and health, the HUD
 * count, a receiver component or a listener shows what came out. A GameplayHost runs the game
 * around each test and is disposed after it. The last test covers the dice behind the damage,
 * DamageRange, on its own.
 */
using Sentinel.Engine.Core;
using Sentinel.Game.Combat;
using Sentinel.Game.Tests.Harness;

namespace Sentinel.Game.Tests.Combat;

public sealed class CombatEventsTests : IDisposable
{
    private readonly GameplayHost _play = new();

    [Fact]
    public void A_strike_hurts_the_robot_and_a_kill_counts_toward_the_target_through_the_hub()
    {
        _play.Start(4);
        _play.Game.StepGameSeconds(1.1);
        _play.Hub.SetEnemiesToKill(2);
        var health = _play.Health.healthLeft;

        CombatEvents.Strike(15f);
        CombatEvents.Kill(new GameObject("Criminal"));
        // The HUD text is read after a further step, which gives the game a frame to show the
        // kill.
        _play.Game.Step();

        Assert.Equal(health - 15f, _play.Health.healthLeft);
        Assert.Equal("1/2", _play.Hud.criminalCount!.Value);
    }

    [Fact]
    public void A_hit_reaches_the_target_receiver_and_is_reported_while_a_target_without_one_is_ignored()
    {
        var hits = new List<Hit>();
        void Heard(Hit hit) => hits.Add(hit);
        CombatEvents.OnHit += Heard;
        try
        {
            var enemy = new GameObject("Enemy");
            var receiver = enemy.AddComponent<Receiver>();
            var attacker = new GameObject("Robot").Transform;

            Assert.True(CombatEvents.Deal(enemy, 12f, attacker, fromPlayer: true));
            // The lamp has no receiver, so Deal must return false and add nothing to the hits
            // compared below.
            Assert.False(CombatEvents.Deal(new GameObject("Lamp"), 12f, attacker, fromPlayer: true));

            Assert.Equal([(12f, attacker, true)], receiver.Taken);
            Assert.Equal([new Hit(enemy, 12f, attacker, true)], hits);
        }
        finally
        {
            // The event is static and outlives the test, so the listener is removed even when an
            // assertion fails.
            CombatEvents.OnHit -= Heard;
        }
    }

    /// <summary>
    /// A third value of zero or more is the single result expected; a negative one asks for the
    /// whole range from min to max.
    /// </summary>
    [Theory]
    [InlineData(200f, 200f, 200f)]
    [InlineData(3f, 7f, -1f)]
    public void A_damage_range_rolls_whole_numbers_from_its_least_to_its_most(float min, float max, float only)
    {
        var range = new DamageRange(min, max);
        // Seeds 0 to 399 give the same rolls on each run of one runtime, and are plenty to meet
        // each of a few values.
        var rolled = Enumerable.Range(0, 400).Select(_ => range.Roll(new Random(_))).Distinct().Order().ToList();
        // For 3 to 7 the count is 7 - 3 + 1 = 5, giving 3, 4, 5, 6, 7 with both ends included.
        Assert.Equal(only >= 0f ? [only] : Enumerable.Range((int)min, (int)(max - min) + 1).Select(n => (float)n).ToList(), rolled);
    }

    private sealed class Receiver : Component, ICharacterDamageReceiver
    {
        public List<(float, Transform?, bool)> Taken { get; } = [];

        public void ApplyDamage(float amount, Transform? attacker, bool fromPlayer) => Taken.Add((amount, attacker, fromPlayer));
    }

    public void Dispose() => _play.Dispose();
}
