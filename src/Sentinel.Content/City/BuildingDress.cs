using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Rendering;

namespace Sentinel.Content.City;

/// <summary>
/// What turns a building's boxes into a street front and a roofscape: an awning and (mostly) a
/// glowing sign on its front and rooftop clutter (an air-conditioning unit, a water tank, an
/// aerial). Every vertex of the town is paid for every frame, so each piece is one box, drum,
/// awning or flat panel, and not every building gets every piece. Every piece is drawn static
/// without a collider, and the choice comes from a hash of the building's place and size, so the
/// town's random sequence (and so its layout) is the same with or without the dressing.
/// </summary>
internal static class BuildingDress
{
    private const float SignHeight = 0.45f;

    private static readonly Material[] _awnings =
        [.. new uint[] { 0xC0392B, 0x2E7D5B, 0x2F5F9E, 0xE0A030, 0xEDE6D6, 0x7A3E8E }.Select(CityMaterials.Plain)];

    private static readonly Material[] _signs = [CityMaterials.WarmSign, CityMaterials.RedSign];

    public static void Dress(Transform building, float width, float depth, float height, float roofTop, float shop, bool northFront)
    {
        var look = Variety(building.LocalPosition, width, depth, height);
        if (shop >= 3f)
        {
            ShopFront(building, width, depth, shop, northFront ? 1f : -1f, look);
        }
        RoofClutter(building, width, depth, roofTop, look >> 8);
    }

    // The shops' face stands a little proud of the walls; the awning shades its windows and the sign sits above it.
    private static void ShopFront(Transform building, float width, float depth, float shop, float front, uint look)
    {
        var face = front * (depth * 0.5f + Buildings.ShopOverhang);
        var yaw = front > 0f ? 0f : 180f;
        CityKit.Decor(building, "Awning", CityMeshes.Awning, new Vector3(0f, shop - 0.8f, face + front * 0.7f), new Vector3(width * 0.72f, 0.6f, 1.4f), _awnings[look % _awnings.Length], yaw);
        if ((look >> 4) % 4 == 0)
        {
            return;
        }
        var shift = ((look >> 6) % 3 - 1f) * width * 0.15f;
        var sign = new Vector3(shift, shop - 0.6f + SignHeight * 0.5f, face + front * 0.07f);
        CityKit.Decor(building, "Sign", CityMeshes.Panel, sign, new Vector3(width * 0.42f, SignHeight, 0.14f), _signs[(look >> 2) % _signs.Length], yaw);
    }

    private static void RoofClutter(Transform building, float width, float depth, float roofTop, uint look)
    {
        if (look % 2 == 0)
        {
            CityKit.Trim(building, "Air unit", new Vector3(-width * 0.3f, roofTop, depth * 0.25f), new Vector3(1.1f, 0.8f, 0.9f), CityMaterials.RoofDark);
        }
        if ((look >> 2) % 3 == 0 && width >= 8f)
        {
            CityKit.Decor(building, "Water tank", CityMeshes.Drum, new Vector3(-width * 0.22f, roofTop + 1f, -depth * 0.2f), new Vector3(1.9f, 2f, 1.9f), CityMaterials.Wood);
        }
        if ((look >> 4) % 3 == 0)
        {
            CityKit.Trim(building, "Aerial", new Vector3(width * 0.32f, roofTop, depth * 0.3f), new Vector3(0.1f, 3.4f, 0.1f), CityMaterials.Metal);
        }
    }

    // A few well-mixed bits from where the building stands and how big it is.
    private static uint Variety(Vector3 foot, float width, float depth, float height)
    {
        var hash = (uint)(int)MathF.Round(foot.X * 4f) * 73856093u
            ^ (uint)(int)MathF.Round(foot.Z * 4f) * 19349663u
            ^ (uint)(int)MathF.Round(height * 8f) * 83492791u
            ^ (uint)(int)MathF.Round((width + depth) * 8f) * 2654435761u;
        hash ^= hash >> 13;
        hash *= 0x5BD1E995u;
        return hash ^ (hash >> 15);
    }
}
