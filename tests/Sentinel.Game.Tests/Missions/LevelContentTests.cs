/*
 * Checks the levels as built, without running them: their order, flags, texts and positions, the
 * wiring of the skip button, and the objects of level 6 in detail. The fixture builds everything
 * under an inactive root, so the tests read the state that the builder leaves and no script has
 * moved anything. Lookups therefore have to include inactive objects. A level's number is its
 * child index under the root, with a placeholder at index 0.
 */
using System.Numerics;
using Sentinel.Content.City;
using Sentinel.Engine.Automation;
using Sentinel.Engine.Core;
using Sentinel.Engine.Rendering;
using Sentinel.Engine.UI;
using Sentinel.Game.Flow;
using Sentinel.Game.Hud;
using Sentinel.Game.Missions;
using Sentinel.Game.Tests.Harness;

namespace Sentinel.Game.Tests.Missions;

public sealed class LevelContentTests : IDisposable
{
    /// <summary>The robot's flying speed, m/s.</summary>
    private const float FlySpeed = 7.5f;

    private readonly GameTestHost _game = new();
    private readonly LevelFixture _levels;

    public LevelContentTests() => _levels = new LevelFixture(_game);

    [Theory]
    [InlineData(1, "Training Grounds", false, false, false, 0)]
    [InlineData(2, "Drone Swarm", true, false, false, 6)]
    [InlineData(3, "Getaway Choppers", true, false, false, 4)]
    [InlineData(4, "Office Siege", true, false, false, 6)]
    [InlineData(5, "Street Fight", true, false, false, 9)]
    [InlineData(6, "Crossing Accident", false, true, false, 0)]
    [InlineData(7, "Convoy Hunt", true, false, false, 6)]
    [InlineData(8, "Ambulance Down", false, true, false, 0)]
    [InlineData(9, "Alley Beating", false, false, true, 4)]
    [InlineData(10, "Fuel Station Fire", false, false, true, 6)]
    [InlineData(11, "Three Hostages", false, false, true, 4)]
    [InlineData(12, "Bus Explosion", false, true, false, 0)]
    [InlineData(13, "Gas Leak", false, true, false, 0)]
    [InlineData(14, "Hit and Run", false, true, false, 0)]
    [InlineData(15, "Highway Crash", false, true, false, 0)]
    [InlineData(16, "Rooftop Blaze", false, true, false, 0)]
    [InlineData(17, "Robot Arena", true, false, false, 0)]
    [InlineData(18, "Dealers' Hostage", false, false, true, 5)]
    [InlineData(19, "Harassment", false, false, true, 3)]
    [InlineData(20, "Prison Break", true, false, false, 0)]
    public void Each_level_object_sits_at_its_number_with_its_description(int number, string title, bool shooting, bool rescue, bool dual, int criminals)
    {
        var level = _levels.Level(number);
        var model = level.GetComponent<LevelModel>()!;

        Assert.EndsWith(title, level.Name, StringComparison.Ordinal);
        // Levels must be built inactive, since waking one is the level handler's job after the
        // opening.
        Assert.False(level.ActiveSelf);
        Assert.Equal((shooting, rescue, dual, criminals), (model.isShootingLevel, model.isRescueLevel, model.isDualLevel, model.criminalCount));
        // The length check asks for a real sentence, and passing the text as the message shows it
        // when the check fails.
        Assert.True(model.objectiveText.Length > 40, model.objectiveText);
        // The search includes inactive objects because the level itself is inactive; a plain
        // search could miss its script.
        Assert.NotNull(level.GetComponentInChildren<MissionScript>(includeInactive: true));
        Assert.True(model.startPosition!.IsChildOf(level.Transform));
        Assert.True(InTown(model.startPosition.Position));
        // Holds in both directions: a rescue or dual level must have a pick-up position, and a
        // pure shooting or training level must not.
        Assert.Equal(rescue || dual, model.pickingPosition is not null);
        if (model.pickingPosition is { } pickUp)
        {
            Assert.True(pickUp.IsChildOf(level.Transform));
            Assert.True(InTown(pickUp.Position));
        }
    }

    [Fact]
    public void The_handler_holds_a_placeholder_first_and_the_skip_canvas_and_weather_after_the_levels()
    {
        var handler = _levels.Root.GetComponent<LevelHandler>();
        Assert.Same(handler, _levels.Objects.Handler);
        var placeholder = _levels.Level(0).GetComponent<LevelModel>()!;
        // A placeholder with a flag set would pass for a playable level 0.
        Assert.False(placeholder.isShootingLevel || placeholder.isRescueLevel || placeholder.isDualLevel);
        // One placeholder, twenty levels, the skip canvas and the weather make 23; adding a child
        // before the levels would shift every level number.
        Assert.Equal(23, _levels.Root.Transform.ChildCount);

        var skip = _levels.Objects.SkipButton.GetComponent<Button>()!;
        var binding = Assert.Single(skip.Bindings);
        // The binding names its method by text, so this catches a rename that nameof follows but
        // the built button does not.
        Assert.Equal((ControlTrigger.Click, nameof(CutSceneSkipHandler.SkippButtonPressed)), (binding.Trigger, binding.Operation));
        var skipHandler = skip.BindingTarget(0).GetComponent<CutSceneSkipHandler>()!;
        // Every level's cut-scene camera, in level order, draws over the gameplay camera.
        var cameras = Enumerable.Range(1, 20)
            .Select(level => _levels.Level(level).GetComponentInChildren<MissionScript>(includeInactive: true)?.cutSceneCam)
            .OfType<GameObject>().ToList();
        // OfType drops levels without a cut-scene camera, so the list could shrink unnoticed on
        // both sides; these two checks pin cameras that must be in it.
        Assert.Contains(_levels.In<CarAccident>(6).cutSceneCam!, cameras);
        Assert.Contains(_levels.In<BeatingAnInnocent>(9).cutSceneCam!, cameras);
        // Compares order as well as content, so the builder has to hand the cameras to the skip
        // handler in level order.
        Assert.Equal(cameras, skipHandler.cutsceneCam);
        Assert.All(cameras, camera => Assert.True(camera.GetComponent<Camera>()!.Depth > 0f));
    }

    [Fact]
    public void The_crossing_accident_wires_its_cut_scene_rescue_spots_and_people()
    {
        var script = _levels.In<CarAccident>(6);
        var pickUp = _levels.In<PickUpHandler>(6);
        var final = (pickUp.finalSpot ?? throw new InvalidOperationException("no final spot")).GetComponent<FinalSpotHandler>()!;

        // ActiveSelf ignores the inactive parents, so these actors count as active here and appear
        // as soon as the level wakes.
        Assert.All(new[] { script.man, script.female, script.cutSceneCam }, actor => Assert.True(actor!.ActiveSelf));
        // These belong to the rescue that follows the cut scene and must stay hidden until the
        // script or the pick-up shows them.
        Assert.All(new[] { script.inPainFemale!, script.pickingSpot!, final.GameObject }, later => Assert.False(later.ActiveSelf));
        Assert.Same(pickUp.GameObject, script.pickingSpot);
        // Levels has no placeholder entry, so index 5 is level 6, unlike the child index used by
        // the fixture.
        var contribution = _levels.Objects.Levels[5].Contribution;
        Assert.Same(contribution.LyingPerson, script.inPainFemale);
        Assert.Same(_levels.FlyButton, pickUp.heliBtn);
        // Child order is part of the contract for both spots: the minimap marker comes first and
        // the figure second.
        foreach (var spot in new Component[] { pickUp, final })
        {
            Assert.NotNull(spot.Transform.GetChild(0).GameObject.GetComponent<MinimapMarker>());
            Assert.NotNull(spot.Transform.GetChild(1).GameObject.GetComponent<SkinnedRenderer>());
        }
        Assert.Same(pickUp.mapPoint, pickUp.Transform.GetChild(0).GameObject);
        var carried = contribution.CarriedPerson!;
        // The carried person hangs under the robot's carry point, not under the level, and stays
        // inactive until it is needed.
        Assert.True(carried.Transform.IsChildOf(_levels.CarryPoint.Transform));
        Assert.False(carried.ActiveSelf);

        Assert.True(Vector3.Distance(final.Transform.Position, Landmarks.Hospital.Door) < 0.5f);
        var model = _levels.Level(6).GetComponent<LevelModel>()!;
        Assert.True(Vector3.Distance(model.pickingPosition!.Position, script.inPainFemale!.Transform.Position) < 2f);
        // Straight-line distance over speed: at 7.5 m/s, 20 to 30 s allows 150 to 225 m between
        // the pick-up and the hospital.
        var flight = Vector3.Distance(pickUp.Transform.Position, final.Transform.Position) / FlySpeed;
        Assert.InRange(flight, 20f, 30f);
    }

    /// <summary>
    /// The town is a square centred on the origin with its edges included; height has a floor at
    /// zero but no ceiling.
    /// </summary>
    private static bool InTown(Vector3 position) =>
        MathF.Abs(position.X) <= CityLayout.HalfExtent && MathF.Abs(position.Z) <= CityLayout.HalfExtent && position.Y >= 0f;

    public void Dispose() => _game.Dispose();
}
