/*
 * Plays level 6 from activation to its objective event, then checks that car and woman stop
 * together at bumper distance and that the scene leaves the injured woman at the pick-up spot with
 * the guide arrow on it. The constructor builds the levels and subscribes to a static event, the
 * test steps the game until that event changes the count, and Dispose unsubscribes and clears the
 * static retry flag so that neither leaks into another test.
 */
using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Game.Flow;
using Sentinel.Game.Kits.Paths;
using Sentinel.Game.Missions;
using Sentinel.Game.State;
using Sentinel.Game.Tests.Harness;

namespace Sentinel.Game.Tests.Missions;

public sealed class CrossingAccidentRunTests : IDisposable
{
    private readonly GameTestHost _game = new();
    private readonly LevelFixture _levels;
    private int _objectives;

    public CrossingAccidentRunTests()
    {
        _levels = new LevelFixture(_game);
        CarAccident.ShowLevelObjective += OnObjective;
    }

    [Fact]
    public void The_car_reaches_the_woman_on_the_zebra_as_the_script_plays_the_crash_and_she_then_lies_there_to_be_picked_up()
    {
        GameConstants.currentLevel = 6;
        // Set before the root wakes, because the flag selects the short opening: the level object
        // then wakes at 2.1 s instead of 9 s.
        LevelHandler.retryClicked = true;
        _levels.Root.SetActive(true);
        var script = _levels.In<CarAccident>(6);
        var car = _levels.Level(6).GetComponentsInChildren<WaypointMover>(includeInactive: true).Single(mover => mover.Name == "Car");
        var woman = script.female!.GetComponent<WaypointMover>()!;
        float? carStopped = null, womanStopped = null;
        var gap = float.NaN;

        // The 40 s cap turns a missing objective into a failed count below instead of an endless
        // loop.
        while (_objectives == 0 && Time.GameTime < 40f)
        {
            _game.Step();
            // A mover reports IsMoving false both before it starts and after it stops; a distance
            // above zero singles out the second case.
            if (carStopped is null && car.Distance > 0f && !car.IsMoving)
            {
                carStopped = Time.GameTime;
                gap = Vector3.Distance(car.Transform.Position, script.female.Transform.Position);
            }
            if (womanStopped is null && woman.Distance > 0f && !woman.IsMoving)
            {
                womanStopped = Time.GameTime;
            }
        }

        Assert.Equal(1, _objectives);
        Assert.Equal(womanStopped!.Value, carStopped!.Value, 0.05f);
        // The car's centre stands its half length plus a hand's breadth from her: the bumper is on her.
        Assert.InRange(gap, 2.2f, 2.8f);
        // A short cut scene: the level object woke at 2.1 s.
        Assert.InRange(Time.GameTime - 2.1f, 10f, 16f);
        Assert.False(script.cutSceneCam!.ActiveSelf);
        Assert.True(script.pickingSpot!.ActiveSelf);
        Assert.True(Vector3.Distance(script.inPainFemale!.Transform.Position, script.pickingSpot.Transform.Position) < 0.5f);
        var guide = _levels.In<CheckpointController>(6);
        Assert.Same(guide.CheckpointsList[0].Transform, guide.Arrow!.Target);
        Assert.True(Vector3.Distance(guide.CheckpointsList[0].Transform.Position, script.pickingSpot.Transform.Position) < 0.5f);
    }

    private void OnObjective() => _objectives++;

    public void Dispose()
    {
        CarAccident.ShowLevelObjective -= OnObjective;
        LevelHandler.retryClicked = false;
        _game.Dispose();
    }
}
