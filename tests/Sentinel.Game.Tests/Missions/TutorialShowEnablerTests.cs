/*
 * Checks that a training spot stops the car and enables the transform button when a visitor with
 * the player car's tag enters, and that the spot is switched off once the tutorial is done. Build
 * hands SpotFixture the scene's wiring and the visitor's tag, and WalkIn then sends the visitor
 * into the spot.
 */
using Sentinel.Engine.Core;
using Sentinel.Engine.Physics;
using Sentinel.Engine.Storage;
using Sentinel.Game.Missions;
using Sentinel.Game.State;
using Sentinel.Game.Tests.Harness;

namespace Sentinel.Game.Tests.Missions;

public sealed class TutorialShowEnablerTests : IDisposable
{
    private readonly GameTestHost _game = new();
    private Rigidbody _car = null!;
    private ActivationProbe _button = null!;

    private SpotFixture Build(string visitorTag) => new(_game, visitorTag, (spot, visitor) =>
    {
        _car = new GameObject("Car").AddComponent<Rigidbody>();
        _button = new GameObject("TransformButton").AddComponent<ActivationProbe>();
        // Disabled up front, so finding it enabled later can be put down to the enabler.
        _button.Enabled = false;
        var enabler = spot.AddComponent<Tutorial_Show_Enabler>();
        enabler.car = _car;
        enabler.transformButton = _button;
    });

    [Theory]
    [InlineData(Tutorial_Show_Enabler.PlayerCarTag, true)]
    [InlineData("Player", false)]
    [InlineData("Untagged", false)]
    public void Only_the_players_car_driving_in_is_stopped_and_offered_its_transform(string tag, bool prompted)
    {
        var spot = Build(tag);
        spot.WalkIn();

        Assert.Equal(prompted, _car.IsKinematic);
        Assert.Equal(prompted, _button.Enabled);
    }

    [Fact]
    public void A_player_who_has_done_the_training_never_sees_the_prompt()
    {
        // Stored before Build, since the spot is expected to be inactive as soon as the scene is
        // up.
        Prefs.SetInt(MyPlayerPrefs.TutorialDone, 1);
        var spot = Build(Tutorial_Show_Enabler.PlayerCarTag);

        Assert.False(spot.Spot.ActiveSelf);
        spot.WalkIn();
        Assert.False(_car.IsKinematic);
    }

    public void Dispose() => _game.Dispose();
}
