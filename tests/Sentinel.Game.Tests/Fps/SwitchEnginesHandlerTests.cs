/*
 * Walks tagged visitors through a trigger column and checks when SwitchEnginesHandler announces
 * the switch. The constructor subscribes to the static event and builds the column, marker, model
 * and hidden final spot inside Load. Each test then places a Visitor outside the column, steps
 * once and calls WalkIn, whose frames let physics notice the overlap. Dispose detaches the static
 * handler so that switches in other tests are not counted here.
 */
using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Physics;
using Sentinel.Engine.Rendering;
using Sentinel.Game.Combat;
using Sentinel.Game.Fps;
using Sentinel.Game.Tests.Harness;

namespace Sentinel.Game.Tests.Fps;

public sealed class SwitchEnginesHandlerTests : IDisposable
{
    private readonly GameTestHost _game = new();
    private int _switches;
    private GameObject _finalSpot = null!, _mapPoint = null!;
    private MeshRenderer _model = null!;

    public SwitchEnginesHandlerTests()
    {
        SwitchEnginesHandler.OnSwitchEngines += CountSwitch;
        _game.Load(() =>
        {
            var trigger = new GameObject("Switch");
            var column = trigger.AddComponent<BoxCollider>();
            column.Size = new Vector3(2f, 4f, 2f);
            column.IsTrigger = true;
            _mapPoint = new GameObject("mapPoint");
            _mapPoint.Transform.SetParent(trigger.Transform, worldPositionStays: false);
            var model = new GameObject("Model");
            model.Transform.SetParent(trigger.Transform, worldPositionStays: false);
            _model = model.AddComponent<MeshRenderer>();
            _model.Mesh = Primitives.Box;
            _finalSpot = new GameObject("FinalSpot");
            // Starts hidden, so finding it active later proves that the switch revealed it.
            _finalSpot.SetActive(false);
            // The handler is given the spot and the marker but not the model, yet the test expects
            // the renderer to be switched off, so the handler has to reach it by itself.
            var handler = trigger.AddComponent<SwitchEnginesHandler>();
            handler.finalSpot = _finalSpot;
            handler.mapPoint = _mapPoint;
        });
    }

    private void CountSwitch() => _switches++;

    private GameObject Visitor(string tag)
    {
        var visitor = new GameObject(tag) { Tag = tag };
        // Well clear of the column, which reaches 1 unit from the origin on X. With gravity off,
        // the body does not fall away between moves.
        visitor.Transform.Position = new Vector3(10f, 0f, 0f);
        visitor.AddComponent<Rigidbody>().UseGravity = false;
        visitor.AddComponent<SphereCollider>().Radius = 0.4f;
        return visitor;
    }

    private void WalkIn(GameObject visitor)
    {
        visitor.Transform.Position = Vector3.Zero;
        // Frames are needed at both places, so that the visitor is seen to enter and then to
        // leave; otherwise a second WalkIn would be no new arrival.
        _game.Step(3);
        visitor.Transform.Position = new Vector3(10f, 0f, 0f);
        _game.Step(3);
    }

    [Fact]
    public void The_robot_arriving_reveals_the_next_spot_hides_the_model_and_marker_and_announces_the_switch_once()
    {
        var robot = Visitor(Tags.Player);
        _game.Step();

        WalkIn(robot);
        // Enters a second time, so a count of 1 shows that a repeated arrival is ignored.
        WalkIn(robot);

        Assert.Equal(1, _switches);
        Assert.True(_finalSpot.ActiveSelf);
        Assert.False(_mapPoint.ActiveSelf);
        Assert.False(_model.Enabled);
    }

    [Fact]
    public void Anything_not_tagged_as_the_player_passes_without_a_switch()
    {
        // Built just like the robot apart from name and tag, so the tag must decide the outcome.
        var enemy = Visitor(Tags.Enemy);
        _game.Step();

        WalkIn(enemy);

        Assert.Equal(0, _switches);
        Assert.False(_finalSpot.ActiveSelf);
        Assert.True(_model.Enabled);
    }

    public void Dispose()
    {
        SwitchEnginesHandler.OnSwitchEngines -= CountSwitch;
        _game.Dispose();
    }
}
