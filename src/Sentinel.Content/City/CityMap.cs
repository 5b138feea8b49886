using Sentinel.Game.Kits.Paths;

namespace Sentinel.Content.City;

/// <summary>What the built town hands to the content that populates it.</summary>
public sealed class CityMap(IReadOnlyList<WaypointPath> trafficLanes, IReadOnlyList<WaypointPath> sidewalks)
{
    /// <summary>Closed loops on the road lanes, driven on the right (objects under "TrafficLanes").</summary>
    public IReadOnlyList<WaypointPath> TrafficLanes { get; } = trafficLanes;

    /// <summary>Closed walking loops round the blocks' sidewalks (objects under "Sidewalks").</summary>
    public IReadOnlyList<WaypointPath> Sidewalks { get; } = sidewalks;
}
