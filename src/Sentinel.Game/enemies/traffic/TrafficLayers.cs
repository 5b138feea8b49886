using Sentinel.Engine.Core;
using Sentinel.Engine.Physics;
using Sentinel.Game.Combat;

namespace Sentinel.Game.Enemies.Traffic;

/// <summary>
/// On the traffic's root: cars driving their lanes are moved along paths, so their bodies need not
/// meet each other, nor their sensors each other. Left to collide, cars crossing each other's
/// paths were solved as contacts every step. (The robot, rockets and the town share the default
/// layer, so cars still meet all of those.)
/// </summary>
public sealed class TrafficLayers : Component
{
    protected override void Awake()
    {
        Physics.IgnoreLayerCollision(Layers.Vehicles, Layers.Vehicles);
        Physics.IgnoreLayerCollision(Layers.TrafficSensors, Layers.TrafficSensors);
    }
}
