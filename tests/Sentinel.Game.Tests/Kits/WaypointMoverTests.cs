using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Game.Kits.Paths;
using Sentinel.Game.Tests.Harness;

namespace Sentinel.Game.Tests.Kits;

public sealed class WaypointMoverTests : IDisposable
{
    private readonly GameTestHost _game = new();
    private WaypointMover _mover = null!;
    private WaypointPath _path = null!;

    public WaypointMoverTests() => _game.Load(() =>
    {
        _path = new GameObject("Path").AddComponent<WaypointPath>();
        _path.points = [new(0f, 0f, 0f), new(10f, 0f, 0f), new(10f, 0f, 10f)];
        _mover = new GameObject("Walker").AddComponent<WaypointMover>();
        _mover.path = _path;
        _mover.speed = 2f;
    });

    [Theory]
    [InlineData(false, 5f, 5f, 0f, 0f)]
    [InlineData(false, 15f, 10f, 0f, 5f)]
    [InlineData(false, 99f, 10f, 0f, 10f)]
    [InlineData(false, -3f, 0f, 0f, 0f)]
    [InlineData(true, 34.142136f, 0f, 0f, 0f)]
    [InlineData(true, 36.142136f, 2f, 0f, 0f)]
    public void A_distance_along_the_path_wraps_on_a_loop_and_clamps_otherwise(bool loop, float distance, float x, float y, float z)
    {
        _path.loop = loop;

        var point = _path.PointAt(distance);

        Assert.Equal(loop ? 20f + MathF.Sqrt(200f) : 20f, _path.Length, 3);
        Assert.Equal(new Vector3(x, y, z), point, new VectorComparer(1e-3f));
    }

    [Fact]
    public void A_started_mover_travels_at_its_speed_in_game_time_facing_the_way_it_goes()
    {
        _mover.StartMove();
        _game.StepSeconds(2.0);

        Assert.Equal(4f, _mover.Transform.Position.X, 1);
        Assert.True(Vector3.Dot(_mover.Transform.Forward, Vector3.UnitX) > 0.99f);

        Time.TimeScale = 0.5f;
        _game.StepSeconds(2.0);
        Assert.Equal(6f, _mover.Transform.Position.X, 1);
    }

    [Fact]
    public void An_open_path_ends_once_at_its_last_point_and_the_mover_stops()
    {
        var ends = 0;
        _mover.PathEnded += () => ends++;
        _mover.speed = 8f;
        _mover.StartMove();

        _game.StepSeconds(4.0);

        Assert.Equal(1, ends);
        Assert.False(_mover.IsMoving);
        Assert.Equal(new Vector3(10f, 0f, 10f), _mover.Transform.Position, new VectorComparer(1e-3f));
    }

    [Fact]
    public void A_timed_pause_holds_for_its_seconds_and_an_open_pause_until_resumed()
    {
        _mover.StartMove();
        _game.StepSeconds(1.0);
        _mover.Pause(1f);
        _game.StepSeconds(0.9);
        Assert.Equal(2f, _mover.Transform.Position.X, 1);
        _game.StepSeconds(0.6);
        Assert.InRange(_mover.Transform.Position.X, 2.5f, 3.5f);

        _mover.Pause();
        var held = _mover.Transform.Position;
        _game.StepSeconds(5.0);
        Assert.Equal(held, _mover.Transform.Position);

        _mover.Resume();
        _mover.ChangeSpeed(4f);
        _game.StepSeconds(0.5);
        Assert.Equal(held.X + 2f, _mover.Transform.Position.X, 1);
    }

    [Fact]
    public void Stopping_holds_the_object_and_a_new_start_begins_at_the_start_distance()
    {
        _mover.startDistance = 12f;
        _mover.StartMove();
        Assert.Equal(new Vector3(10f, 0f, 2f), _mover.Transform.Position, new VectorComparer(1e-3f));

        _game.StepSeconds(1.0);
        _mover.Stop();
        var stopped = _mover.Transform.Position;
        _game.StepSeconds(1.0);
        Assert.Equal(stopped, _mover.Transform.Position);
        Assert.False(_mover.IsMoving);

        _mover.StartMove();
        Assert.Equal(new Vector3(10f, 0f, 2f), _mover.Transform.Position, new VectorComparer(1e-3f));
    }

    public void Dispose() => _game.Dispose();

    private sealed class VectorComparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        public int GetHashCode(Vector3 obj) => 0;
    }
}
