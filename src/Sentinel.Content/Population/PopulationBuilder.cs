using Sentinel.Content.City;
using Sentinel.Content.Levels;
using Sentinel.Engine.Core;
using Sentinel.Game.Enemies.Traffic;

namespace Sentinel.Content.Population;

/// <summary>
/// The town's life in every level, under the gameplay's people-and-traffic root: cars on the lane
/// loops, people kept up on the sidewalks, and the panic that sends people running from danger.
/// The people and the traffic gather round where the level starts, where the player sees them.
/// </summary>
public static class PopulationBuilder
{
    /// <summary>A fixed seed: every level gets the same traffic and the same kinds of people.</summary>
    public const int Seed = 2027;

    /// <summary>The plan the next build follows; a benchmark may raise it.</summary>
    public static PopulationPlan Plan { get; set; } = PopulationPlan.Town;

    public static void Build(Transform root, CityMap map, int level)
    {
        var random = new Random(Seed);
        var focus = level >= 1 && level <= LevelRegistry.Levels.Count ? LevelRegistry.Levels[level - 1].Plan.Start.Position : root.Position;
        root.GameObject.AddComponent<StreetPanic>();
        var traffic = Group(root, "Traffic");
        traffic.GameObject.AddComponent<TrafficLayers>();
        TrafficCars.Build(traffic, map.TrafficLanes, Plan.Cars, focus, random);
        Pedestrians.Build(Group(root, "Pedestrians"), map.Sidewalks, Plan.Pedestrians, focus, random);
    }

    private static Transform Group(Transform root, string name)
    {
        var group = new GameObject(name);
        group.Transform.SetParent(root, worldPositionStays: false);
        return group.Transform;
    }
}
