/*
 * Exercises the jet's button panel by calling its button methods and stepping the game clock. The
 * constructor loads a hub with a launch point and a counting fireball template, then listens to
 * KeyPressed. Tests read the fireball count, the collected reports or the panel's flags.
 */
using Sentinel.Engine.Core;
using Sentinel.Game.Flow;
using Sentinel.Game.Hero.Jet;
using Sentinel.Game.Tests.Harness;

namespace Sentinel.Game.Tests.Jet;

/// <summary>The jet's button panel: what it reports each physics step and its fireball gun's rhythm.</summary>
public sealed class ControlPanelTests : IDisposable
{
    private readonly GameTestHost _game = new();
    private readonly List<PressedKeyCode[]> _reports = [];
    private ControlPanel _panel = null!;
    private int _fireballs;

    public ControlPanelTests()
    {
        var fireball = Templates.Register("TestFireball", () =>
        {
            // The count rises whenever the template builds a fireball, so it stands for shots
            // fired.
            _fireballs++;
            return new GameObject("TestFireball");
        });
        _game.Load(() =>
        {
            var hub = new GameObject("gpManager").AddComponent<GamePlayManager>();
            hub.fireBall = fireball;
            hub.instantiatingObj = new GameObject("LaunchPoint").Transform;
            _panel = new GameObject("Panel").AddComponent<ControlPanel>();
        });
        _panel.KeyPressed += _reports.Add;
        _game.Step();
    }

    [Fact]
    public void Holding_fire_fires_at_once_then_every_fifth_of_a_second_and_the_release_fires_one_more()
    {
        _panel.ShootingFireball(true);
        Assert.Equal(1, _fireballs);

        // Shots fall at 0, 0.2, 0.4, 0.6, 0.8 and 1.0 s, six in all; the extra 0.01 s keeps the
        // last one clear of rounding.
        _game.StepGameSeconds(1.01);
        Assert.Equal(6, _fireballs);

        _panel.ShootingFireball(false);
        _game.StepGameSeconds(1);
        Assert.Equal(7, _fireballs);
    }

    [Fact]
    public void Two_presses_without_a_release_run_two_chains_and_fire_twice_as_often()
    {
        _panel.ShootingFireball(true);
        _panel.ShootingFireball(true);

        _game.StepGameSeconds(1.01);

        // Each chain fires six times in this span, so two give 2 x 6 = 12.
        Assert.Equal(12, _fireballs);
    }

    [Fact]
    public void Each_physics_step_reports_only_the_first_held_control_and_nothing_held_reports_an_empty_list()
    {
        _game.Step(3);
        Assert.All(_reports, report => Assert.Empty(report));

        // Drops the empty reports so that the check below covers only steps with controls held.
        _reports.Clear();
        _panel.SpeedUpPressed();
        _panel.TrunedRightButtonPressed();
        _game.StepSeconds(0.2);

        Assert.NotEmpty(_reports);
        // Both controls are held, yet only the speed-up is reported: the order of checking
        // decides, not a combination.
        Assert.All(_reports, report => Assert.Equal([PressedKeyCode.SpeedUpPressed], report));
    }

    [Fact]
    public void With_the_stick_centred_a_direction_button_holds_its_flag_only_until_the_next_frame()
    {
        _panel.ForwardButtonPressed();
        Assert.True(_panel.IsForward);

        _game.Step();

        Assert.False(_panel.IsForward);
        Assert.False(_panel.liftInputUp);
    }

    public void Dispose() => _game.Dispose();
}
