using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Game.Missions;
using Sentinel.Game.Tests.Harness;

namespace Sentinel.Game.Tests.Levels;

/// <summary>Level 6's goal: the hospital's green ring as drawn is the spot that wins.</summary>
public sealed class GoalRingTests : IDisposable
{
    private readonly GameplayHost _play = new();

    private FinalSpotHandler CarryToTheHospital()
    {
        _play.Start(6);
        _play.PlayToControls();
        _play.MoveRobotTo<PickUpHandler>();
        _play.StepUntil(() => _play.Hub.isPickingUp, seconds: 0.5);
        _play.Scene.Press(nameof(Game.Hud.GpUiManager.pickUpButtonPressed));
        _play.StepUntil(() => !_play.Hub.isPickingUp, seconds: 4);
        _play.Game.StepGameSeconds(2);
        return _play.Scene.Find<FinalSpotHandler>();
    }

    /// <summary>How far the drawn ring's segments lie from the spot's centre.</summary>
    private static float DrawnRadius(FinalSpotHandler spot)
    {
        var ring = Below(spot.Transform.GetChild(1)).Where(part => part.GameObject.Name.StartsWith("Ring", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(ring);
        return ring.Select(part => Flat(part.Position - spot.Transform.Position).Length()).Average();
    }

    private static IEnumerable<Transform> Below(Transform node) =>
        Enumerable.Range(0, node.ChildCount).Select(node.GetChild).SelectMany(child => Below(child).Prepend(child));

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    [Theory]
    [InlineData(0f, -0.3f, true)]
    [InlineData(90f, -0.3f, true)]
    [InlineData(180f, -0.3f, true)]
    [InlineData(0f, 0.4f, false)]
    [InlineData(270f, 0.4f, false)]
    public void Standing_just_inside_the_drawn_ring_wins_and_just_outside_it_does_not(float bearing, float beyondRing, bool wins)
    {
        var spot = CarryToTheHospital();
        var direction = new Vector3(MathF.Sin(bearing * MathF.PI / 180f), 0f, MathF.Cos(bearing * MathF.PI / 180f));
        _play.Robot.Transform.Position = spot.Transform.Position + direction * (DrawnRadius(spot) + beyondRing) + new Vector3(0f, 0.3f, 0f);

        _play.Game.StepGameSeconds(8);

        Assert.Equal(wins, _play.Hud.levelCompleteDialogue!.ActiveInHierarchy);
    }

    [Fact]
    public void A_robot_walking_in_wins_as_its_middle_crosses_the_drawn_ring()
    {
        var spot = CarryToTheHospital();
        var start = spot.Transform.Position + new Vector3(-7f, 0.3f, 0f);
        _play.Robot.Transform.SetPositionAndRotation(start, Quaternion.CreateFromYawPitchRoll(MathF.PI / 2f, 0f, 0f));
        _play.Game.Step(5);

        Engine.Input.Input.Current.Axes.SetFeed("Vertical", this, 1f);
        _play.StepUntil(() => spot.once, seconds: 8);
        Engine.Input.Input.Current.Axes.ClearFeed("Vertical", this);

        var distance = Flat(_play.Robot.Transform.Position - spot.Transform.Position).Length();
        Assert.InRange(distance, DrawnRadius(spot) - 0.25f, DrawnRadius(spot) + 0.05f);
    }

    public void Dispose() => _play.Dispose();
}
