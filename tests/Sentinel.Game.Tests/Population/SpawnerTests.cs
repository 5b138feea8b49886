/*
 * Checks how a Spawner releases copies of a template: how often, how many, where, and what counts
 * toward its limit. Load places the spawner with its settings and a factory that notes each copy
 * in _copies, and the tests step whole frames and inspect that list. The list keeps destroyed
 * copies too, so it counts copies made, not copies alive. The random source is seeded, so the
 * scatter repeats from run to run.
 */
using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Rendering;
using Sentinel.Game.Enemies.Traffic;
using Sentinel.Game.Tests.Harness;

namespace Sentinel.Game.Tests.Population;

public sealed class SpawnerTests : IDisposable
{
    private const string Tag = "Pedestrian";
    private static readonly Vector3 Point = new(5f, 0.2f, -3f);

    private readonly GameTestHost _game = new();
    private readonly List<GameObject> _copies = [];
    private Spawner _spawner = null!;

    public void Dispose() => _game.Dispose();

    private void Load(float count, int interval, int radius, int othersWithTag = 0)
    {
        _game.Load(() =>
        {
            var point = new GameObject("Spawner");
            point.Transform.Position = Point;
            // Gives the point something visible, which the scatter test then expects to find
            // switched off.
            point.AddComponent<MeshRenderer>().Mesh = Primitives.Box;
            _spawner = point.AddComponent<Spawner>();
            _spawner.Objectman = new Template("Person", () =>
            {
                var copy = new GameObject("Person") { Tag = Tag };
                // A scale other than 1, so a spawner that reset it would be noticed.
                copy.Transform.LocalScale = new Vector3(1.5f);
                _copies.Add(copy);
                return copy;
            });
            _spawner.objectTag = Tag;
            _spawner.enemyCount = count;
            _spawner.timeSpawnMax = interval;
            _spawner.radiun = radius;
            _spawner.random = new Random(7);
            for (var i = 0; i < othersWithTag; i++)
            {
                new GameObject("Bystander") { Tag = Tag };
            }
        });
    }

    [Theory]
    [InlineData(5, 5)]
    [InlineData(0, 10)]
    [InlineData(-3, 10)]
    public void A_copy_comes_every_interval_of_frames_ten_when_none_is_set_until_the_count_is_reached(int interval, int frames)
    {
        Load(count: 3, interval, radius: 2);

        // With an interval of 5, frame 4 has no copy, frame 5 brings the first and frame 10 the
        // second. The last 100 frames have room for many more, yet add just the third. Intervals
        // of 0 and -3 behave as 10.
        _game.Step(frames - 1);
        Assert.Empty(_copies);
        _game.Step(1);
        Assert.Single(_copies);
        _game.Step(frames);
        Assert.Equal(2, _copies.Count);
        _game.Step(100);
        Assert.Equal(3, _copies.Count);
    }

    [Fact]
    public void With_no_scatter_every_copy_starts_straight_above_the_point_unturned_at_its_own_scale()
    {
        Load(count: 4, interval: 1, radius: 0);

        _game.Step(10);

        Assert.Equal(4, _copies.Count);
        Assert.All(_copies, copy =>
        {
            // With a radius of 0 there is no sideways offset, and what remains is the drop height
            // of 20.
            Assert.Equal(Point + new Vector3(0f, 20f, 0f), copy.Transform.Position);
            Assert.Equal(Quaternion.Identity, copy.Transform.Rotation);
            Assert.Equal(new Vector3(1.5f), copy.Transform.LocalScale);
        });
    }

    [Fact]
    public void Copies_scatter_over_whole_units_within_the_radius_and_the_point_itself_is_hidden()
    {
        Load(count: 40, interval: 1, radius: 3);

        // One copy per frame needs about 40 frames, and the other five are slack.
        _game.Step(45);

        Assert.False(_spawner.GetComponent<MeshRenderer>()!.Enabled);
        Assert.Equal(40, _copies.Count);
        Assert.All(_copies, copy =>
        {
            var offset = copy.Transform.Position - Point;
            // The upper end is left out, so a radius of 3 gives the whole numbers from -3 to 2 on
            // each axis.
            Assert.InRange(offset.X, -3f, 2f);
            Assert.InRange(offset.Z, -3f, 2f);
            Assert.Equal(MathF.Round(offset.X), offset.X, 3);
            Assert.Equal(MathF.Round(offset.Z), offset.Z, 3);
        });
        // Guards against copies sharing a few spots, which the range checks alone would let
        // through.
        Assert.True(_copies.Select(copy => copy.Transform.Position).Distinct().Count() > 5);
    }

    [Fact]
    public void Other_objects_wearing_the_tag_count_toward_the_population_and_a_lost_copy_is_replaced()
    {
        Load(count: 5, interval: 1, radius: 1, othersWithTag: 3);

        _game.Step(20);
        // The three bystanders already fill three of the five places, which leaves two for copies.
        Assert.Equal(2, _copies.Count);

        EngineObject.Destroy(_copies[0]);
        _game.Step(3);
        // Losing one copy drops the tagged count to 4, so one more is made: the destroyed copy,
        // the survivor and the replacement make three entries.
        Assert.Equal(3, _copies.Count);
    }
}
