using Sentinel.Engine.Core;

namespace Sentinel.Game.Kits.Flight;

/// <summary>The flight kit's on-death hook: what an aircraft does when it is destroyed. By itself, nothing.</summary>
public class FlightOnDead : Component
{
    public virtual void OnDead(GameObject? killer)
    {
    }
}
