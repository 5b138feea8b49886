using Sentinel.Engine.Core;
using Sentinel.Engine.Physics;
using Sentinel.Game.Combat;

namespace Sentinel.Game.Enemies.Traffic;

/// <summary>
/// On the traffic's root: cars driving their lanes are moved along paths, so their bodies need
/// meet neither the town nor each other, and the sensors ahead of them only the bodies they watch for.
/// Left to collide, cars crossing each other's paths were solved as contacts every step.
/// </summary>
public sealed class TrafficLayers : Component
{
    protected override void Awake()
    {
        Physics.IgnoreLayerCollision(Layers.Vehicles, Layers.Vehicles);
        Physics.IgnoreLayerCollision(Layers.Vehicles, Layers.Environment);
        Physics.IgnoreLayerCollision(Layers.TrafficSensors, Layers.TrafficSensors);
        Physics.IgnoreLayerCollision(Layers.TrafficSensors, Layers.Environment);
    }
}
