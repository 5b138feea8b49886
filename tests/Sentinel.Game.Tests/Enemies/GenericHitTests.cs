/*
 * Checks the damage a melee volume deals through HitGenericNPC and the log line EnemyDead writes
 * when a player form brings an aircraft down. The first test uses a plain character whose Receiver
 * records the hits. The second uses a full enemy from EnemyFixture, where the blow must be left to
 * the hit body part, so that one punch does not count twice.
 */
using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Physics;
using Sentinel.Game.Combat;
using Sentinel.Game.Enemies;
using Sentinel.Game.Tests.Harness;

namespace Sentinel.Game.Tests.Enemies;

public sealed class GenericHitTests
{
    /// <summary>A character that takes damage through a receiver alone, as the first-person kit's do.</summary>
    private sealed class Receiver : Component, ICharacterDamageReceiver
    {
        /// <summary>
        /// Keeps every call with its arguments, so a test can check how often damage came as well
        /// as how much and from whom.
        /// </summary>
        public readonly List<(float Amount, Transform? Attacker, bool FromPlayer)> Hits = [];

        public void ApplyDamage(float amount, Transform? attacker, bool fromPlayer) => Hits.Add((amount, attacker, fromPlayer));
    }

    /// <summary>
    /// The second and third rows each break one condition, the layer or the tag, and either is
    /// enough to stop the damage.
    /// </summary>
    [Theory]
    [InlineData(Tags.Enemy, Layers.Characters, 1)]
    [InlineData(Tags.Enemy, Layers.Environment, 0)]
    [InlineData(Tags.Target, Layers.Characters, 0)]
    public void A_melee_volume_deals_15_from_the_player_to_enemies_on_the_characters_layer_only(string tag, int layer, int hits)
    {
        using var game = new GameTestHost();
        Receiver npc = null!;
        Rigidbody fist = null!;
        GameObject player = null!;
        game.Load(() =>
        {
            // The fist is no child of this object, yet the hit must name its transform as the
            // attacker, so the attacker cannot come from the fist's own parents.
            player = new GameObject("Robot") { Tag = Tags.Player };
            var target = new GameObject("Npc") { Tag = tag, Layer = layer };
            target.AddComponent<Rigidbody>().IsKinematic = true;
            target.AddComponent<BoxCollider>();
            npc = target.AddComponent<Receiver>();
            fist = new GameObject("Fist") { Tag = Tags.Attack }.AddComponent<Rigidbody>();
            fist.IsKinematic = true;
            // Starts 10 m off, so the first step passes without contact and the hit comes from the
            // move into the target.
            fist.Transform.Position = new Vector3(0f, 0f, -10f);
            fist.GameObject.AddComponent<SphereCollider>().IsTrigger = true;
            fist.GameObject.AddComponent<HitGenericNPC>();
        });
        game.Step();

        fist.Transform.Position = Vector3.Zero;
        game.Step(3);

        Assert.Equal(hits, npc.Hits.Count);
        Assert.All(npc.Hits, hit => Assert.Equal((HitGenericNPC.BlowDamage, player.Transform, true), hit));
    }

    [Fact]
    public void A_melee_volume_leaves_an_enemy_with_a_state_machine_to_its_own_hit_body_part()
    {
        using var fixture = new EnemyFixture();
        fixture.Fist.GameObject.AddComponent<HitGenericNPC>();

        fixture.Punch();

        // Full health shows that the generic damage was held back, while the count of 1 shows that
        // the punch did land.
        Assert.Equal(fixture.Enemy.GetComponent<EnemyHealth>()!.totalHealth, fixture.Health.health);
        Assert.Equal(1, fixture.HitPart.count);
    }

    [Fact]
    public void An_aircraft_brought_down_by_a_player_form_says_so()
    {
        using var game = new GameTestHost();
        EnemyDead hook = null!;
        GameObject jet = null!;
        game.Load(() =>
        {
            hook = new GameObject("Drone").AddComponent<EnemyDead>();
            jet = new GameObject("Jet");
            // The robot form sits on a child of the jet, so the hook has to look below the object
            // it is given.
            new GameObject("Body").Transform.SetParent(jet.Transform, worldPositionStays: false);
            jet.Transform.GetChild(0).GameObject.AddComponent<Sentinel.Game.Hero.RobotForm>();
        });
        Log.ClearHistory();

        // An object with no player form and a null must both stay silent. They come before the jet
        // because the history is not cleared in between.
        hook.OnDead(new GameObject("Rock"));
        hook.OnDead(null);
        Assert.DoesNotContain(Log.History, line => line.Text == "Yes");
        hook.OnDead(jet);
        Assert.Contains(Log.History, line => line.Text == "Yes");
    }
}
