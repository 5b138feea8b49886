using Sentinel.Engine.Core;

namespace Sentinel.Game.Fps;

/// <summary>
/// Where the first-person player enters play, placed by the level whose fight goes on foot; the one
/// active in the running level wins over the robot's pose.
/// </summary>
public sealed class FirstPersonEntry : Component
{
    public static FirstPersonEntry? Active { get; private set; }

    protected override void OnEnable() => Active = this;

    protected override void OnDisable()
    {
        if (Active == this)
        {
            Active = null;
        }
    }
}
