/*
 * Assembles the town in one pass and returns its walking and driving loops as a `CityMap`. `Build`
 * threads a single seeded `Random` through the blocks and then the street props, so the order of
 * those calls is part of the result. `BuildBlocks` walks the grid and hands a block either to a
 * landmark's own builder, found by name, or to `Buildings.FillBlock`. The lanes and sidewalk loops
 * come from `CityRoutes` and draw no random numbers.
 */
using System.Numerics;
using Sentinel.Content.City.Places;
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

    /// <summary>
    /// Looked up by indexer while the grid is walked, so a landmark listed in `Landmarks.All`
    /// without an entry here stops the build with a `KeyNotFoundException`.
    /// </summary>
    private static readonly Dictionary<string, Action<Transform, Random>> _places = new()
    {
        [Landmarks.Hospital.Name] = Hospital.Build,
        [Landmarks.PoliceStation.Name] = PoliceStation.Build,
        [Landmarks.Bank.Name] = Bank.Build,
        [Landmarks.OfficeTower.Name] = OfficeTower.Build,
        [Landmarks.PetrolStation.Name] = PetrolStation.Build,
        [Landmarks.BusStop.Name] = BusStop.Build,
        [Landmarks.Warehouse.Name] = Warehouse.Build,
        [Landmarks.Alley.Name] = Alley.Build,
        [Landmarks.Rooftops.Name] = Rooftops.Build,
        [Landmarks.Park.Name] = Park.Build,
        [Landmarks.PrisonYard.Name] = PrisonYard.Build,
        [Landmarks.Arena.Name] = Arena.Build,
    };

    public static CityMap Build(Transform environment)
    {
        // Shared by the steps below: one extra draw in a block changes the blocks built after it
        // and the props too.
        var random = new Random(Seed);
        CityAtmosphere.Build(environment);
        Streets.Build(environment);
        BuildBlocks(environment, random);
        StreetProps.Build(environment, random);
        return new CityMap(BuildLanes(environment), BuildSidewalkLoops(environment));
    }

    private static void BuildBlocks(Transform environment, Random random)
    {
        var blocks = CityKit.Group(environment, "Blocks");
        var taken = new Dictionary<(int, int), Landmark>();
        foreach (var landmark in Landmarks.All)
        {
            // Assigning by indexer means that if two landmarks name the same block, the later one
            // replaces the earlier without an error.
            taken[(landmark.Column, landmark.Row)] = landmark;
        }
        const int half = CityLayout.HalfBlocks;
        // With `HalfBlocks` at 4, columns and rows run from -4 to 3, giving 64 blocks. Swapping
        // the loops would hand out the random numbers in another order and change the town.
        for (var column = -half; column < half; column++)
        {
            for (var row = -half; row < half; row++)
            {
                if (taken.TryGetValue((column, row), out var landmark))
                {
                    // The group sits at the landmark's centre directly under the environment, not
                    // under "Blocks", so the builder works in coordinates local to that centre.
                    _places[landmark.Name](CityKit.Group(environment, landmark.Name, landmark.Centre), random);
                }
                else
                {
                    Buildings.FillBlock(blocks, column, row, random);
                }
            }
        }
    }

    /// <summary>The name of the walking loop round block (column, row) under "Sidewalks".</summary>
    public static string SidewalkName(int column, int row) => $"Sidewalk {column} {row}";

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
                // Added column by column, so block (column, row) lands at index (column + 4) * 8 +
                // row + 4; block (0, 0) is at 36.
                loops.Add(Path(root, SidewalkName(column, row), CityRoutes.SidewalkPoints(column, row)));
            }
        }
        return loops;
    }

    // Paths hold world positions: the environment root may stand anywhere.
    private static WaypointPath Path(Transform parent, string name, List<Vector3> localPoints)
    {
        var path = CityKit.Group(parent, name).GameObject.AddComponent<WaypointPath>();
        path.loop = true;
        // Converted once, here, so the environment must be in its final place before `Build` runs;
        // moving it later leaves the points behind.
        path.points = localPoints.ConvertAll(parent.TransformPoint);
        return path;
    }
}
