/*
 * Checks how one enemy notices, chases and strikes the robot. Apart from the clip name check, each
 * test builds its own EnemyFixture, moves the robot with PlaceRobot, steps the game and then reads
 * the enemy's state, target, position and zones. PlaceRobot already steps a few frames, so what is
 * read straight after it is the enemy's first answer to the robot's new place. Longer waits in
 * game seconds give it time to run, strike or re-arm.
 */
using System.Numerics;
using Sentinel.Game.Enemies;
using Sentinel.Game.State;

namespace Sentinel.Game.Tests.Enemies;

public sealed class EnemyChaseTests
{
    [Theory]
    [InlineData("idle", 1, "idle", "idle")]
    [InlineData("run", 3, "run1", "run3")]
    public void A_clip_is_the_bare_prefix_for_one_and_the_prefix_with_1_to_the_count_otherwise(string prefix, int count, string lowest, string highest)
    {
        // The fixed seed makes the 200 draws repeat from run to run. With a count of 3, both run1
        // and run3 have to turn up among them, because the sorted, distinct names are checked at
        // their two ends.
        var random = new Random(7);
        var names = Enumerable.Range(0, 200).Select(_ => EnemyAI.ClipName(prefix, count, random)).Distinct().Order().ToList();

        Assert.Equal(lowest, names[0]);
        Assert.Equal(highest, names[^1]);
        Assert.DoesNotContain(prefix + "0", names);
    }

    [Fact]
    public void The_robot_in_the_attack_zone_is_chased_over_the_ground_and_struck_once_per_approach()
    {
        using var fixture = new EnemyFixture();
        fixture.PlaceRobot(new Vector3(0f, 0f, 9f));
        Assert.Equal(EnemyAI.State.attack, fixture.Enemy.currentState);
        // The zone is spent by the contact that started the chase, so it is off while the chase
        // lasts.
        Assert.False(fixture.AttackZone.ActiveSelf);

        fixture.Game.StepGameSeconds(2.5);

        Assert.True(fixture.Enemy.dist < fixture.Enemy.attackDistance, $"still {fixture.Enemy.dist} m away");
        Assert.True(fixture.Enemy.attackOnce);
        Assert.Contains(fixture.Enemy.animation_!.States, state => state.Enabled && state.Clip.Name.StartsWith(ClipNames.Attack, StringComparison.Ordinal));
        // Assert.All passes on an empty list, so this wait has to be long enough for a first
        // strike and NotEmpty has to stand beside it.
        fixture.Game.StepGameSeconds(3);
        Assert.NotEmpty(fixture.Strikes);
        Assert.All(fixture.Strikes, damage => Assert.Equal(fixture.Enemy.attackForce, damage));

        // Away and back: the chase starts over.
        fixture.PlaceRobot(fixture.Enemy.Transform.Position + new Vector3(0f, 0f, 6f));
        Assert.False(fixture.Enemy.attackOnce);
        fixture.Game.StepGameSeconds(2);
        Assert.True(fixture.Enemy.attackOnce);
    }

    [Fact]
    public void While_the_robot_flies_the_chaser_stands_idle_forgets_it_and_rearms_its_zone_a_second_later()
    {
        using var fixture = new EnemyFixture();
        fixture.PlaceRobot(new Vector3(0f, 0f, 9f));
        fixture.Game.StepGameSeconds(0.5);

        // Set before the robot moves, so the two frames stepped inside PlaceRobot already run with
        // the robot in flight.
        GameConstants.isFlying = true;
        fixture.PlaceRobot(new Vector3(0f, 8f, 20f), frames: 2);
        var standing = fixture.Enemy.Transform.Position;
        fixture.Game.StepGameSeconds(0.5);

        Assert.Null(fixture.Enemy.target);
        Assert.Equal(standing, fixture.Enemy.Transform.Position);
        Assert.True(fixture.Enemy.animation_!.IsPlaying(fixture.Enemy.idlePrefix));
        // Half a second into the flight the zone is still off; 0.6 s more makes 1.1 s, just past
        // the one second it takes to re-arm.
        Assert.False(fixture.AttackZone.ActiveSelf);
        fixture.Game.StepGameSeconds(0.6);
        Assert.True(fixture.AttackZone.ActiveSelf);

        // Landed within reach of the re-armed zone, the robot is chased again.
        GameConstants.isFlying = false;
        fixture.PlaceRobot(standing + new Vector3(0f, 0f, 8f));
        Assert.Equal(fixture.Robot.Transform, fixture.Enemy.target);
        fixture.Game.StepGameSeconds(0.5);
        Assert.NotEqual(standing, fixture.Enemy.Transform.Position);
    }

    [Fact]
    public void The_alert_zone_sends_an_enemy_on_its_path_running_and_leaves_a_chasing_one_chasing()
    {
        using var fixture = new EnemyFixture(withPath: true);
        var mover = fixture.Enemy.GetComponent<Sentinel.Game.Kits.Paths.WaypointMover>()!;
        // At 18 m the robot touches the alert zone but not the attack zone, which the other tests
        // enter at 8 or 9 m.
        fixture.PlaceRobot(new Vector3(0f, 0f, 18f));

        Assert.Equal(EnemyAI.State.alert, fixture.Enemy.currentState);
        Assert.True(mover.IsMoving && !mover.IsPaused);
        Assert.Equal(fixture.Enemy.runSpeed, mover.speed);

        var alert = fixture.Enemy.Transform.GetChild(1).GameObject.GetComponent<ActivateAlert>()!;
        fixture.PlaceRobot(fixture.Enemy.Transform.Position + new Vector3(0f, 0f, 8f));
        Assert.Equal(EnemyAI.State.attack, fixture.Enemy.currentState);
        // Clearing the flag and switching the zone on again gives the alert a fresh chance to fire
        // during the chase. Without that the state would stay at attack simply because the zone
        // was spent.
        alert.once = false;
        alert.GameObject.SetActive(true);
        fixture.Game.Step(3);

        Assert.Equal(EnemyAI.State.attack, fixture.Enemy.currentState);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 3f)]
    public void A_walker_keeps_to_the_ground_and_a_swimmer_chases_at_the_robots_height(bool swimmer, float height)
    {
        using var fixture = new EnemyFixture();
        fixture.Enemy.isSeaAnimalAttack = swimmer;
        // The robot hangs 3 m up in both cases and only the swimmer flag differs, so the height
        // the enemy ends at, 0 or 3, comes from that flag.
        fixture.PlaceRobot(new Vector3(0f, 3f, 9f));
        fixture.Game.StepGameSeconds(0.5);

        Assert.Equal(height, fixture.Enemy.Transform.Position.Y, 2);
        Assert.True(fixture.Enemy.Transform.Position.Z > 1f, "it closes in");
    }
}
