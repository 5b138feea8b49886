namespace Sentinel.Engine.Rendering;

/// <summary>
/// A mesh laid out in <see cref="Pieces"/>: each piece's triangles are one run of the index list
/// and use vertices of their own, one run of the vertex list, so that drawing a run of pieces
/// transforms only their vertices. <see cref="Occlusion"/> follows the vertices.
/// </summary>
public sealed record FacedMesh(Mesh Mesh, IReadOnlyList<FacingPiece> Pieces, float[]? Occlusion)
{
    /// <summary>A mesh (its first sub-mesh) as one piece that may face any way.</summary>
    public static FacedMesh Whole(Mesh mesh, float[]? occlusion) => new(mesh, [new FacingPiece(mesh.SubMeshes[0], Facing.Any, mesh.Bounds)], occlusion);
}
