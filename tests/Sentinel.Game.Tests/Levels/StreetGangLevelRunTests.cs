/*
 * Plays levels 18 and 19, where a gang has to be beaten before the person can be lifted. After the
 * cut scene the test downs the enemies one at a time, checking before each blow that no pick-up
 * spot can be found, then lifts the person and carries them to the final spot for the win. The
 * constructor and Dispose pair up around a static subtitle event.
 */
using System.Numerics;
using Sentinel.Engine.Animation;
using Sentinel.Engine.Core;
using Sentinel.Game.Combat;
using Sentinel.Game.Enemies;
using Sentinel.Game.Flow;
using Sentinel.Game.Hud;
using Sentinel.Game.Missions;
using Sentinel.Game.State;
using Sentinel.Game.Tests.Harness;

namespace Sentinel.Game.Tests.Levels;

/// <summary>The two street-gang contracts played on the real play scene: the cut scene, the fight, the lift and the win at the hospital.</summary>
public sealed class StreetGangLevelRunTests : IDisposable
{
    private readonly GameplayHost _play = new();
    private readonly List<string?> _lines = [];

    public StreetGangLevelRunTests() => MissionScript.OnSubtitle += _lines.Add;

    [Theory]
    [InlineData(18, 5)]
    [InlineData(19, 3)]
    public void The_gang_stands_out_of_the_robots_reach_and_only_once_it_is_down_can_the_person_be_lifted_and_carried_to_the_win(int level, int gangSize)
    {
        _play.Start(level);
        _play.StepUntil(() => MissionScript.Running is not null, seconds: 12);
        // Kept before playing on, since the script's subtitles and camera are checked once the
        // player has the controls.
        var script = MissionScript.Running!;
        _play.PlayToControls();

        Assert.Equal([.. script.subtitles, null], _lines);
        Assert.False(script.cutSceneCam!.ActiveInHierarchy);
        // Collected once while everyone stands, so the loop can go through the whole gang even as
        // beaten members leave the scene.
        var gang = GameObject.FindObjectsOfType<EnemyAI>().ToList();
        Assert.Equal(gangSize, gang.Count);
        var robot = _play.Robot.Transform;
        // Over 25 units from the robot's start, so the fight can't begin before the player moves.
        Assert.All(gang, enemy => Assert.True(Vector3.Distance(enemy.Transform.Position, robot.Position) > 25f, $"{enemy.Name} stands within reach of the robot's start"));

        for (var i = 0; i < gang.Count; i++)
        {
            // Runs before every blow, including the last. With a gang of three it is checked with
            // three, two and one still standing, so an early unlock at any point fails.
            Assert.Null(GameObject.FindObjectOfType<PickUpHandler>());
            // The upper end of the rocket's damage is dealt as the player's own hit, with one blow
            // meant to down each enemy.
            CombatEvents.Deal(gang[i].GameObject, RobotWeapons.Rocket.Damage.Max, robot, fromPlayer: true);
            _play.Game.Step();
        }
        // Four seconds let the beaten enemies disappear, and show that winning the fight alone
        // doesn't complete the level.
        _play.Game.StepGameSeconds(4);
        Assert.False(_play.Hud.levelCompleteDialogue!.ActiveInHierarchy);
        Assert.Empty(GameObject.FindObjectsOfType<EnemyAI>());

        _play.MoveRobotTo<PickUpHandler>();
        _play.StepUntil(() => _play.Hub.isPickingUp, seconds: 0.5);
        _play.Scene.Press(nameof(GpUiManager.pickUpButtonPressed));
        _play.StepUntil(() => !_play.Hub.isPickingUp, seconds: 4);
        _play.Game.StepGameSeconds(2);
        // Exactly one figure playing the carried clip under the robot shows that the person has
        // been taken up.
        Assert.Single(_play.Robot.GetComponentsInChildren<ClipPlayer>(), player => player.DefaultClip == ClipNames.Carried);

        _play.MoveRobotTo<FinalSpotHandler>();
        _play.StepUntil(() => _play.Hud.levelCompleteDialogue!.ActiveInHierarchy, seconds: 2);
        Assert.Equal(Progress.RewardCoins, Progress.Coins);
    }

    public void Dispose()
    {
        // Needed because the event is static and would hold on to this test's list.
        MissionScript.OnSubtitle -= _lines.Add;
        _play.Dispose();
    }
}
