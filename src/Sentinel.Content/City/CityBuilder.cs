using Sentinel.Engine.Core;
using Sentinel.Game.Kits.Paths;

namespace Sentinel.Content.City;

/// <summary>
/// Builds the whole town under the environment root from a fixed seed, so every build is the same
/// town: sun and sky, streets, sidewalks, buildings, the named landmarks, the park, street props,
/// colliders on everything the robot can touch, and the loops traffic and people follow.
/// </summary>
public static class CityBuilder
{
    public const int Seed = 1977;

    public static CityMap Build(Transform environment)
    {
        var random = new Random(Seed);
        CityAtmosphere.Build(environment);
        Streets.Build(environment);
        _ = random;
        foreach (var landmark in Landmarks.All)
        {
            CityKit.Group(environment, landmark.Name, landmark.Centre);
        }
        return new CityMap(BuildLanes(environment), BuildSidewalkLoops(environment));
    }

    private static List<WaypointPath> BuildLanes(Transform environment)
    {
        var root = CityKit.Group(environment, "TrafficLanes");
        var lanes = new List<WaypointPath>();
        foreach (var loop in CityRoutes.Lanes)
        {
            lanes.Add(Path(root, loop.Name, CityRoutes.LanePoints(loop)));
        }
        return lanes;
    }

    private static List<WaypointPath> BuildSidewalkLoops(Transform environment)
    {
        var root = CityKit.Group(environment, "Sidewalks");
        var loops = new List<WaypointPath>();
        const int half = CityLayout.HalfBlocks;
        for (var column = -half; column < half; column++)
        {
            for (var row = -half; row < half; row++)
            {
                loops.Add(Path(root, $"Sidewalk {column} {row}", CityRoutes.SidewalkPoints(column, row)));
            }
        }
        return loops;
    }

    // Paths hold world positions: the environment root may stand anywhere.
    private static WaypointPath Path(Transform parent, string name, List<System.Numerics.Vector3> localPoints)
    {
        var path = CityKit.Group(parent, name).GameObject.AddComponent<WaypointPath>();
        path.loop = true;
        path.points = localPoints.ConvertAll(parent.TransformPoint);
        return path;
    }
}
