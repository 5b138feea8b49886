/*
 * Flies one fireball along +Z through a wall and into an enemy, and checks that only the enemy
 * ends it. The targets and the burst pool are built while the scene loads; the fireball is created
 * after the first step and given the pool by hand. Stepping in two stretches lets the test look
 * between the two hits.
 */
using System.Numerics;
using Sentinel.Content.Weapons;
using Sentinel.Engine.Core;
using Sentinel.Engine.Physics;
using Sentinel.Game.Combat;
using Sentinel.Game.Hero.Weapons;
using Sentinel.Game.Tests.Harness;

namespace Sentinel.Game.Tests.Weapons;

public sealed class FireBallTests
{
    [Fact]
    public void A_fireball_bursts_on_scenery_and_flies_on_then_bursts_on_an_enemy_and_is_gone()
    {
        using var game = new GameTestHost();
        EffectPool bursts = null!;
        FireBallCollider fireball = null!;
        game.Load(() =>
        {
            Box("Wall", Tags.Environment, new Vector3(0f, 1f, 10f), new Vector3(6f, 4f, 0.5f));
            Box("Criminal", Tags.Enemy, new Vector3(0f, 1f, 30f), new Vector3(1f, 2f, 1f)).Layer = Layers.Characters;
            var effects = WeaponEffects.Build(new GameObject("Effects").Transform);
            bursts = effects.Explosion;
        });
        game.Step();
        // The identity rotation faces +Z, and the start height of 1 m is that of both box centres,
        // so the flight meets the wall first and then the enemy.
        fireball = Projectiles.FireBall.Instantiate(new Vector3(0f, 1f, 0f), Quaternion.Identity).GetComponent<FireBallCollider>()!;
        fireball.Imapct = bursts;
        Assert.True(fireball.CompareTag(Tags.Fire));

        game.StepSeconds(0.4);
        // The hit is logged with the name of the object, which shows that the wall caused the
        // burst.
        Assert.True(Log.Contains("Name: Wall"));
        Assert.Equal(1, bursts.Showing);
        // The wall ends at z = 10.25, so a living fireball beyond 15 has passed through it. That
        // takes an average of more than 37.5 m/s.
        Assert.True(fireball.IsAlive() && fireball.Transform.Position.Z > 15f);

        // After 0.75 s in all, the fireball must have reached the enemy's near side at z = 29.5.
        game.StepSeconds(0.35);
        Assert.False(fireball.IsAlive());
        // The pool must still be showing the wall's burst when the enemy's is added, so the second
        // hit may not take over the first effect.
        Assert.Equal(2, bursts.Showing);
    }

    private static GameObject Box(string name, string tag, Vector3 centre, Vector3 size)
    {
        var box = new GameObject(name) { Tag = tag };
        box.Transform.Position = centre;
        box.AddComponent<BoxCollider>().Size = size;
        return box;
    }
}
