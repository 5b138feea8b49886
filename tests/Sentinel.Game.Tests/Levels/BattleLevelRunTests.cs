using Sentinel.Engine.Core;
using Sentinel.Engine.Storage;
using Sentinel.Game.Combat;
using Sentinel.Game.Enemies;
using Sentinel.Game.Missions;
using Sentinel.Game.State;
using Sentinel.Game.Tests.Harness;

namespace Sentinel.Game.Tests.Levels;

/// <summary>The two battle levels in the real scene: their waves reach the hub, come as the level's enemies, and three of them win it.</summary>
public sealed class BattleLevelRunTests : IDisposable
{
    private readonly GameplayHost _play = new();

    private List<EnemyAI> Living() => [.. GameObject.FindObjectsOfType<EnemyAI>().Where(enemy => !enemy.died)];

    [Theory]
    [InlineData(17, "EnemyRobot")]
    [InlineData(20, "Criminal Thug")]
    public void Three_waves_of_the_levels_own_enemies_come_one_after_another_and_the_third_cleared_wins(int level, string kinds)
    {
        _play.Start(level);
        _play.PlayToControls();
        var battle = _play.LevelObject(level).GetComponentInChildren<RobotBattleHandler>()!;
        Assert.Same(battle, level == 17 ? _play.Hub.robotBattleHandler : _play.Hub.prisonEscapeHandler);
        Assert.True(battle.liveEnvironment!.ActiveSelf && battle.traffic!.ActiveSelf, "the town moves again after the cut scene");
        Assert.False(battle.cutScene!.ActiveSelf);

        for (var wave = 1; wave <= 3; wave++)
        {
            _play.Game.Step(2);
            var enemies = Living();
            Assert.Equal(battle.numberOfEnemiesToSpawn, enemies.Count);
            Assert.Equal($"0/{enemies.Count}", _play.Hud.criminalCount!.Value);
            Assert.All(enemies, enemy => Assert.Contains(enemy.GameObject.Name, kinds.Split(' ')));
            Assert.False(_play.Hud.levelCompleteDialogue!.ActiveInHierarchy);
            foreach (var enemy in enemies)
            {
                CombatEvents.Deal(enemy.GameObject, RobotWeapons.Rocket.Damage.Max, _play.Robot.Transform, fromPlayer: true);
                _play.Game.Step();
            }
        }

        Assert.Empty(Living());
        Assert.Equal(0.3f, Time.TimeScale);
        _play.Game.StepGameSeconds(1.4);
        Assert.True(_play.Hud.levelCompleteDialogue!.ActiveInHierarchy);
        Assert.Equal(Progress.RewardCoins, Prefs.GetInt(MyPlayerPrefs.coins));
    }

    public void Dispose() => _play.Dispose();
}
