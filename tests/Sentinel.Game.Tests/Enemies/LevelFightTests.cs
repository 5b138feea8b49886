/*
 * Plays whole levels through GameplayHost to check the gangs in their real places. Start loads a
 * level and PlayToControls runs its cut scene until the player has control, and only then does the
 * gang exist, so each test that needs the enemies calls both in that order. After that the tests
 * step the game and read the enemies, the HUD and the robot's health.
 */
using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Game.Combat;
using Sentinel.Game.Enemies;
using Sentinel.Game.Missions;
using Sentinel.Game.Tests.Harness;

namespace Sentinel.Game.Tests.Enemies;

/// <summary>The levels' gangs in the real scene: where they stand, what they do to the robot, and the kill chain to the level's end.</summary>
public sealed class LevelFightTests : IDisposable
{
    private readonly GameplayHost _play = new();

    private bool CompleteShown => _play.Hud.levelCompleteDialogue!.ActiveInHierarchy;

    /// <summary>
    /// Searches the scene anew on each call and returns a list of its own, so a loop over it is not
    /// disturbed when enemies die.
    /// </summary>
    private List<EnemyAI> Gang() => [.. GameObject.FindObjectsOfType<EnemyAI>()];

    /// <summary>
    /// Size is how many enemies stand there at the start and target is the total on the counter.
    /// They can differ: level 4 begins with two enemies and shows 0/6.
    /// </summary>
    [Theory]
    [InlineData(4, 2, 6)]
    [InlineData(5, 4, 9)]
    [InlineData(9, 4, 4)]
    public void After_the_cut_scene_the_gang_stands_out_of_reach_of_the_robot_and_the_counter_shows_the_levels_target(int level, int size, int target)
    {
        _play.Start(level);
        Assert.Empty(Gang());

        _play.PlayToControls();
        _play.Game.Step(2);

        var gang = Gang();
        Assert.Equal(size, gang.Count);
        Assert.Equal($"0/{target}", _play.Hud.criminalCount!.Value);
        Assert.All(gang, enemy =>
        {
            Assert.True(Vector3.Distance(enemy.Transform.Position, _play.Robot.Transform.Position) > 25f, "the gang does not fall on the robot as the level starts");
            Assert.NotEqual(EnemyAI.State.attack, enemy.currentState);
        });
    }

    [Fact]
    public void On_level_9_the_last_kill_shows_the_man_to_lift_and_wins_nothing_yet()
    {
        _play.Start(9);
        _play.PlayToControls();

        foreach (var enemy in Gang())
        {
            // Checked before every shot, so it also covers the moment when three of the four are
            // down and the man must still not be there to lift.
            Assert.Null(GameObject.FindObjectOfType<PickUpHandler>());
            CombatEvents.Deal(enemy.GameObject, RobotWeapons.Rocket.Damage.Max, _play.Robot.Transform, fromPlayer: true);
            _play.Game.Step();
        }
        // Leaves time for the man to appear, and for a level end to show itself if the last kill
        // wrongly set one off.
        _play.Game.StepGameSeconds(2);

        Assert.Equal("4/4", _play.Hud.criminalCount!.Value);
        Assert.NotNull(GameObject.FindObjectOfType<PickUpHandler>());
        Assert.False(CompleteShown);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Level_5s_cut_scene_clip_stops_the_van_before_the_brawl_hands_over()
    {
        _play.Start(5);
        _play.PlayToControls();

        Assert.False(_play.Scene.Named("Van").GetComponent<Engine.Animation.ClipPlayer>()!.IsAnyPlaying, "the van's wheels stopped with it");
    }

    [Fact]
    public void A_skip_before_level_5s_van_arrives_leaves_no_fade_or_arrivals_behind_later()
    {
        _play.Start(5);
        // Skips only once the street fight script is running, so that the skip cuts into its cut
        // scene. The limit is 15 s.
        _play.StepUntil(() => MissionScript.Running is StreetFight, seconds: 15);
        _play.Scene.Press("SkippButtonPressed");
        // Long enough for steps the skipped cut scene had put off to show up, such as a late fade
        // or a second set of criminals.
        _play.Game.StepGameSeconds(12);

        Assert.False(_play.Scene.Named("DummyCriminals").ActiveSelf);
        Assert.False(_play.Scene.Named("FadeImage").ActiveSelf);
        Assert.Equal(4, GameObject.FindObjectsOfType<EnemyAI>().Length);
    }

    [Fact]
    public void The_gang_that_reaches_the_robot_spreads_round_it_and_strikes_it_through_the_hub()
    {
        _play.Start(9);
        _play.PlayToControls();
        var before = _play.Health.healthLeft;
        var gang = Gang();

        // Puts the robot 6 m from the first enemy only; the others have to join the attack within
        // the 4 s that follow.
        _play.Robot.Transform.Position = gang[0].Transform.Position + new Vector3(0f, 0f, -6f);
        _play.Game.StepGameSeconds(4);

        Assert.All(gang, enemy => Assert.Equal(EnemyAI.State.attack, enemy.currentState));
        Assert.True(_play.Health.healthLeft < before, "the robot lost health to the strikes");
        // Compares each enemy with the others and leaves out itself, whose distance of zero would
        // fail. A gang of four gives twelve comparisons.
        Assert.All(gang, enemy => Assert.All(gang.Where(other => other != enemy), other =>
            Assert.True(Vector3.Distance(enemy.Transform.Position, other.Transform.Position) > 0.7f, $"{enemy.Name} stands in {other.Name}")));
    }

    public void Dispose() => _play.Dispose();
}
