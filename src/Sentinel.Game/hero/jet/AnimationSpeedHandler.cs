using Sentinel.Engine.Animation;
using Sentinel.Engine.Core;

namespace Sentinel.Game.Hero.Jet;

/// <summary>On a mount's model: its "Flying" clip plays at 20 times its speed from creation.</summary>
public sealed class AnimationSpeedHandler : Component
{
    public const string FlyingClip = "Flying";
    public const float FlyingSpeed = 20f;

    protected override void Awake()
    {
        if (GetComponent<ClipPlayer>()?[FlyingClip] is { } flying)
        {
            flying.Speed = FlyingSpeed;
        }
    }
}
