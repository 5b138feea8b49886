/*
 * Builds a chain of three trigger checkpoints with a guide arrow and moves a kinematic walker
 * through them. CheckpointController keeps one checkpoint active at a time and aims the arrow at
 * it; reaching it passes both on to the next, and the last one switches the arrow off. The first
 * test walks the chain, including a visit out of order, and the second turns on the arrow's
 * smoothing and watches it turn.
 */
using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Math;
using Sentinel.Engine.Physics;
using Sentinel.Game.Flow;
using Sentinel.Game.Tests.Harness;

namespace Sentinel.Game.Tests.Missions;

public sealed class CheckpointChainTests : IDisposable
{
    /// <summary>
    /// Three corners of a square, with the walker starting at the fourth. The straight walks used
    /// here never cross a checkpoint other than the one aimed at.
    /// </summary>
    private static readonly Vector3[] Stops = [new(0f, 0f, 10f), new(10f, 0f, 10f), new(10f, 0f, 0f)];

    private readonly GameTestHost _game = new();
    private CheckpointController _chain = null!;
    private LookAtTargetController _arrow = null!;
    private Rigidbody _walker = null!;

    public CheckpointChainTests()
    {
        _game.Load(() =>
        {
            _arrow = new GameObject("Arrow").AddComponent<LookAtTargetController>();
            // Makes the arrow snap to its target, so its direction can be checked without waiting
            // for a swing.
            _arrow.smooth = false;
            _chain = new GameObject("Guide").AddComponent<CheckpointController>();
            _chain.Arrow = _arrow;
            foreach (var stop in Stops)
            {
                var checkpoint = new GameObject("Checkpoint");
                checkpoint.Transform.Position = stop;
                var trigger = checkpoint.AddComponent<BoxCollider>();
                trigger.Size = new Vector3(2f);
                trigger.IsTrigger = true;
                // The order of this list is the order in which the checkpoints have to be reached.
                _chain.CheckpointsList.Add(checkpoint.AddComponent<Checkpoint>());
            }
            // Untagged: a checkpoint does not ask who touched it.
            _walker = new GameObject("Walker").AddComponent<Rigidbody>();
            // Kinematic, so it moves only where WalkTo puts it and isn't pulled off course by
            // gravity.
            _walker.IsKinematic = true;
            _walker.GameObject.AddComponent<SphereCollider>().Radius = 0.5f;
        });
        // Lets the chain start and the arrow take its first aim before a test looks at them.
        _game.Step(2);
    }

    [Fact]
    public void Only_the_current_checkpoint_is_live_and_the_arrow_points_at_it_until_the_last_is_reached()
    {
        AssertCurrent(0);
        // The arrow is at the origin and the first stop straight ahead on Z. A dot product above
        // 0.99 allows about 8 degrees of error.
        Assert.True(Vector3.Dot(_arrow.Transform.Forward, Vector3.UnitZ) > 0.99f);

        // Walks to the last stop first. It isn't active yet, so the chain must stay at 0.
        WalkTo(Stops[2]);
        AssertCurrent(0);
        WalkTo(Stops[0]);
        AssertCurrent(1);
        Assert.True(Vector3.Dot(_arrow.Transform.Forward, Vector3.Normalize(Stops[1] - _arrow.Transform.Position)) > 0.99f);

        WalkTo(Stops[1]);
        AssertCurrent(2);
        WalkTo(Stops[2]);

        Assert.All(_chain.CheckpointsList, checkpoint => Assert.False(checkpoint.GameObject.ActiveSelf));
        Assert.False(_arrow.GameObject.ActiveSelf);
        // After the last stop the id is one past the final index, 3 for stops 0 to 2.
        Assert.Equal(3, _chain.CheckpointId);
        // One log line per checkpoint made current, so none was activated twice.
        Assert.Equal(3, Log.History.Count(line => line.Text == "Activate"));
    }

    [Fact]
    public void A_smooth_arrow_swings_toward_its_target_over_several_frames()
    {
        _arrow.smooth = true;
        _arrow.damping = 5f;
        var target = new GameObject("Target").Transform;
        target.Position = _arrow.Transform.Position + new Vector3(10f, 0f, 0f);
        _arrow.Target = target;
        // The angle in degrees between the arrow and the X axis, where the target lies; it starts
        // near 90, as the arrow still points at the first stop.
        float Off() => VectorMath.Angle(_arrow.Transform.Forward, Vector3.UnitX);
        var before = Off();

        _game.Step();
        // From 90 the result must lie between 1 and 89: the arrow has moved, but hasn't arrived
        // within a single frame.
        Assert.InRange(Off(), 1f, before - 1f);
        _game.StepSeconds(2);
        Assert.True(Off() < 1f);
    }

    private void AssertCurrent(int index)
    {
        Assert.Equal(index, _chain.CheckpointId);
        Assert.Same(_chain.CheckpointsList[index], _chain.CurrentCheckpoint);
        Assert.Same(_chain.CheckpointsList[index].Transform, _arrow.Target);
        // Compares all the active flags at once; for index 1 they must be false, true, false.
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i == index), _chain.CheckpointsList.Select(checkpoint => checkpoint.GameObject.ActiveSelf));
    }

    /// <summary>Moves the walker there, half a metre a frame, the way it would walk.</summary>
    private void WalkTo(Vector3 target)
    {
        // A leg of 10 takes about 20 frames. The last step is cut to what is left, so the walker
        // can't overshoot and swing back and forth around the target.
        while (Vector3.Distance(_walker.Position, target) > 0.01f)
        {
            var step = target - _walker.Position;
            _walker.MovePosition(_walker.Position + (step.Length() > 0.5f ? Vector3.Normalize(step) * 0.5f : step));
            _game.Step();
        }
        // Gives the trigger contact and the change of checkpoint a few frames to take effect.
        _game.Step(3);
    }

    public void Dispose() => _game.Dispose();
}
