/*
 * Walks a tagged visitor into trigger spots and checks what PickUpHandler, FinalSpotHandler and
 * DropPerson do in answer. SpotFixture builds the spot and visitor, and each test adds the handler
 * under test through its callback, which runs while the scene loads. The constructor subscribes to
 * the handlers' static events: three of them write to _heard with both clocks, and the drop event
 * runs whatever check the test has put in DropCheck. Tests walk in, and often out and in again,
 * then compare the record with the objects' state.
 */
using System.Drawing;
using Sentinel.Engine.Core;
using Sentinel.Engine.UI;
using Sentinel.Game.Hero;
using Sentinel.Game.Hud;
using Sentinel.Game.Missions;
using Sentinel.Game.Tests.Harness;

namespace Sentinel.Game.Tests.Missions;

public sealed class RescueTriggerTests : IDisposable
{
    private readonly GameTestHost _game = new();
    /// <summary>
    /// Game time shows the delay the handler counts, and unscaled time shows how long it lasts for
    /// the player. The two differ once TimeScale leaves 1.
    /// </summary>
    private readonly List<(string Event, float At, float RealAt)> _heard = [];

    public RescueTriggerTests()
    {
        PickUpHandler.OnPickingPosition += OnPickingPosition;
        FinalSpotHandler.LevelCompleteHandler += OnLevelComplete;
        FinalSpotHandler.cameraChangeEvent += OnCameraChange;
        DropPerson.OnDropingPosition += OnDropingPosition;
    }

    /// <summary>
    /// Stays null in tests without a drop point. A drop test sets it after the fixture is built,
    /// because its closure reads objects made during loading.
    /// </summary>
    private Action? DropCheck { get; set; }

    [Theory]
    [InlineData("Player", true)]
    [InlineData("Enemy", false)]
    [InlineData("Untagged", false)]
    public void Only_the_robot_fires_the_pick_up_spot_and_only_once(string tag, bool fires)
    {
        GameObject finalSpot = null!, heliBtn = null!;
        var spot = new SpotFixture(_game, tag, (spot, _) =>
        {
            finalSpot = new GameObject("FinalSpot");
            finalSpot.SetActive(false);
            heliBtn = new GameObject("heliBtn");
            var handler = spot.AddComponent<PickUpHandler>();
            handler.finalSpot = finalSpot;
            handler.heliBtn = heliBtn;
            handler.mapPoint = spot.Transform.GetChild(0).GameObject;
        });

        spot.WalkIn();
        spot.WalkOut();
        // The second entry is what tests the "only once" part: a spot that fired again would leave
        // two "picking" entries.
        spot.WalkIn();

        Assert.Equal(fires ? 1 : 0, _heard.Count(entry => entry.Event == "picking"));
        Assert.Equal(fires, finalSpot.ActiveSelf);
        Assert.Equal(!fires, heliBtn.ActiveSelf);
        Assert.Equal(!fires, spot.MapPoint.ActiveSelf);
        Assert.Equal(!fires, spot.Marker.Enabled);
        // The robot is cycled once, so its activation handlers run anew.
        Assert.Equal(fires ? 2 : 1, spot.Probe.Activations);
    }

    [Fact]
    public void The_hud_hides_the_figure_at_the_pick_up_spot_only_while_the_spot_is_active()
    {
        GameObject figure = null!;
        var spot = new SpotFixture(_game, "Player", (spot, _) =>
        {
            figure = SpotFixture.Child(spot, "Dummy");
            spot.AddComponent<PickUpHandler>().dummyPosition = figure;
        });
        // An event can be raised only from inside its own class, so the test reads the private
        // static field behind it. The delegate is fetched again before each Invoke, because
        // subscribing or unsubscribing replaces the delegate in the field, and a saved copy would
        // miss the change.
        var raise = typeof(GpUiManager).GetField(nameof(GpUiManager.OnPickingupDummy),
            System.Reflection.BindingFlags.Static | System.Reflection.BindingFlags.NonPublic)!;

        // With the spot off the signal must not reach the figure. The field may then hold null,
        // which the ?. lets pass.
        spot.Spot.SetActive(false);
        (raise.GetValue(null) as GpUiManager.HudSignal)?.Invoke();
        Assert.True(figure.ActiveSelf);

        spot.Spot.SetActive(true);
        (raise.GetValue(null) as GpUiManager.HudSignal)?.Invoke();
        Assert.False(figure.ActiveSelf);
    }

    [Fact]
    public void The_robot_at_the_final_spot_stops_its_controller_and_wins_one_second_of_game_time_later()
    {
        HeroCtrl hero = null!;
        var spot = new SpotFixture(_game, "Player", (spot, visitor) =>
        {
            spot.AddComponent<FinalSpotHandler>();
            hero = visitor.AddComponent<HeroCtrl>();
        });

        // Stops walking in the very frame the controller goes off, so the time read next is the
        // arrival. A full walk would go on to the centre and add frames to the measured delay.
        spot.WalkIn(until: () => !hero.Enabled);
        var arrived = Time.GameTime;
        spot.WalkIn();
        spot.WalkOut();
        // Leaving and coming back within the wait must neither restart the one-second count nor
        // add a second win, hence the Assert.Single below.
        spot.WalkIn();

        Assert.False(hero.Enabled);
        Assert.True(Log.Contains("Going Idle"));
        Assert.Equal(1f, Time.TimeScale);
        var won = Assert.Single(_heard, entry => entry.Event == "complete");
        Assert.Equal(1f, won.At - arrived, 0.02f);
        Assert.False(spot.Marker.Enabled);
        Assert.DoesNotContain(_heard, entry => entry.Event == "camera");
    }

    [Fact]
    public void The_helibike_at_the_final_spot_slows_time_and_wins_after_one_second_of_game_time()
    {
        var spot = new SpotFixture(_game, "helibike", (spot, _) => spot.AddComponent<FinalSpotHandler>());

        spot.WalkIn();

        Assert.Equal(0.3f, Time.TimeScale);
        // Arrival is taken from the recorded event and not from the clock after WalkIn. The walk
        // goes on from first contact, 2.5 units out, to the centre and then runs three more
        // frames.
        var arrived = Assert.Single(_heard, entry => entry.Event == "camera");
        // These are real seconds: 4 s at a scale of 0.3 give 1.2 s of game time, enough for the
        // one-second wait to end.
        _game.StepSeconds(4);
        // One second of game time at 0.3 is about 3.3 s of real time.
        var won = Assert.Single(_heard, entry => entry.Event == "complete");
        Assert.Equal(1f, won.At - arrived.At, 0.02f);
        Assert.Equal(3.33f, won.RealAt - arrived.RealAt, 0.05f);
        Assert.False(spot.Marker.Enabled);
    }

    [Fact]
    public void Someone_else_at_the_final_spot_changes_nothing()
    {
        var spot = new SpotFixture(_game, "Enemy", (spot, _) => spot.AddComponent<FinalSpotHandler>());

        spot.WalkIn();
        _game.StepSeconds(2);

        Assert.Empty(_heard);
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(spot.Marker.Enabled);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_drop_point_swaps_the_stages_under_full_black_and_fades_back(bool insideItsStage)
    {
        GameObject lastPoint = null!, nextObj = null!;
        Image fade = null!;
        var spot = new SpotFixture(_game, "Player", (spot, _) =>
        {
            lastPoint = new GameObject("Stage1");
            if (insideItsStage)
            {
                // The drop point belongs to the stage it switches off, so its own routines end there.
                spot.Transform.SetParent(lastPoint.Transform, worldPositionStays: true);
            }
            nextObj = new GameObject("Stage2");
            nextObj.SetActive(false);
            fade = new GameObject("Fade").AddComponent<Image>();
            fade.Color = Color.Black;
            fade.GameObject.SetActive(false);
            var drop = spot.AddComponent<DropPerson>();
            drop.mapPoint = spot.Transform.GetChild(0).GameObject;
            drop.lastPoint = lastPoint;
            drop.nextObj = nextObj;
            drop.fadeImage = fade;
            drop.fadeAmount = 0.1f;
            drop.fadeDelay = 0.05f;
        });
        var seen = new List<string>();
        // Takes the picture inside the drop event itself, the only moment that shows whether the
        // stages were swapped while the screen was fully black.
        DropCheck = () => seen.Add($"alpha {fade.Color.A} shown {fade.GameObject.ActiveSelf} last {lastPoint.ActiveSelf} next {nextObj.ActiveSelf}");

        spot.WalkIn();
        Assert.False(spot.MapPoint.ActiveSelf);
        Assert.False(spot.Marker.Enabled);
        // The image is still hidden 1.6 s after the walk and partly opaque at 2.0 s, so the fade
        // has to begin between the two. The old stage must stay on until black is reached.
        _game.StepSeconds(1.6);
        Assert.False(fade.GameObject.ActiveSelf);
        _game.StepSeconds(0.4);
        Assert.True(fade.GameObject.ActiveSelf);
        Assert.InRange(fade.Color.A, 1, 254);
        Assert.True(lastPoint.ActiveSelf);

        _game.StepSeconds(2);
        spot.WalkOut();
        spot.WalkIn();

        // One entry proves both things: the swap came at alpha 255, and the second walk-in did not
        // start another drop.
        Assert.Equal(["alpha 255 shown True last False next True"], seen);
        Assert.False(fade.GameObject.ActiveSelf);
        Assert.Equal(0, fade.Color.A);
    }

    private void OnPickingPosition() => _heard.Add(("picking", Time.GameTime, Time.UnscaledTime));

    private void OnLevelComplete() => _heard.Add(("complete", Time.GameTime, Time.UnscaledTime));

    private void OnCameraChange() => _heard.Add(("camera", Time.GameTime, Time.UnscaledTime));

    private void OnDropingPosition() => DropCheck?.Invoke();

    /// <summary>
    /// The events are static and outlive this instance. A handler left on them would go on
    /// recording for later tests and keep this object alive.
    /// </summary>
    public void Dispose()
    {
        PickUpHandler.OnPickingPosition -= OnPickingPosition;
        FinalSpotHandler.LevelCompleteHandler -= OnLevelComplete;
        FinalSpotHandler.cameraChangeEvent -= OnCameraChange;
        DropPerson.OnDropingPosition -= OnDropingPosition;
        _game.Dispose();
    }
}
