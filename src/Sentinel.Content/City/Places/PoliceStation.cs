/*
 * Builds the station, wraps its walls in two bands and adds the porch, roof lamps, flag and three
 * patrol cars before it. Wall trim is placed from the sidewalk floor, but the lamps use the roof
 * height returned by the building call, which therefore comes first. Each car is a group with
 * local coordinates, so only its foot decides where it stands.
 */
using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Rendering;

namespace Sentinel.Content.City.Places;

/// <summary>A blue and white police station with a light bar on the roof, a flag and patrol cars out front.</summary>
internal static class PoliceStation
{
    private static readonly Material _walls = CityMaterials.Facade(0x5F86B3);
    private static readonly Material _blue = CityMaterials.Plain(0x1F4E9C);

    public static void Build(Transform site, Random random)
    {
        var floor = new Vector3(0f, CityLayout.SidewalkHeight, 0f);
        var roof = Buildings.Build(site, "Station", floor + new Vector3(0f, 0f, 4f), 21f, 12f, 12f, _walls, random);
        // The white band ends at 4.3 + 0.9 = 5.2 m, where the blue one starts; both stand 0.15 m
        // proud of the walls.
        CityKit.Trim(site, "White band", floor + new Vector3(0f, 4.3f, 4f), new Vector3(21.3f, 0.9f, 12.3f), CityMaterials.White);
        CityKit.Trim(site, "Blue band", floor + new Vector3(0f, 5.2f, 4f), new Vector3(21.3f, 0.5f, 12.3f), _blue);
        CityKit.Solid(site, "Porch roof", floor + new Vector3(0f, 3.6f, -3.2f), new Vector3(7f, 0.35f, 2.6f), _blue, mesh: Primitives.Box);
        CityKit.Trim(site, "Doors", floor + new Vector3(0f, 0f, -2.1f), new Vector3(3f, 3f, 0.3f), CityMaterials.Plain(0x2E4A63));
        // Blue and red lamps on the roof edge read as "police" from the air.
        CityKit.Trim(site, "Light bar", new Vector3(-1.5f, roof, -1.2f), new Vector3(3f, 0.8f, 0.8f), CityMaterials.Plain(0x2F6FEA));
        // Each lamp is 3 m wide and centred 1.5 m off the middle, so blue and red meet at x = 0.
        CityKit.Trim(site, "Light bar", new Vector3(1.5f, roof, -1.2f), new Vector3(3f, 0.8f, 0.8f), CityMaterials.Red);
        CityKit.Standing(site, "Flagpole", floor + new Vector3(-9f, 0f, -9f), new Vector3(0.2f, 9f, 0.2f), CityMaterials.Metal);
        // Its near edge is at −8 − 0.9 = −8.9, the side of the 0.2 m thick pole.
        CityKit.Trim(site, "Flag", floor + new Vector3(-8f, 7.4f, -9f), new Vector3(1.8f, 1.2f, 0.05f), _blue);
        for (var i = 0; i < 3; i++)
        {
            // Cars stand at x = 3, 6.2 and 9.4, which leaves 1.3 m between bodies.
            PatrolCar(site, floor + new Vector3(3f + i * 3.2f, 0f, -7.5f));
        }
    }

    /// <summary>
    /// The nose points to −z, the street. Parts stack upwards: body to 1.1 m, cabin to 1.7, then
    /// the beacon.
    /// </summary>
    private static void PatrolCar(Transform site, Vector3 foot)
    {
        var car = CityKit.Group(site, "Patrol car", foot);
        CityKit.Standing(car, "Body", new Vector3(0f, 0.3f, 0f), new Vector3(1.9f, 0.8f, 4.3f), CityMaterials.White);
        CityKit.Trim(car, "Cabin", new Vector3(0f, 1.1f, 0.3f), new Vector3(1.7f, 0.6f, 2.2f), CityMaterials.Plain(0x23303F));
        // Starts 0.01 m below the body's top and ends as far above it, so the dark panel does not
        // share a plane with the white.
        CityKit.Trim(car, "Bonnet", new Vector3(0f, 1.09f, -1.5f), new Vector3(1.92f, 0.02f, 1.3f), CityMaterials.Plain(0x1C2230));
        CityKit.Trim(car, "Beacon", new Vector3(0f, 1.7f, 0.3f), new Vector3(1.1f, 0.18f, 0.35f), CityMaterials.Plain(0x2F6FEA));
        CityKit.Trim(car, "Wheels", new Vector3(0f, 0f, -1.3f), new Vector3(2f, 0.6f, 0.65f), CityMaterials.Plain(0x1C1C1E));
        CityKit.Trim(car, "Wheels", new Vector3(0f, 0f, 1.3f), new Vector3(2f, 0.6f, 0.65f), CityMaterials.Plain(0x1C1C1E));
    }
}
