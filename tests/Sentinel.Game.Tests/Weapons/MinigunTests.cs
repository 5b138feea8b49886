/*
 * Checks the minigun from finding an enemy to firing: scan, lock, shots while the trigger is held,
 * and the stop on release. The fixture supplies targets and both guns, Draw takes the weapon out,
 * and a handler on the static GunBulletsFired event records the enemy of each shot. Gun is the
 * first minigun, whose flags and markers are read, while the shooting test pulls both triggers.
 */
using Sentinel.Engine.Core;
using Sentinel.Game.Combat;
using Sentinel.Game.Hero;
using Sentinel.Game.Hero.Weapons;

namespace Sentinel.Game.Tests.Weapons;

public sealed class MinigunTests : IDisposable
{
    private readonly ArsenalFixture _range = new();
    private readonly List<GameObject> _shots = [];

    /// <summary>
    /// The event is static, so the handler must come off again in Dispose or it would hear later
    /// tests' shots.
    /// </summary>
    public MinigunTests() => MiniGun_FireScript_Handler.GunBulletsFired += Heard;

    private void Heard(GameObject enemy) => _shots.Add(enemy);

    private MiniGun_FireScript_Handler Gun => _range.Arsenal.Miniguns[0];

    private void Draw()
    {
        _range.Hero.HeroCtrl.DrawWeapon();
        // One frame lets the robot act on the request before a test looks at the guns.
        _range.Game.Step();
    }

    [Fact]
    public void An_enemy_in_line_is_scanned_for_half_a_second_then_locked_and_only_a_held_trigger_shoots_it_at_the_guns_rate()
    {
        var enemy = _range.Target(20f);
        Draw();
        _range.Game.Step();
        Assert.Same(enemy.GameObject, Gun.InLine);
        Assert.True(Gun.scanner!.ActiveSelf);
        Assert.False(Gun.isTargetLocked);
        _range.Seconds(MiniGun_FireScript_Handler.ScanSeconds);

        Assert.True(Gun.isTargetLocked && Gun.targetLocked!.ActiveSelf && Gun.redCrossHair!.ActiveSelf);
        Assert.False(Gun.scanner.ActiveSelf || Gun.greenCrossHair!.ActiveSelf);
        // A lock alone must not shoot: a full second passes without a trigger.
        _range.Seconds(1);
        Assert.Empty(_shots);

        foreach (var gun in _range.Arsenal.Miniguns)
        {
            gun.fireButton_State(true);
        }
        _range.Seconds(1);
        // Both guns, at their rate each: not once a frame.
        Assert.InRange(_shots.Count, 2 * (int)RobotWeapons.Minigun.Rate - 2, 2 * (int)RobotWeapons.Minigun.Rate + 2);
        Assert.All(_shots, shot => Assert.Same(enemy.GameObject, shot));
        Assert.True(_range.Arsenal.Shake.IsShaking);
        Assert.True(_range.Arsenal.Effects.Shells.Showing > 0);

        foreach (var gun in _range.Arsenal.Miniguns)
        {
            gun.fireButton_State(false);
        }
        // The release takes effect within this frame, so the count is taken after it.
        _range.Game.Step();
        var fired = _shots.Count;
        _range.Seconds(0.5);
        Assert.Equal(fired, _shots.Count);
        Assert.True(Gun.stopping && !Gun.firing);
    }

    [Fact]
    public void The_line_leaving_the_enemy_for_one_frame_starts_the_scan_over_even_mid_scan()
    {
        var enemy = _range.Target(20f);
        Draw();
        _range.Seconds(0.3);
        enemy.Transform.Position += _range.Arsenal.Aim.view!.Right * 30f;
        // Two frames let the aim lose the enemy and the gun react by hiding its scanner.
        _range.Game.Step(2);
        Assert.False(Gun.scanner!.ActiveSelf);
        enemy.Transform.Position -= _range.Arsenal.Aim.view!.Right * 30f;
        // 0.3 s before and 0.3 s after the break would add up to more than the half-second scan,
        // so a scan that merely paused would be locked here.
        _range.Seconds(0.3);

        // The first scan would have ended by now: the new one has not.
        Assert.False(Gun.isTargetLocked);
        // Now 0.6 s since the enemy came back, enough for one whole scan.
        _range.Seconds(0.3);
        Assert.True(Gun.isTargetLocked);
    }

    [Fact]
    public void A_held_trigger_sprays_without_a_lock_and_a_pull_with_the_guns_put_away_draws_them()
    {
        Assert.False(Gun.GameObject.ActiveSelf);
        Gun.fireButton_State(true);
        // No enemy stands in line, so the gun shows its tracer and counts as firing, yet no shot
        // is reported.
        _range.Game.Step(2);

        Assert.Equal(BaseState.Combat, _range.Hero.HeroCtrl.baseState);
        Assert.True(Gun.GameObject.ActiveInHierarchy);
        Assert.True(Gun.firing);
        Assert.True(Gun.bulletTracer!.GetComponent<Engine.Rendering.ParticleSystem>()!.IsPlaying);
        Assert.Empty(_shots);
    }

    public void Dispose()
    {
        MiniGun_FireScript_Handler.GunBulletsFired -= Heard;
        _range.Dispose();
    }
}
