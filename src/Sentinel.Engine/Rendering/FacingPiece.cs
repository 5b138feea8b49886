using System.Numerics;

namespace Sentinel.Engine.Rendering;

/// <summary>The one way all triangles of a <see cref="FacingPiece"/> face, or <see cref="Any"/>.</summary>
public enum Facing
{
    Any,
    PositiveX,
    NegativeX,
    PositiveY,
    NegativeY,
    PositiveZ,
    NegativeZ,
}

/// <summary>
/// A run of a mesh's index list whose triangles all face one axis direction (or any way), and the
/// bounds of its vertices.
/// </summary>
public readonly record struct FacingPiece(SubMesh Range, Facing Facing, BoundingBox Bounds)
{
    // Eye positions within this of a piece's planes still count as in front: merged vertices carry rounding.
    private const float PlaneSlack = 0.01f;

    /// <summary>
    /// True when every triangle of the piece shows its back to an eye at <paramref name="eye"/>, so
    /// drawing it would only transform vertices for triangles the rasteriser then culls.
    /// </summary>
    public bool FacesAwayFrom(Vector3 eye) => Facing switch
    {
        Facing.PositiveX => eye.X <= Bounds.Min.X - PlaneSlack,
        Facing.NegativeX => eye.X >= Bounds.Max.X + PlaneSlack,
        Facing.PositiveY => eye.Y <= Bounds.Min.Y - PlaneSlack,
        Facing.NegativeY => eye.Y >= Bounds.Max.Y + PlaneSlack,
        Facing.PositiveZ => eye.Z <= Bounds.Min.Z - PlaneSlack,
        Facing.NegativeZ => eye.Z >= Bounds.Max.Z + PlaneSlack,
        _ => false,
    };
}
