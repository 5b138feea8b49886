/*
 * Checks RobotBattleHandler's opening cut scene, the order of its hand-over to play, and how it
 * draws wave sizes and spawn places. Build loads a stage with a 2 s wait before the second group
 * and 3 s after it, so the opening runs about 5 s unless StartAndSkip cuts it short. Later waves
 * come from calling ManageEnemies directly. Two static events feed the records: _targets gets one
 * number per wave, and _atObjective gets the state of the stage at the hand-over. Tests that need
 * exact draws pass in a Draws script, and the others use a real Random.
 */
using System.Numerics;
using Sentinel.Engine.Audio;
using Sentinel.Engine.Core;
using Sentinel.Game.Missions;
using Sentinel.Game.State;
using Sentinel.Game.Tests.Harness;

namespace Sentinel.Game.Tests.Missions;

/// <summary>The battle levels' opening and waves on a small stage: six spawn positions, a town to hold still, a cut scene with a second group.</summary>
public sealed class RobotBattleHandlerTests : IDisposable
{
    private readonly GameTestHost _game = new();
    private readonly List<int> _targets = [];
    private readonly List<string> _atObjective = [];
    private RobotBattleHandler _battle = null!;
    private GameObject _town = null!, _traffic = null!, _cutScene = null!, _group2 = null!;

    public RobotBattleHandlerTests()
    {
        // The method group makes a new delegate here and another in Dispose. They count as equal
        // because they share target and method, so the removal works as long as _targets keeps the
        // same list.
        RobotBattleHandler.SetEnemiesToKill += _targets.Add;
        RobotBattleHandler.ShowLevelObjective += RecordHandOver;
    }

    private Transform Waves => _battle.enemiesParent!;

    private void Build(int minimum = 1, int maximum = 4, Random? random = null, int positions = 6) => _game.Load(() =>
    {
        var sound = new GameObject("SoundManager").AddComponent<SoundManager>();
        sound.cutScene3 = sound.GameObject.AddComponent<AudioSource>();
        // The buffer far outlasts the 5 s opening, so a track found silent after it was stopped
        // and did not simply run out.
        sound.cutScene3.Clip = new AudioClip("cutScene3", new float[AudioMixer.SampleRate * 20]);
        _town = new GameObject("Pedestrians");
        _traffic = new GameObject("Traffic");
        _battle = new GameObject("Battle").AddComponent<RobotBattleHandler>();
        (_battle.minimumEnemiesToSpawn, _battle.maximumEnemiesToSpawn) = (minimum, maximum);
        // Without a script the handler keeps the generator it was created with.
        _battle.random = random ?? _battle.random;
        (_battle.liveEnvironment, _battle.traffic) = (_town, _traffic);
        (_battle.group2ActiveTime, _battle.cutSceneLength) = (2f, 3f);
        _battle.enemy = new Template("Enemy", () => new GameObject("Enemy"));
        _battle.enemiesParent = new GameObject("Waves").Transform;
        // Place i stands at x = 10i and is turned 30i degrees, so an enemy's position and angle
        // both tell which place it took: index 3 means x = 30 and 90 degrees.
        for (var i = 0; i < positions; i++)
        {
            var spot = new GameObject("Spawn" + i).Transform;
            spot.Position = new Vector3(i * 10f, 0f, 0f);
            spot.EulerAngles = new Vector3(0f, i * 30f, 0f);
            _battle.spawnPositions.Add(spot);
        }
        _cutScene = new GameObject("CutScene");
        _group2 = new GameObject("Group2");
        _group2.Transform.SetParent(_cutScene.Transform);
        _group2.SetActive(false);
        (_battle.cutScene, _battle.group2Objects) = (_cutScene, [_group2]);
    });

    /// <summary>The cut scene starts and is skipped at once: the first wave is out.</summary>
    private void StartAndSkip()
    {
        _game.Step();
        _battle.Skip();
    }

    /// <summary>
    /// Adds five lines per call, so a count of five also proves that the objective was shown
    /// exactly once.
    /// </summary>
    private void RecordHandOver() => _atObjective.AddRange([
        $"enemies {Waves.ChildCount}",
        $"cut scene {_cutScene.ActiveSelf}",
        $"town {_town.ActiveSelf}",
        $"traffic {_traffic.ActiveSelf}",
        $"track {SoundManager.instance!.cutScene3!.IsPlaying}",
    ]);

    [Fact]
    public void The_opening_holds_the_town_still_shows_the_second_group_then_sends_the_first_wave_before_the_objective_and_stops_the_track_last()
    {
        Build(random: new Draws([2], [1, 4]));
        _game.Step();
        Assert.True(SoundManager.instance!.cutScene3!.IsPlaying);
        Assert.False(_town.ActiveSelf);
        Assert.False(_traffic.ActiveSelf);

        // The steps bracket the 2 s mark at 1.9 and 2.1 s; the next 3 s then reach 5.1 s, just
        // past the end of the cut scene.
        _game.StepGameSeconds(1.9);
        Assert.False(_group2.ActiveSelf);
        _game.StepGameSeconds(0.2);
        Assert.True(_group2.ActiveSelf);
        Assert.Empty(_atObjective);

        _game.StepGameSeconds(3);

        // The order is the point here: at the hand-over both enemies are out and the cut scene is
        // off, yet the town is still held and the track still plays. Only afterwards do those two
        // change.
        Assert.Equal(["enemies 2", "cut scene False", "town False", "traffic False", "track True"], _atObjective);
        Assert.Equal([2], _targets);
        Assert.True(_town.ActiveSelf);
        Assert.True(_traffic.ActiveSelf);
        Assert.False(SoundManager.instance.cutScene3.IsPlaying);
        Assert.Null(MissionScript.Running);
    }

    [Fact]
    public void A_skip_sends_the_first_wave_at_once_wherever_it_draws_and_the_level_wakes_up()
    {
        Build(random: new Draws([3], [0, 1, 2]));
        _game.StepGameSeconds(0.5);

        _battle.Skip();
        // Six seconds pass the point where the unskipped opening would have ended, so a hand-over
        // that still came then would show as a second target.
        _game.StepGameSeconds(6);

        // Nothing came before it, so even position 0 stands.
        Assert.Equal([3], _targets);
        Assert.Equal([0, 1, 2], _battle.newPositions.Take(3));
        Assert.Equal(3, Waves.ChildCount);
        Assert.Equal(5, _atObjective.Count);
        Assert.True(_town.ActiveSelf && _traffic.ActiveSelf);
    }

    [Fact]
    public void A_wave_of_three_after_a_wave_at_positions_2_and_5_places_none_there_and_two_of_it_may_share_a_place()
    {
        // The first wave takes whatever it draws, position 0 too; the second draws again on 2 and 5 only.
        var draws = new Draws(counts: [2, 3, 1], positions: [2, 5, 2, 5, 0, 0, 5, 5, 2, 3, 0, 3, 2]);
        // The first wave takes 2 and 5. The second refuses 2 and 5, takes 0 and 0, refuses 5, 5
        // and 2, then takes 3. The third refuses 0 and 3 and takes 2. That uses all 13 draws,
        // which PositionsLeft confirms at the end.
        Build(random: draws);
        StartAndSkip();

        _battle.ManageEnemies();

        Assert.Equal([0, 0, 3], _battle.newPositions.Take(3));
        Assert.Equal([2, 3], _targets);
        var placed = Enumerable.Range(0, Waves.ChildCount).Select(i => Waves.GetChild(i)).ToList();
        Assert.Equal(5, placed.Count);
        // Children 0 and 1 are the first wave and 2 to 4 the second, so child 4 is the enemy drawn
        // at place 3.
        GameplayHost.AssertNear(_battle.spawnPositions[3].Position, placed[4].Position);
        Assert.Equal(90f, placed[4].EulerAngles.Y, 0.01f);

        // The wave after it keeps off 0 and 3, and 2 is free again.
        _battle.ManageEnemies();
        Assert.Equal(2, _battle.newPositions[0]);
        Assert.Equal([2, 3, 1], _targets);
        Assert.Equal(0, draws.PositionsLeft);
    }

    [Theory]
    [InlineData(1, 4)]
    [InlineData(2, 5)]
    [InlineData(3, 4)]
    public void Every_wave_counts_from_the_minimum_up_to_below_the_maximum_and_keeps_off_the_last_waves_places(int minimum, int maximum)
    {
        // The fixed seed keeps a failure repeatable. Two hundred waves are enough for both the
        // lowest and the highest size to turn up.
        Build(minimum, maximum, new Random(7));
        StartAndSkip();
        // Starts empty, so the first wave of the loop is not compared with the one StartAndSkip
        // sent; each later wave is compared with the one before.
        int[] last = [];

        for (var wave = 0; wave < 200; wave++)
        {
            _battle.ManageEnemies();
            var count = _battle.numberOfEnemiesToSpawn;
            var drawn = _battle.newPositions.Take(count).ToArray();
            Assert.InRange(count, minimum, maximum - 1);
            Assert.Empty(drawn.Intersect(last));
            last = drawn;
        }
        Assert.Contains(maximum - 1, _targets);
        Assert.Contains(minimum, _targets);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 1)]
    [InlineData(-2, 1)]
    public void A_wave_holds_at_least_one_enemy_whatever_its_bounds_say(int minimum, int maximum)
    {
        // Random.Next leaves out its upper bound, so these pairs can give only zero or less. The
        // handler has to raise that to one, or the level would begin with nobody to fight.
        Build(minimum, maximum);
        _game.StepGameSeconds(6);

        Assert.Equal([1], _targets);
        Assert.Equal(1, Waves.ChildCount);
    }

    [Fact]
    public void With_every_place_taken_by_the_last_wave_the_next_still_spawns_instead_of_drawing_for_ever()
    {
        // The first wave fills both places, 0 and 1. The second must accept 1 and 0 as drawn:
        // refusing either would ask the script for a fifth position and throw.
        Build(random: new Draws([2, 2], [0, 1, 1, 0]), positions: 2);
        StartAndSkip();

        _battle.ManageEnemies();

        Assert.Equal([2, 2], _targets);
        Assert.Equal([1, 0], _battle.newPositions.Take(2));
    }

    /// <summary>Chance as a script: wave sizes and spawn-position indexes in the order they are drawn.</summary>
    private sealed class Draws(int[] counts, int[] positions) : Random
    {
        /// <summary>
        /// A draw beyond the script throws from Dequeue, so a handler that draws too often fails
        /// the test instead of looping.
        /// </summary>
        private readonly Queue<int> _counts = new(counts), _positions = new(positions);

        public int PositionsLeft => _positions.Count;

        /// <summary>
        /// The overload called tells sizes from places: two bounds mean a wave size, one bound a
        /// place. The bounds are ignored, so a script must hold values that fit the stage.
        /// </summary>
        public override int Next(int minValue, int maxValue) => _counts.Dequeue();

        public override int Next(int maxValue) => _positions.Dequeue();
    }

    public void Dispose()
    {
        RobotBattleHandler.SetEnemiesToKill -= _targets.Add;
        RobotBattleHandler.ShowLevelObjective -= RecordHandOver;
        _game.Dispose();
    }
}
