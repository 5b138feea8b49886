namespace Sentinel.Content.Clips;

/// <summary>The methods the robot's clips call by name on the hero's components.</summary>
public static class RobotEvents
{
    public const string HasPickedUp = "HasPickedUp";
    public const string SwitchPersonInHand = "SwitchPersonInHand";
    public const string ChangeAnimator = "ChangeAnimator";
    public const string PickupAnimHandler = "pickupAnimHandler";
    public const string HandleLandingEffect = "HandleLandingEffect";
    public const string PlayAttackSound = "PlayAttackSound";
}
