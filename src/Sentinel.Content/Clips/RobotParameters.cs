using Sentinel.Engine.Animation;

namespace Sentinel.Content.Clips;

/// <summary>The animator parameters the hero controller drives; every robot controller carries all of them.</summary>
public static class RobotParameters
{
    public const string AxisX = "AxisX";
    public const string AxisY = "AxisY";
    public const string Grounded = "Grounded";
    public const string Jump = "Jump";
    public const string Attack1 = "Attack1";
    public const string Attack2 = "Attack2";
    public const string PickUp = "PickUp";
    public const string GotHit = "GotHit";
    public const string Walking = "Walking";
    public const string Sprinting = "Sprinting";
    public const string Sneaking = "Sneaking";

    public static AnimatorController AddAll(this AnimatorController controller) => controller
        .AddFloat(AxisX).AddFloat(AxisY).AddBool(Grounded, true).AddBool(Jump).AddBool(Attack1).AddBool(Attack2)
        .AddBool(PickUp).AddBool(GotHit).AddBool(Walking).AddBool(Sprinting).AddBool(Sneaking)
        // The melee controller's punch bool; the hero controller's own "Attack1" plays the punch.
        .AddBool(Game.Hero.Weapons.animController.SimplePunch);
}
