/*
 * Checks how far VisibleBody turns when a walking player also strafes. The constructor builds a
 * floor, a player with a motor and a body that refers to that player, then steps half a second
 * before any input is given. The test writes the motor's inputs directly and reads rotAngleAmt
 * after stepping.
 */
using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Physics;
using Sentinel.Game.Fps;
using Sentinel.Game.Kits.Fps;
using Sentinel.Game.State;
using Sentinel.Game.Tests.Harness;

namespace Sentinel.Game.Tests.Fps;

public sealed class VisibleBodyTests : IDisposable
{
    private readonly GameTestHost _game = new();
    private FpsMotor _motor = null!;
    private VisibleBody _body = null!;

    public VisibleBodyTests()
    {
        // Static, so without this line the scene would start with whatever value was left there
        // before.
        GameConstants.hitPointsLeft = 100f;
        _game.Load(() =>
        {
            var floor = new GameObject("Floor");
            // The box is 1 high, so its top lies at y = 0, level with the foot of the capsule (0.9
            // − 1.8 / 2).
            floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
            floor.AddComponent<BoxCollider>().Size = new Vector3(40f, 1f, 40f);
            var player = new GameObject("Player");
            player.AddComponent<Rigidbody>().FreezeRotation = true;
            var capsule = player.AddComponent<CapsuleCollider>();
            capsule.Radius = 0.35f;
            capsule.Height = 1.8f;
            capsule.Center = new Vector3(0f, 0.9f, 0f);
            _motor = player.AddComponent<FpsMotor>();
            var fps = player.AddComponent<FPSPlayer>();
            fps.motor = _motor;
            _body = new GameObject("Body").AddComponent<VisibleBody>();
            _body.player = fps;
        });
        _game.StepGameSeconds(0.5);
    }

    /// <summary>
    /// The same sideways input turns the body 40 degrees when going forward and −40 when going
    /// back.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 40f)]
    [InlineData(-1f, 1f, -40f)]
    [InlineData(1f, 0f, 0f)]
    public void Walking_diagonally_turns_the_body_by_the_strafe_angle_within_a_fifth_of_a_second(float forward, float side, float expected)
    {
        _motor.inputY = forward;
        _game.StepGameSeconds(0.3);
        // Straight walking leaves the angle at zero, so the turn measured next comes from the
        // strafe alone.
        Assert.Equal(0f, _body.rotAngleAmt, 1);

        _motor.inputX = side;
        _game.StepGameSeconds(0.2);

        Assert.Equal(expected, _body.rotAngleAmt, 1);
    }

    public void Dispose() => _game.Dispose();
}
