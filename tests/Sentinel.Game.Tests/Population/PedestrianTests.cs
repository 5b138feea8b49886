/*
 * Checks how pedestrians walk a sidewalk loop and how StreetPanic makes them run from explosions,
 * blows and enemies near the robot. The constructor loads a square loop with three people, a
 * distant robot and the panic component; one test replaces that scene with a long straight street.
 * Tests raise danger through CombatEvents or by placing a tagged enemy, step the clock, and read
 * each person's flight, clip, speed and position. People are addressed by their index in _people,
 * so the order in which they are added matters.
 */
using System.Numerics;
using Sentinel.Engine.Animation;
using Sentinel.Engine.Core;
using Sentinel.Game.Combat;
using Sentinel.Game.Enemies.Traffic;
using Sentinel.Game.Kits.Paths;
using Sentinel.Game.Tests.Harness;

namespace Sentinel.Game.Tests.Population;

public sealed class PedestrianTests : IDisposable
{
    private readonly GameTestHost _game = new();
    private readonly List<Pedestrian> _people = [];
    private StreetPanic _panic = null!;
    private Transform _robot = null!;

    /// <summary>A 40 m square sidewalk walked anticlockwise from above: east along z = 0 first.</summary>
    public PedestrianTests() => _game.Load(() =>
    {
        var loop = new GameObject("Sidewalk").AddComponent<WaypointPath>();
        loop.points = [new(0f, 0.2f, 0f), new(40f, 0.2f, 0f), new(40f, 0.2f, 40f), new(0f, 0.2f, 40f)];
        loop.loop = true;
        // Starts are off the path and at a height of 20, so the tests can see people being set
        // down on it. In order they are nearest to the south, east and north sides.
        foreach (var start in new Vector3[] { new(10f, 20f, 1.5f), new(38f, 20f, 10f), new(20f, 20f, 39f) })
        {
            _people.Add(Person(loop, start));
        }
        _robot = new GameObject("Robot") { Tag = Tags.Player }.Transform;
        // Far from everyone, so the robot plays no part in these tests.
        _robot.Position = new Vector3(-200f, 0f, 0f);
        _panic = new GameObject("Panic").AddComponent<StreetPanic>();
    });

    public void Dispose() => _game.Dispose();

    private static Pedestrian Person(WaypointPath loop, Vector3 at)
    {
        var person = new GameObject("Person") { Tag = PopulationTags.Pedestrian };
        person.Transform.Position = at;
        var clips = person.AddComponent<ClipPlayer>();
        clips.AddClip(new AnimationClip(ClipNames.Walk, 1f, WrapMode.Loop, []));
        clips.AddClip(new AnimationClip(ClipNames.Run, 0.6f, WrapMode.Loop, []));
        clips.PlayAutomatically = false;
        var walker = person.AddComponent<WaypointMover>();
        walker.path = loop;
        var pedestrian = person.AddComponent<Pedestrian>();
        pedestrian.walker = walker;
        pedestrian.clips = clips;
        pedestrian.walkSpeed = 1.5f;
        pedestrian.runSpeed = 4f;
        return pedestrian;
    }

    /// <summary>
    /// Calm takes all three together: not fleeing, the walk clip playing and the walker back at
    /// walking speed. A person left at running speed after a panic would fail here.
    /// </summary>
    private static bool Walking(Pedestrian person) => !person.IsFleeing && person.clips!.IsPlaying(ClipNames.Walk) && person.walker!.speed == person.walkSpeed;

    [Fact]
    public void Set_down_anywhere_a_person_steps_onto_the_loop_at_its_nearest_point_and_walks_it()
    {
        _game.Step();
        // The nearest point to (10, 1.5) on the south side is (10, 0), and for the second person
        // (38, 10) maps to (40, 10) on the east side.
        Assert.True(Vector3.Distance(new(10f, 0.2f, 0f), _people[0].Transform.Position) < 0.05f, $"at {_people[0].Transform.Position}");
        Assert.True(Vector3.Distance(new(40f, 0.2f, 10f), _people[1].Transform.Position) < 0.05f, $"at {_people[1].Transform.Position}");

        _game.StepSeconds(2.0);

        // Two seconds at 1.5 from x = 10 give 13.
        Assert.Equal(13f, _people[0].Transform.Position.X, 1);
        Assert.True(Vector3.Dot(_people[0].Transform.Forward, Vector3.UnitX) > 0.99f);
        Assert.All(_people, person => Assert.True(Walking(person)));
    }

    [Fact]
    public void An_explosion_sends_the_people_within_reach_running_away_along_the_loop_facing_the_way_they_run_then_they_walk_again()
    {
        _game.Step();
        // Just ahead of the first person: it turns back west; the one on the east side runs north, away.
        CombatEvents.Explode(new Vector3(14f, 0f, 0f), 10f);
        _game.StepSeconds(1.0);

        var first = _people[0];
        Assert.True(first.IsFleeing && first.clips!.IsPlaying(ClipNames.Run));
        // One second at the running speed of 4, westward from x = 10, gives 6.
        Assert.Equal(6f, first.Transform.Position.X, 1);
        Assert.True(Vector3.Dot(first.Transform.Forward, -Vector3.UnitX) > 0.99f, $"faces {first.Transform.Forward}");
        Assert.True(_people[1].IsFleeing);
        Assert.True(_people[1].Transform.Position.Z > 11f);
        Assert.False(_people[2].IsFleeing);

        // One second of the panic has already passed, so waiting its full length again is sure to
        // outlast it.
        _game.StepGameSeconds(first.panicSeconds);
        Assert.All(_people, person => Assert.True(Walking(person)));
        // The first person ran against the loop's direction, so this checks that it has turned
        // round to face along the path again.
        Assert.True(Vector3.Dot(first.Transform.Forward, first.walker!.path!.DirectionAt(first.walker.Distance)) > 0.99f);
    }

    [Fact]
    public void People_run_from_a_blow_that_lands_and_from_an_enemy_fighting_the_robot_but_not_from_one_far_from_it()
    {
        GameObject target = null!;
        _game.Load(() => { });
        // The list still holds the people of the constructor's scene, so it is emptied to make
        // indexes 0 and 1 mean the two added below.
        _people.Clear();
        _game.Load(() =>
        {
            var loop = new GameObject("Sidewalk").AddComponent<WaypointPath>();
            loop.points = [new(0f, 0.2f, 0f), new(200f, 0.2f, 0f)];
            loop.loop = true;
            _people.Add(Person(loop, new(10f, 0f, 0f)));
            _people.Add(Person(loop, new(150f, 0f, 0f)));
            _robot = new GameObject("Robot") { Tag = Tags.Player }.Transform;
            _robot.Position = new Vector3(150f, 0f, 8f);
            // Under 5 units from the first person but nearly 140 from the robot, so it tests that
            // an enemy's nearness to a person is not enough to cause panic.
            new GameObject("Enemy far from the robot") { Tag = Tags.Enemy }.Transform.Position = new Vector3(12f, 0f, 4f);
            _panic = new GameObject("Panic").AddComponent<StreetPanic>();
            target = new GameObject("Struck");
            target.Transform.Position = new Vector3(150f, 0f, 10f);
            target.AddComponent<StandInReceiver>();
        });
        _game.StepSeconds(2.0);
        Assert.DoesNotContain(_people, person => person.IsFleeing);

        // The struck object is about 10 from the second person and some 140 from the first, so one
        // blow separates the two.
        CombatEvents.Deal(target, 10f, _robot, fromPlayer: true);
        _game.Step();
        Assert.False(_people[0].IsFleeing);
        Assert.True(_people[1].IsFleeing);

        // Lets the panic from the blow run out, so that the flight checked below comes from the
        // enemy alone.
        _game.StepGameSeconds(_people[1].panicSeconds + 0.1);
        // Set from the second person's current position, as running has carried that person away
        // from x = 150.
        _robot.Position = _people[1].Transform.Position + new Vector3(0f, 0f, 8f);
        new GameObject("Enemy at the robot") { Tag = Tags.Enemy }.Transform.Position = _robot.Position + new Vector3(3f, 0f, 0f);
        // The panic component looks for fights at intervals, so the wait is slightly longer than
        // one of them.
        _game.StepSeconds(_panic.lookSeconds + 0.1);
        Assert.False(_people[0].IsFleeing);
        Assert.True(_people[1].IsFleeing);
    }

    /// <summary>
    /// Gives the struck object something to receive damage, so that the blow counts as landed. It
    /// ignores the amount, and the object stays as it was.
    /// </summary>
    private sealed class StandInReceiver : Component, ICharacterDamageReceiver
    {
        public void ApplyDamage(float amount, Transform? attacker, bool fromPlayer)
        {
        }
    }
}
