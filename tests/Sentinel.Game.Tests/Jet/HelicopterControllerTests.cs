/*
 * Flies a HelicopterController by its button panel and checks thrust, rotor speed, move input and
 * take-off. The constructor puts body, panel and controller on one mount, joins them by hand with
 * two rotors and a hit collider, and runs one frame. Tests set the flight state directly, press a
 * button or none, then step time; held buttons keep acting in the following steps.
 */
using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Physics;
using Sentinel.Game.Hero.Jet;
using Sentinel.Game.Tests.Harness;

namespace Sentinel.Game.Tests.Jet;

/// <summary>The button-driven flight: thrust, rotors, the decay of the move input, lift over height, take-off.</summary>
public sealed class HelicopterControllerTests : IDisposable
{
    private readonly GameTestHost _game = new();
    private HelicopterController _heli = null!;
    private ControlPanel _panel = null!;
    private Rigidbody _body = null!;
    private GameObject _hitCollider = null!;

    public HelicopterControllerTests()
    {
        _game.Load(() =>
        {
            var mount = new GameObject("Mount");
            _body = mount.AddComponent<Rigidbody>();
            // Without gravity, upward speed in the lift test can come only from the lift itself.
            _body.UseGravity = false;
            _panel = mount.AddComponent<ControlPanel>();
            _heli = mount.AddComponent<HelicopterController>();
            _heli.ControlPanel = _panel;
            _heli.HelicopterModel = _body;
            _heli.MainRotorController = new GameObject("MainRotor").AddComponent<HeliRotorController>();
            _heli.SubRotorController = new GameObject("TailRotor").AddComponent<HeliRotorController>();
            _hitCollider = new GameObject("DragonCollider");
            // Starts switched off so the take-off test can see the moment it is armed.
            _hitCollider.SetActive(false);
            _heli.DragonCollider = _hitCollider;
        });
        _game.Step();
    }

    [Fact]
    public void Lift_down_in_the_air_never_takes_the_thrust_below_half_and_the_rotors_keep_turning_at_the_airborne_floor()
    {
        _heli.IsOnGround = false;
        _heli.EngineForce = 3f;
        _panel.SpeedDownPressed();

        _game.StepSeconds(1);

        Assert.Equal(0.5f, _heli.EngineForce);
        // The rotors follow a floor of 15 in the air, not the thrust of 0.5: 15 x 80 = 1200 rather
        // than 0.5 x 80 = 40.
        Assert.Equal(15f * 80f, _heli.MainRotorController!.RotarSpeed);
        Assert.Equal(15f * 40f, _heli.SubRotorController!.RotarSpeed);
        Assert.True(_heli.isStart);
    }

    [Fact]
    public void With_nothing_held_each_move_component_eases_back_to_rest_by_one_step_a_step()
    {
        _heli.IsOnGround = false;
        // Opposite signs show that each component moves towards zero from its own side.
        _heli.hMove = new Vector2(0.1f, -0.06f);

        _game.Step(2);
        Assert.True(_heli.hMove.X is > 0f and < 0.1f && _heli.hMove.Y is < 0f and > -0.06f, $"move {_heli.hMove}");

        _game.StepSeconds(1);
        // Exactly zero, so the last step must stop at rest and not swing past it.
        Assert.Equal(Vector2.Zero, _heli.hMove);
    }

    /// <summary>
    /// Lift is gone at 100 itself, so that row pins the edge: 50 still climbs, 100 and 130 do not.
    /// </summary>
    [Theory]
    [InlineData(50f, true)]
    [InlineData(100f, false)]
    [InlineData(130f, false)]
    public void Lift_falls_off_with_height_and_adds_nothing_at_the_effective_height_or_above(float height, bool lifts)
    {
        _heli.IsOnGround = false;
        _heli.EngineForce = 40f;
        _body.Transform.Position = new Vector3(0f, height, 0f);
        _panel.SpeedUpPressed();

        _game.Step();

        Assert.Equal(lifts, _body.Velocity.Y > 0.01f);
    }

    [Fact]
    public void The_first_lift_on_the_ground_takes_off_and_arms_the_hit_collider_after_a_third_of_a_second()
    {
        _panel.SpeedUpPressed();
        _game.Step(2);
        Assert.False(_hitCollider.ActiveSelf);

        // Goes just past a third of a second (about 0.333 s); after the first two frames the
        // collider was still off.
        _game.StepGameSeconds(0.35);

        Assert.True(_heli.TakeOffStart);
        Assert.True(_hitCollider.ActiveSelf);
        Assert.True(_heli.EngineForce > 10f);
    }

    public void Dispose() => _game.Dispose();
}
