/*
 * Follows rockets and bombs from the button press through the delayed launch, the flight and the
 * hit to their reuse. Press sets two static values on GpUiManager and clicks the launcher, Flying
 * finds the projectiles that are out, and the two handlers record hits from static events. Spent
 * projectiles are switched off and launched again as the same objects, so several tests check that
 * nothing of the previous flight remains. Time moves only when a test steps it.
 */
using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Physics;
using Sentinel.Engine.Rendering;
using Sentinel.Game.Combat;
using Sentinel.Game.Hero.Weapons;
using Sentinel.Game.Hud;

namespace Sentinel.Game.Tests.Weapons;

public sealed class LauncherTests : IDisposable
{
    private readonly ArsenalFixture _range = new();
    private readonly List<(GameObject Enemy, float Amount)> _bombHits = [];
    private readonly List<GameObject> _rocketHits = [];

    public LauncherTests()
    {
        // Static events keep their handlers after the test ends, so Dispose has to remove these
        // two again.
        HomingMissile_Launcher.RocketFired += HeardRocket;
        HomingMissile_Launcher.plasticBombFiredEvent += HeardBomb;
    }

    private void HeardRocket(GameObject enemy, Component launcher) => _rocketHits.Add(enemy);

    private void HeardBomb(GameObject enemy, Component launcher, float amount) => _bombHits.Add((enemy, amount));

    /// <summary>
    /// Both statics must be set before the click. The delay is the time from press to launch, and
    /// true picks a rocket, false a bomb.
    /// </summary>
    private void Press(bool rocket, float delay = 0.2f)
    {
        GpUiManager.timeToSpawnRocket = delay;
        GpUiManager.fireCheckBool = rocket;
        _range.Arsenal.Launcher.rocketLauncher_Clicked();
    }

    /// <summary>
    /// Counts active projectiles only: a spent one still exists but is switched off, and drops out
    /// of the result.
    /// </summary>
    private static HomingMissile_Launcher[] Flying() => GameObject.FindObjectsOfType<HomingMissile_Launcher>();

    [Fact]
    public void A_rocket_homes_on_the_aimed_enemy_reports_the_hit_explodes_and_hurts_the_others_in_reach_less()
    {
        var aimed = _range.Target(18f, name: "Aimed");
        var beside = _range.Target(18f, aside: 2.5f, name: "Beside");
        var far = _range.Target(18f, aside: 12f, name: "Far");
        // Without this wait the aim would not yet hold an enemy, and the rocket would launch at
        // nothing.
        _range.LetTheAimLook();
        Assert.Same(aimed.GameObject, _range.Arsenal.Aim.Enemy);

        Press(rocket: true);
        // With the 0.2 s delay, nothing is out at 0.1 s and one rocket is out at 0.3 s.
        _range.Seconds(0.1);
        Assert.Empty(Flying());
        _range.Seconds(0.2);
        Assert.Single(Flying());
        // The enemy walks on while the rocket flies: the marker rides with it.
        aimed.Transform.Position += _range.Arsenal.Aim.view!.Right * 1.5f;
        _range.Seconds(1.2);

        Assert.Equal([aimed.GameObject], _rocketHits);
        Assert.True(Log.Contains("Collision Rocket") && Log.Contains("Apply Damage Rocket Fired"));
        Assert.Equal(1, _range.Arsenal.Effects.Explosion.Showing);
        // The direct hit arrives only as an event here, so the aimed enemy has taken nothing; the
        // blast hurts its neighbour directly.
        Assert.Empty(aimed.Taken);
        var blast = Assert.Single(beside.Taken);
        // Between half and full blast damage for the enemy beside the hit, and none for the one 12
        // units aside.
        Assert.InRange(blast, RobotWeapons.Rocket.BlastDamage * 0.5f, RobotWeapons.Rocket.BlastDamage);
        Assert.Empty(far.Taken);
        _range.Seconds(1);
        Assert.Empty(Flying());
    }

    [Fact]
    public void A_rocket_aimed_at_nothing_reaches_its_marker_and_vanishes_without_an_explosion()
    {
        Press(rocket: true, delay: 0f);
        _range.Game.Step();
        var rocket = Assert.Single(Flying());
        // No target was placed, so only reaching the marker can end this flight: distance drops to
        // zero and the object is switched off without a hit event.
        _range.Seconds(LauncherMechanics_Handler.ProjectileSeconds);

        Assert.Empty(Flying());
        Assert.False(rocket.GameObject.ActiveSelf);
        Assert.Equal(0f, rocket.distance);
        Assert.Equal(0, _range.Arsenal.Effects.Explosion.Showing);
        Assert.Empty(_rocketHits);
    }

    [Fact]
    public void A_rocket_whose_enemy_is_removed_in_flight_flies_on_rather_than_stopping_in_the_air()
    {
        var enemy = _range.Target(30f);
        _range.LetTheAimLook();
        Press(rocket: true, delay: 0f);
        _range.Seconds(0.2);
        var rocket = Assert.Single(Flying());
        GameObject.Destroy(enemy.GameObject);
        _range.Game.Step();
        var before = rocket.Transform.Position;
        _range.Seconds(0.2);

        // Flying on for 0.2 s covers 0.2 times the velocity; asking for 0.15 leaves a quarter as
        // slack. At a velocity of 20 that is 4 units flown against 3 required.
        Assert.True(Vector3.Distance(before, rocket.Transform.Position) > rocket.velocity * 0.15f);
    }

    [Fact]
    public void A_spent_rocket_flies_again_as_a_clean_copy_and_each_flight_hurts_once()
    {
        var first = _range.Target(18f, name: "First");
        _range.LetTheAimLook();
        Press(rocket: true, delay: 0f);
        _range.Game.Step();
        var spent = Assert.Single(Flying());
        _range.Seconds(1.2);
        Assert.Equal([first.GameObject], _rocketHits);
        // Knocked about in its last moment out: the next flight starts at rest all the same.
        spent.GetComponent<Rigidbody>()!.Velocity = new Vector3(0f, 4f, 2f);
        // A rocket that has hit stays out for this long before it is switched off and can be
        // launched again.
        _range.Seconds(HomingMissile_Launcher.RocketAfterHitSeconds);
        Assert.False(spent.GameObject.ActiveSelf);
        // Copied before the second launch, since the same rocket's marker is placed anew for the
        // second target.
        var oldMarker = spent.tempObj!.Transform.Position;

        GameObject.Destroy(first.GameObject);
        var second = _range.Target(12f, name: "Second");
        _range.LetTheAimLook();
        Assert.Same(second.GameObject, _range.Arsenal.Aim.Enemy);
        Press(rocket: true, delay: 0f);
        _range.Game.Step();

        var again = Assert.Single(Flying());
        // The same object flies again, so whatever the hit changed has to be put back: homing, the
        // two children, the colliders, the velocity and the marker.
        Assert.Same(spent, again);
        Assert.True(again.followTarget);
        Assert.False(again.Transform.GetChild(0).GameObject.ActiveSelf);
        Assert.True(again.Transform.GetChild(1).GameObject.ActiveSelf);
        Assert.All(again.GameObject.GetComponents<Collider>(), collider => Assert.True(collider.Enabled));
        Assert.Equal(Vector3.Zero, again.GetComponent<Rigidbody>()!.Velocity);
        Assert.NotEqual(oldMarker, again.tempObj!.Transform.Position);
        // The trail starts behind the launch point, not along the last flight.
        var trail = again.Transform.GetChild(1).GameObject.GetComponentInChildren<ParticleSystem>()!;
        // Particles kept from the first flight would lie far from the new launch point, so 3 units
        // is enough to tell them apart.
        foreach (var particle in trail.Particles)
        {
            Assert.True(Vector3.Distance(particle.Position, again.Transform.Position) < 3f, $"a particle at {particle.Position}");
        }

        _range.Seconds(1.2);
        // One entry per flight, in order; a collider reporting twice would add a third.
        Assert.Equal([first.GameObject, second.GameObject], _rocketHits);
        Assert.Equal(1, _range.Arsenal.Effects.Explosion.Showing);
    }

    [Fact]
    public void A_bomb_that_stuck_to_one_enemy_flies_again_loose_and_reports_its_next_touch_once()
    {
        var first = _range.Target(10f, name: "First");
        _range.LetTheAimLook();
        Press(rocket: false, delay: 0f);
        _range.Game.Step();
        var bomb = Assert.Single(Flying());
        _range.Seconds(1);
        // Sticking makes the body kinematic. If that survived into the next launch, physics would
        // no longer move the bomb.
        Assert.True(bomb.GetComponent<Rigidbody>()!.IsKinematic);
        // The bomb has already been out for a second, so this wait surely outlasts its time and it
        // is switched off for reuse.
        _range.Seconds(LauncherMechanics_Handler.ProjectileSeconds);
        Assert.False(bomb.GameObject.ActiveSelf);

        GameObject.Destroy(first.GameObject);
        var second = _range.Target(12f, name: "Second");
        _range.LetTheAimLook();
        Press(rocket: false, delay: 0f);
        _range.Game.Step();

        Assert.Same(bomb, Assert.Single(Flying()));
        Assert.False(bomb.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.True(bomb.followTarget);
        // Child 0 is shown when a bomb sticks, so it has to be hidden again for a new flight.
        Assert.False(bomb.Transform.GetChild(0).GameObject.ActiveSelf);
        _range.Seconds(1);
        Assert.Equal([(first.GameObject, HomingMissile_Launcher.TriggerDamage), (second.GameObject, HomingMissile_Launcher.TriggerDamage)], _bombHits);
    }

    [Fact]
    public void Two_presses_within_the_delay_launch_two_and_a_bomb_press_between_turns_both_into_bombs()
    {
        Press(rocket: true, delay: 0.5f);
        // The presses fall due at 0.5 s and 0.7 s, and the check comes at 0.75 s. The kind is read
        // at launch, not at the press, so the false written at 0.2 s also turns the first one into
        // a bomb.
        _range.Seconds(0.2);
        Press(rocket: false, delay: 0.5f);
        _range.Seconds(0.55);

        var launched = Flying();
        Assert.Equal(2, launched.Length);
        Assert.All(launched, projectile => Assert.True(projectile.IsBomb));
    }

    [Fact]
    public void A_bomb_touching_an_enemy_sticks_raises_the_shield_and_reports_its_trigger_amount()
    {
        var enemy = _range.Target(10f);
        _range.LetTheAimLook();
        Press(rocket: false, delay: 0f);
        _range.Seconds(1);

        Assert.Equal([(enemy.GameObject, HomingMissile_Launcher.TriggerDamage)], _bombHits);
        Assert.True(Log.Contains("Sheild Delegate Called") && Log.Contains("event called"));
        Assert.True(_range.Arsenal.Melee.shield!.ActiveSelf);
        var bomb = Assert.Single(Flying());
        // Once stuck, the bomb stops homing but remains active, which is why Flying still finds
        // it.
        Assert.False(bomb.followTarget);
        Assert.True(bomb.Transform.GetChild(0).GameObject.ActiveSelf);
        Assert.Equal(1, _range.Arsenal.Effects.BombBlast.Showing);
    }

    [Fact]
    public void The_launcher_launches_nothing_while_it_is_not_shown_on_the_robot()
    {
        // Hiding the launcher model is enough to stop a launch, even with no delay.
        _range.Hero.Model.RocketLauncher.SetActive(false);
        Press(rocket: true, delay: 0f);
        _range.Seconds(0.2);
        Assert.Empty(Flying());
    }

    public void Dispose()
    {
        HomingMissile_Launcher.RocketFired -= HeardRocket;
        HomingMissile_Launcher.plasticBombFiredEvent -= HeardBomb;
        _range.Dispose();
    }
}
