using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Rendering;

namespace Sentinel.Content.City;

/// <summary>
/// The town's ordinary buildings: a shop storey with an awning and often a glowing sign, standing
/// out of the walls as a ledge, walls banded with windows, a flat roof slab the robot can land on with its deck and
/// rooftop clutter (<see cref="BuildingDress"/>), all inside one box collider. Blocks near the
/// centre hold towers, blocks further out lower houses.
/// </summary>
internal static class Buildings
{
    public const float ShopStorey = 4.2f;

    /// <summary>How far the shop storey stands out of the walls on every side: the ledge under the upper storeys.</summary>
    public const float ShopOverhang = 0.25f;
    private const float RoofSlab = 0.5f;

    private static readonly Material[] _facades =
        [.. new uint[] { 0xEADBC0, 0xD0785A, 0x93B7D0, 0xE8BE5E, 0xBFC7CD, 0xE0957F, 0xA4C793, 0xF3F1EA, 0x8596B0, 0x9CD1C4, 0xF0C6A0 }
            .Select(CityMaterials.Facade)];

    private static readonly Material[] _shops =
        [.. new uint[] { 0x5B5F66, 0x6E4F45, 0x3F5566, 0x6B6A5C }.Select(CityMaterials.Shopfront)];

    private static readonly Material[] _roofs = [CityMaterials.Roof, CityMaterials.Plain(0x7D8288), CityMaterials.Plain(0x9A948A), CityMaterials.Plain(0x86908A)];

    public static Material RandomFacade(Random random) => _facades[random.Next(_facades.Length)];

    /// <summary>
    /// A building whose footprint is centred on <paramref name="foot"/>; returns the height of its roof
    /// in the parent's space, where the robot lands. Without a <paramref name="shopfront"/> the ground
    /// storey gets one of the town's shopfronts. Its shop front (awning and sign) faces south, or north with <paramref name="northFront"/>.
    /// </summary>
    public static float Build(Transform parent, string name, Vector3 foot, float width, float depth, float height, Material facade, Random random, Material? shopfront = null, bool northFront = false)
    {
        var building = CityKit.Group(parent, name, foot);
        var roofTop = height + RoofSlab;
        // One collider for the whole building: walls to bump into and a roof to stand on.
        CityKit.Collider(building, "Body", new Vector3(0f, roofTop * 0.5f, 0f), new Vector3(width, roofTop, depth));
        var shop = MathF.Min(ShopStorey, height * 0.5f);
        CityKit.Trim(building, "Shops", Vector3.Zero, new Vector3(width + 2f * ShopOverhang, shop, depth + 2f * ShopOverhang), shopfront ?? _shops[random.Next(_shops.Length)]);
        // The roof slab covers the walls' top.
        CityKit.Decor(building, "Walls", CityMeshes.Sleeve, new Vector3(0f, (shop + height) * 0.5f, 0f), new Vector3(width, height - shop, depth), facade);
        CityKit.Trim(building, "Roof", new Vector3(0f, height, 0f), new Vector3(width + 0.4f, RoofSlab, depth + 0.4f), _roofs[random.Next(_roofs.Length)]);
        if (random.NextDouble() < 0.55)
        {
            var unit = new Vector3(width * (0.25f + 0.2f * (float)random.NextDouble()), 1.4f, depth * 0.3f);
            var at = new Vector3(width * 0.2f, roofTop, -depth * 0.15f);
            CityKit.Standing(building, "Roof unit", at, unit, CityMaterials.RoofDark);
        }
        BuildingDress.Dress(building, width, depth, height, roofTop, shop, northFront);
        return foot.Y + roofTop;
    }

    /// <summary>Fills an ordinary block with buildings whose height falls off from the town centre.</summary>
    public static void FillBlock(Transform parent, int column, int row, Random random)
    {
        var block = CityKit.Group(parent, $"Block {column} {row}", CityLayout.BlockCentre(column, row));
        var ring = MathF.Max(MathF.Abs(column + 0.5f), MathF.Abs(row + 0.5f));
        var floor = new Vector3(0f, CityLayout.SidewalkHeight, 0f);
        const float lot = 10.5f;
        const float offset = 6f;
        if (ring > 3f && random.NextDouble() < 0.5)
        {
            // A long low terrace at the back and two houses at the front round a yard.
            Build(block, "Terrace", floor + new Vector3(0f, 0f, offset), 22f, lot, 7f + 5f * (float)random.NextDouble(), RandomFacade(random), random, northFront: true);
            Build(block, "House", floor + new Vector3(-offset, 0f, -offset), lot, lot, 6f + 4f * (float)random.NextDouble(), RandomFacade(random), random);
            Build(block, "House", floor + new Vector3(offset + 1f, 0f, -offset - 1f), 8f, 8f, 6f + 3f * (float)random.NextDouble(), RandomFacade(random), random);
            return;
        }
        for (var i = 0; i < 4; i++)
        {
            var at = floor + new Vector3((i % 2 == 0 ? -1f : 1f) * offset, 0f, (i < 2 ? -1f : 1f) * offset);
            var width = lot - 1.5f * (float)random.NextDouble();
            var depth = lot - 1.5f * (float)random.NextDouble();
            var height = ring switch
            {
                < 1f => 22f + 22f * (float)random.NextDouble(),
                < 2f => 14f + 18f * (float)random.NextDouble(),
                < 3f => 9f + 12f * (float)random.NextDouble(),
                _ => 7f + 7f * (float)random.NextDouble(),
            };
            Build(block, "Building", at, width, depth, height, RandomFacade(random), random, northFront: i >= 2);
        }
    }
}
