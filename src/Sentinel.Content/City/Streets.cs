using System.Numerics;
using Sentinel.Engine.Rendering;
using Sentinel.Engine.Core;

namespace Sentinel.Content.City;

/// <summary>
/// The ground the town stands on: meadow to the horizon, asphalt over the street grid with a
/// yellow centre line and dashed lane lines on every street, zebra crossings on every arm of the
/// inner crossings, and each block's raised sidewalk.
/// </summary>
internal static class Streets
{
    private const float MarkingLift = 0.01f;
    private const float CrossingDepth = 3f;
    private const float LaneLine = 3f;

    /// <summary>Half the paved area: the outer streets' far edge.</summary>
    public const float PavedHalfExtent = CityLayout.HalfExtent + CityLayout.StreetWidth * 0.5f;

    private static readonly Mesh _segmentMarkings = SegmentMarkings();
    private static readonly Mesh _zebra = Zebra();

    public static void Build(Transform environment)
    {
        var streets = CityKit.Group(environment, "Streets");
        // One slab under everything: its top is the street surface, the meadow lies a hair below it.
        CityKit.Collider(streets, "Ground", new Vector3(0f, -0.5f, 0f), new Vector3(1400f, 1f, 1400f));
        BuildMeadow(streets);
        BuildRoads(streets);
        BuildMarkings(streets);
        BuildSidewalks(streets);
    }

    // Meadow round the town, not under it: every pixel drawn twice costs time.
    private static void BuildMeadow(Transform streets)
    {
        const float reach = 700f;
        const float inner = PavedHalfExtent;
        var band = reach - inner;
        var across = 2f * reach;
        var y = -0.02f;
        CityKit.Decor(streets, "Meadow", Primitives.Plane, new Vector3(0f, y, inner + band * 0.5f), new Vector3(across, 1f, band), CityMaterials.Grass);
        CityKit.Decor(streets, "Meadow", Primitives.Plane, new Vector3(0f, y, -inner - band * 0.5f), new Vector3(across, 1f, band), CityMaterials.Grass);
        CityKit.Decor(streets, "Meadow", Primitives.Plane, new Vector3(inner + band * 0.5f, y, 0f), new Vector3(band, 1f, 2f * inner), CityMaterials.Grass);
        CityKit.Decor(streets, "Meadow", Primitives.Plane, new Vector3(-inner - band * 0.5f, y, 0f), new Vector3(band, 1f, 2f * inner), CityMaterials.Grass);
    }

    // Asphalt on the streets only: the blocks' sidewalks cover the rest.
    private static void BuildRoads(Transform streets)
    {
        const int half = CityLayout.HalfBlocks;
        var width = CityLayout.StreetWidth;
        var between = CityLayout.Pitch - width;
        for (var line = -half; line <= half; line++)
        {
            var at = line * CityLayout.Pitch;
            CityKit.Decor(streets, "Asphalt", Primitives.Plane, new Vector3(at, 0f, 0f), new Vector3(width, 1f, 2f * PavedHalfExtent), CityMaterials.Asphalt);
            for (var block = -half; block < half; block++)
            {
                CityKit.Decor(streets, "Asphalt", Primitives.Plane, new Vector3((block + 0.5f) * CityLayout.Pitch, 0f, at), new Vector3(between, 1f, width), CityMaterials.Asphalt);
            }
        }
    }

    private static void BuildMarkings(Transform streets)
    {
        var markings = CityKit.Group(streets, "Markings");
        const int half = CityLayout.HalfBlocks;
        for (var line = -half; line <= half; line++)
        {
            for (var block = -half; block < half; block++)
            {
                var along = (block + 0.5f) * CityLayout.Pitch;
                var across = line * CityLayout.Pitch;
                CityKit.Decor(markings, "Lane lines", _segmentMarkings, new Vector3(across, MarkingLift, along), Vector3.One, CityMaterials.White);
                CityKit.Decor(markings, "Lane lines", _segmentMarkings, new Vector3(along, MarkingLift, across), Vector3.One, CityMaterials.White, 90f);
            }
        }
        // Zebras where a sidewalk waits on both sides of the street: every arm of the inner crossings.
        var arm = CityLayout.StreetWidth * 0.5f + CrossingDepth * 0.5f;
        for (var column = 1 - half; column < half; column++)
        {
            for (var row = 1 - half; row < half; row++)
            {
                var centre = CityLayout.Intersection(column, row) + new Vector3(0f, MarkingLift, 0f);
                CityKit.Decor(markings, "Crossing", _zebra, centre + new Vector3(0f, 0f, arm), Vector3.One, CityMaterials.White);
                CityKit.Decor(markings, "Crossing", _zebra, centre - new Vector3(0f, 0f, arm), Vector3.One, CityMaterials.White);
                CityKit.Decor(markings, "Crossing", _zebra, centre + new Vector3(arm, 0f, 0f), Vector3.One, CityMaterials.White, 90f);
                CityKit.Decor(markings, "Crossing", _zebra, centre - new Vector3(arm, 0f, 0f), Vector3.One, CityMaterials.White, 90f);
            }
        }
    }

    private static void BuildSidewalks(Transform streets)
    {
        var sidewalks = CityKit.Group(streets, "Pavements");
        const int half = CityLayout.HalfBlocks;
        var size = new Vector3(CityLayout.BlockSize, CityLayout.SidewalkHeight, CityLayout.BlockSize);
        for (var column = -half; column < half; column++)
        {
            for (var row = -half; row < half; row++)
            {
                CityKit.Standing(sidewalks, "Sidewalk", CityLayout.BlockCentre(column, row), size, CityMaterials.Sidewalk);
            }
        }
    }

    // The markings of one street between two crossings, along z: a double yellow centre line and
    // a dashed white line between the two lanes of each side (lane centres at ±1.5 and ±4.5 m).
    private static Mesh SegmentMarkings()
    {
        var builder = new MeshBuilder();
        var length = CityLayout.BlockSize - 2f * CrossingDepth - 1f;
        Strip(builder, -0.22f, 0f, 0.14f, length, CityMaterials.CentrePaint.Color);
        Strip(builder, 0.22f, 0f, 0.14f, length, CityMaterials.CentrePaint.Color);
        for (var dash = -length * 0.5f + 1.5f; dash < length * 0.5f; dash += 7f)
        {
            Strip(builder, -LaneLine, dash, 0.14f, 3f, Color.White);
            Strip(builder, LaneLine, dash, 0.14f, 3f, Color.White);
        }
        return builder.Build("Lane lines");
    }

    // Stripes across a street running along z, the street's full width.
    private static Mesh Zebra()
    {
        var builder = new MeshBuilder();
        const float pitch = 2f;
        var half = CityLayout.StreetWidth * 0.5f;
        for (var x = -half + pitch * 0.5f; x < half; x += pitch)
        {
            Strip(builder, x, 0f, 1f, CrossingDepth, Color.White);
        }
        return builder.Build("Zebra");
    }

    // A flat strip centred on (x, z), narrow along x and long along z.
    private static void Strip(MeshBuilder builder, float x, float z, float width, float length, Color color)
    {
        var (w, l) = (width * 0.5f, length * 0.5f);
        builder.FlatQuad(new(x - w, 0f, z - l), new(x + w, 0f, z - l), new(x + w, 0f, z + l), new(x - w, 0f, z + l), Vector3.UnitY, color);
    }
}
