using Sentinel.Engine.Core;
using Sentinel.Game.Combat;
using Sentinel.Game.Enemies;
using Sentinel.Game.Fps;
using Sentinel.Game.Kits.Fps;
using Sentinel.Game.State;
using Sentinel.Game.Tests.Harness;

namespace Sentinel.Game.Tests.Fps;

/// <summary>
/// Levels 4 and 5 on the real play scene: the robot's fight in the street opens the switch at the
/// door, the soldier on foot takes over there, and only the last kill inside wins the level.
/// </summary>
public sealed class OnFootLevelTests : IDisposable
{
    private readonly GameplayHost _play = new();

    private bool CompleteShown => _play.Hud.levelCompleteDialogue!.ActiveInHierarchy;

    [Theory]
    [InlineData(4, 2, 4)]
    [InlineData(5, 4, 5)]
    public void The_street_gangs_fall_opens_the_switch_and_the_last_kill_on_foot_wins(int level, int street, int inside)
    {
        var total = street + inside;
        _play.Start(level);
        _play.PlayToControls();
        _play.Game.Step(2);
        Assert.Equal($"0/{total}", _play.Hud.criminalCount!.Value);

        // The robot's half: its last kill shows the switch and wins nothing.
        var gang = GameObject.FindObjectsOfType<EnemyAI>();
        Assert.Equal(street, gang.Length);
        foreach (var enemy in gang)
        {
            Assert.Null(GameObject.FindObjectOfType<SwitchEnginesHandler>());
            CombatEvents.Deal(enemy.GameObject, RobotWeapons.Rocket.Damage.Max, _play.Robot.Transform, fromPlayer: true);
            _play.Game.Step();
        }
        _play.Game.StepGameSeconds(2);
        Assert.Equal($"{street}/{total}", _play.Hud.criminalCount!.Value);
        Assert.NotNull(GameObject.FindObjectOfType<SwitchEnginesHandler>());
        Assert.False(CompleteShown);
        Assert.Equal(1f, Time.TimeScale);

        // The hand-over at the door: the robot goes, the soldier enters the level's room with the robot's health.
        var robotHealth = _play.Health.healthLeft;
        _play.MoveRobotTo<SwitchEnginesHandler>();
        _play.StepUntil(() => GameConstants.isFps, seconds: 5);
        var player = _play.Hub.playerObj!.GetComponent<FPSPlayer>()!;
        Assert.False(_play.Robot.ActiveSelf);
        Assert.Equal(robotHealth, player.hitPoints);
        var entry = FirstPersonEntry.Active!;
        Assert.True(entry.Transform.IsChildOf(_play.LevelObject(level).Transform), "the player enters this level's room");
        GameplayHost.AssertNear(entry.Transform.Position, player.Transform.Position, 0.3f);

        // The fight on foot: each kill counts on; the last one wins in slow motion.
        player.invulnerable = true;
        var looters = _play.LevelObject(level).GetComponentsInChildren<CharacterDamage>();
        Assert.Equal(inside, looters.Length);
        foreach (var looter in looters)
        {
            Assert.False(CompleteShown);
            Assert.Equal(1f, Time.TimeScale);
            CombatEvents.Deal(looter.GameObject, 1000f, player.Transform, fromPlayer: true);
            _play.Game.Step();
        }
        Assert.Equal($"{total}/{total}", _play.Hud.criminalCount!.Value);
        Assert.Equal(0.3f, Time.TimeScale);
        _play.StepUntil(() => CompleteShown, seconds: 1.5);
    }

    public void Dispose() => _play.Dispose();
}
