/*
 * Sets an explosive bottle of 20 hit points among three characters at different distances and
 * checks whom its blast kills, wounds or misses. The constructor subscribes to the static
 * CombatEvents.OnKill, builds the scene inside Load and steps twice before the test deals damage.
 * Kills reach the list only through that event, so Dispose has to unsubscribe, or kills in later
 * tests would land in this instance's list.
 */
using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Physics;
using Sentinel.Game.Combat;
using Sentinel.Game.Kits.Fps;
using Sentinel.Game.Tests.Harness;

namespace Sentinel.Game.Tests.Fps;

public sealed class DamageReceiverTests : IDisposable
{
    private readonly GameTestHost _game = new();
    private readonly List<GameObject> _killed = [];
    private ExplosiveObject _bottle = null!;
    private CharacterDamage _close = null!, _near = null!, _far = null!;

    public DamageReceiverTests()
    {
        CombatEvents.OnKill += _killed.Add;
        _game.Load(() =>
        {
            var bottle = new GameObject("Bottle");
            bottle.AddComponent<SphereCollider>().Radius = 0.2f;
            _bottle = bottle.AddComponent<ExplosiveObject>();
            _bottle.hitPoints = 20f;
            _bottle.radius = 5f;
            _bottle.damage = 150f;
            // The bottle stays at the origin with a radius of 5. At 0.6 the blast is worth about
            // 150 × (1 − 0.6/5) = 132, more than Close's 100 points; Far, at 9, is beyond it.
            _close = Character("Close", new Vector3(0f, 0f, 0.6f), extraCollider: false);
            _near = Character("Near", new Vector3(1f, 0f, 0f), extraCollider: true);
            _near.hitPoints = 200f;
            _far = Character("Far", new Vector3(9f, 0f, 0f), extraCollider: false);
        });
        _game.Step(2);
    }

    private static CharacterDamage Character(string name, Vector3 at, bool extraCollider)
    {
        var character = new GameObject(name) { Layer = Layers.Characters };
        character.Transform.Position = at;
        character.AddComponent<CapsuleCollider>();
        // Counted per collider, two hits of about 120 would exceed Near's 200 points and put it on
        // the kill list.
        if (extraCollider)
        {
            var head = new GameObject("Head") { Layer = Layers.Characters };
            head.Transform.SetParent(character.Transform, worldPositionStays: false);
            head.Transform.LocalPosition = new Vector3(0f, 0.8f, 0f);
            head.AddComponent<SphereCollider>().Radius = 0.2f;
        }
        var damage = character.AddComponent<CharacterDamage>();
        damage.hitPoints = 100f;
        damage.brain = character.AddComponent<CharacterBrain>();
        return damage;
    }

    [Fact]
    public void A_gas_bottle_shot_past_its_hit_points_blows_up_once_killing_what_stands_by_it_and_sparing_what_is_out_of_reach()
    {
        _bottle.ApplyDamage(10f);
        Assert.False(_bottle.Exploded);
        // This hit uses up the last of the 20 points. The next one lands on a bottle that has
        // already exploded, and a second blast would show in Near's hit points.
        _bottle.ApplyDamage(10f);
        _bottle.ApplyDamage(10f);

        Assert.True(_bottle.Exploded);
        Assert.False(_bottle.GameObject.ActiveSelf);
        Assert.True(_close.Dead);
        // The near one has two hit volumes and is still hit once: about 150 × (1 − 1/5) = 120 of its 200.
        Assert.InRange(_near.hitPoints, 80f, 90f);
        Assert.Equal(100f, _far.hitPoints);
        Assert.Equal([_close.GameObject], _killed);
    }

    public void Dispose()
    {
        // Delegates made from the same method of the same list compare equal, so this removes the
        // handler added in the constructor.
        CombatEvents.OnKill -= _killed.Add;
        _game.Dispose();
    }
}
