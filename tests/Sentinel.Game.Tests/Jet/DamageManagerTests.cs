/*
 * Covers how DamageManager turns lost hit points into a kill, a removed object and a wreck. The
 * Body helper loads one target, on a path or off it, and the tests hit it and then step a frame so
 * its removal takes effect. Kills are gathered from the static CombatEvents.OnKill, subscribed in
 * the constructor and released in Dispose. The level is set before the hit because it decides
 * which kills count.
 */
using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Game.Combat;
using Sentinel.Game.Hero.Jet;
using Sentinel.Game.Kits.Paths;
using Sentinel.Game.State;
using Sentinel.Game.Tests.Harness;

namespace Sentinel.Game.Tests.Jet;

/// <summary>Hit points of the jet's targets: the level's kill rule, a single destruction, the wreck left behind.</summary>
public sealed class DamageManagerTests : IDisposable
{
    private readonly GameTestHost _game = new();
    private readonly List<GameObject> _killed = [];

    public DamageManagerTests() => CombatEvents.OnKill += _killed.Add;

    // Level, a body on a path?, counted? Level 2 counts every target, 3 only those on a path, 7 both.
    [Theory]
    [InlineData(2, false, true)]
    [InlineData(2, true, true)]
    [InlineData(3, false, false)]
    [InlineData(3, true, true)]
    [InlineData(7, false, true)]
    [InlineData(7, true, true)]
    [InlineData(6, true, false)]
    public void A_destroyed_target_counts_toward_the_kill_target_by_the_levels_rule(int level, bool onPath, bool counted)
    {
        GameConstants.currentLevel = level;
        var target = Body("Target", onPath);

        target.ApplyDamage(target.HP + 1f, null);
        _game.Step();

        Assert.Equal(counted ? 1 : 0, _killed.Count);
        Assert.False(target.GameObject.IsAlive());
    }

    [Fact]
    public void The_jet_itself_never_counts_as_a_kill()
    {
        GameConstants.currentLevel = 7;
        var jet = Body("Jet", onPath: false);
        // The controller is what marks this body as the jet. Level 7 counts targets on a path and
        // off it, so nothing else could keep the kill out of the list.
        jet.GameObject.AddComponent<PlayerController>().Active = false;

        jet.ApplyDamage(500f, null);

        Assert.Empty(_killed);
    }

    [Fact]
    public void A_body_is_destroyed_once_even_when_a_second_hit_lands_in_the_frame_of_the_kill()
    {
        GameConstants.currentLevel = 2;
        var target = Body("Target", onPath: false);

        // Damage equal to the 40 hit points is enough to kill: 40 - 40 = 0.
        target.ApplyDamage(target.HP, null);
        // No frame has passed, so the body still exists and can be hit. It must neither raise a
        // second kill nor fall to -10.
        target.ApplyDamage(10f, null);
        _game.Step();

        Assert.Single(_killed);
        Assert.Equal(0f, target.HP);
    }

    [Fact]
    public void The_wreck_keeps_the_motion_of_a_body_carried_along_its_path()
    {
        GameConstants.currentLevel = 3;
        var wreck = Templates.Register("TestWreck", () =>
        {
            var falling = new GameObject("TestWreck");
            falling.AddComponent<Engine.Physics.Rigidbody>();
            return falling;
        });
        var target = Body("Helicopter", onPath: true, speed: 12f);
        target.Effect = wreck;
        // At 12 units a second the body covers about 12 of the path's 500 units, so it is still
        // under way when it is destroyed.
        _game.StepSeconds(1);

        target.ApplyDamage(1000f, null);

        var left = GameObject.Find("TestWreck")!.GetComponent<Engine.Physics.Rigidbody>()!;
        // Compared after rounding to whole numbers, since the carried speed need not be exact.
        Assert.Equal(12f, left.Velocity.Length(), 0);
    }

    /// <summary>
    /// Builds a kinematic target with 40 hit points and runs one frame before handing it over. With
    /// onPath and the default speed of 0 it belongs to a path but stands still, which is all the
    /// kill rule needs.
    /// </summary>
    private DamageManager Body(string name, bool onPath, float speed = 0f)
    {
        DamageManager body = null!;
        _game.Load(() =>
        {
            var target = new GameObject(name);
            target.AddComponent<Engine.Physics.Rigidbody>().IsKinematic = true;
            body = target.AddComponent<DamageManager>();
            body.HP = 40f;
            if (onPath)
            {
                var path = new GameObject("Path").AddComponent<WaypointPath>();
                path.points = [Vector3.Zero, new Vector3(0f, 0f, 500f)];
                var mover = target.AddComponent<WaypointMover>();
                mover.path = path;
                mover.speed = speed;
                mover.startOnEnable = true;
            }
        });
        _game.Step();
        return body;
    }

    public void Dispose()
    {
        CombatEvents.OnKill -= _killed.Add;
        _game.Dispose();
    }
}
