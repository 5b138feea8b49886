using System.Numerics;
using Sentinel.Content.Jet;
using Sentinel.Engine.Core;
using Sentinel.Engine.Physics;
using Sentinel.Game.Combat;
using Sentinel.Game.Hero.Jet;

namespace Sentinel.Game.Tests.Jet;

/// <summary>A gun drone answering the jet: in range and in sight it hits, out of range or behind a building it holds fire.</summary>
public sealed class AirEnemyTests
{
    // Drone's distance ahead of the jet, a wall between?, hit?
    [Theory]
    [InlineData(40f, false, true)]
    [InlineData(40f, true, false)]
    [InlineData(120f, false, false)]
    public void A_gun_drone_shoots_the_jet_only_within_its_attack_radius_and_with_nothing_in_between(float distance, bool wall, bool hit)
    {
        var jetAt = JetFixture.Start + new Vector3(0f, 18f, 0f);
        using var jet = new JetFixture(() =>
        {
            var drone = new GameObject("GunDrone");
            drone.Transform.Position = jetAt + new Vector3(0f, 1f, distance);
            drone.AddComponent<DamageManager>();
            var enemy = drone.AddComponent<AirEnemy>();
            enemy.definition = AirEnemies.GunDrone;
            // Its scatter drawn from a fixed seed, so whether a shot in range lands never depends on luck.
            enemy.random = new Random(1);
            if (wall)
            {
                var block = new GameObject("Wall") { Layer = Layers.Environment };
                block.Transform.Position = jetAt + new Vector3(0f, 0f, distance / 2f);
                block.AddComponent<BoxCollider>().Size = new Vector3(40f, 40f, 2f);
            }
        });

        jet.Seconds(4);

        Assert.Equal(hit, jet.Damage.HP < JetRig.HitPoints);
    }
}
