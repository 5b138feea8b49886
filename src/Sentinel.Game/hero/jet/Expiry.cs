using Sentinel.Engine.Core;

namespace Sentinel.Game.Hero.Jet;

/// <summary>Removes its object from the scene a fixed game time after it appeared (a burst, a wreck).</summary>
public sealed class Expiry : Component
{
    public float seconds = 2f;

    protected override void Start() => Destroy(GameObject, seconds);
}
