using System.Numerics;

namespace Sentinel.Content.City;

/// <summary>
/// The street grid every piece of city content is placed on: square blocks between streets, with
/// street centre lines on every multiple of <see cref="Pitch"/> on both axes.
/// </summary>
public static class CityLayout
{
    /// <summary>Blocks per side from the centre: columns and rows run from -HalfBlocks to HalfBlocks - 1.</summary>
    public const int HalfBlocks = 4;
    public const float BlockSize = 28f;
    public const float StreetWidth = 12f;
    public const float Pitch = BlockSize + StreetWidth;
    public const float SidewalkWidth = 2.5f;
    public const float SidewalkHeight = 0.2f;

    /// <summary>Half the width of the whole town, street edge to street edge.</summary>
    public const float HalfExtent = HalfBlocks * Pitch;

    /// <summary>The ground centre of block (column, row).</summary>
    public static Vector3 BlockCentre(int column, int row) => new((column + 0.5f) * Pitch, 0f, (row + 0.5f) * Pitch);

    /// <summary>The centre of the crossing of street lines x = column·Pitch and z = row·Pitch.</summary>
    public static Vector3 Intersection(int column, int row) => new(column * Pitch, 0f, row * Pitch);

    /// <summary>The point on the sidewalk in front of the middle of a block's south face (towards -z).</summary>
    public static Vector3 SouthDoor(int column, int row) =>
        BlockCentre(column, row) + new Vector3(0f, SidewalkHeight, SidewalkWidth * 0.5f - BlockSize * 0.5f);
}
