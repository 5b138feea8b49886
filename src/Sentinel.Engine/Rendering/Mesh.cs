using System.Numerics;

namespace Sentinel.Engine.Rendering;

/// <summary>
/// Triangle geometry in the engine's left-handed space. Seen from its front, a triangle's corners
/// run clockwise, so <c>Vector3.Cross(b - a, c - a)</c> points out of the front face. One vertex
/// carries one normal (and optionally a colour); a mesh holds at most <see cref="MaxVertices"/>
/// vertices so that 16-bit indices address it. The index list may be cut into sub-meshes, one per
/// material of the renderer that draws it.
/// </summary>
public sealed class Mesh
{
    /// <summary>The most vertices 16-bit indices can address.</summary>
    public const int MaxVertices = ushort.MaxValue;

    private readonly SubMesh[] _subMeshes;
    private Mesh? _lowDetail;

    /// <summary>
    /// A mesh from parallel vertex arrays and a triangle index list. Without <paramref name="subMeshes"/>
    /// the whole list is one sub-mesh.
    /// </summary>
    public Mesh(string name, Vector3[] vertices, Vector3[] normals, int[] indices, Color[]? colors = null, SubMesh[]? subMeshes = null)
    {
        ArgumentNullException.ThrowIfNull(vertices);
        ArgumentNullException.ThrowIfNull(normals);
        ArgumentNullException.ThrowIfNull(indices);
        if (vertices.Length > MaxVertices)
        {
            throw new ArgumentException($"A mesh holds at most {MaxVertices} vertices; {name} has {vertices.Length}.", nameof(vertices));
        }
        if (normals.Length != vertices.Length || (colors is not null && colors.Length != vertices.Length))
        {
            throw new ArgumentException($"{name}: normals and colours need one entry per vertex.", nameof(normals));
        }
        if (indices.Length % 3 != 0)
        {
            throw new ArgumentException($"{name}: the index list must hold whole triangles.", nameof(indices));
        }
        foreach (var index in indices)
        {
            if ((uint)index >= (uint)vertices.Length)
            {
                throw new ArgumentException($"{name}: index {index} is outside its {vertices.Length} vertices.", nameof(indices));
            }
        }
        _subMeshes = subMeshes ?? [new SubMesh(0, indices.Length)];
        foreach (var sub in _subMeshes)
        {
            if (sub.IndexStart < 0 || sub.IndexCount < 0 || sub.IndexStart + sub.IndexCount > indices.Length || sub.IndexCount % 3 != 0)
            {
                throw new ArgumentException($"{name}: sub-mesh {sub} does not cover whole triangles of the index list.", nameof(subMeshes));
            }
        }
        Name = name;
        Vertices = vertices;
        Normals = normals;
        Indices = indices;
        Colors = colors;
        Bounds = BoundingBox.Around(vertices);
    }

    public string Name { get; }

    public Vector3[] Vertices { get; }

    public Vector3[] Normals { get; }

    /// <summary>Per-vertex colours multiplied with the material's, or null for white.</summary>
    public Color[]? Colors { get; }

    public int[] Indices { get; }

    public IReadOnlyList<SubMesh> SubMeshes => _subMeshes;

    public int VertexCount => Vertices.Length;

    public int TriangleCount => Indices.Length / 3;

    /// <summary>Local bounds of the vertices.</summary>
    public BoundingBox Bounds { get; private set; }

    /// <summary>
    /// A coarser stand-in that moving renderers draw instead when the mesh covers only a few pixels
    /// on screen (<see cref="DetailLevel"/>); it must have as many sub-meshes. Null draws this mesh always.
    /// </summary>
    public Mesh? LowDetail
    {
        get => _lowDetail;
        set
        {
            if (value is not null && value.SubMeshes.Count != _subMeshes.Length)
            {
                throw new ArgumentException($"{Name}: a low-detail mesh needs the same {_subMeshes.Length} sub-meshes; {value.Name} has {value.SubMeshes.Count}.", nameof(value));
            }
            _lowDetail = value;
        }
    }

    /// <summary>Raised by <see cref="MarkChanged"/>; the renderer uploads the mesh again when it moves.</summary>
    public int Version { get; private set; }

    /// <summary>Call after editing the vertex arrays in place.</summary>
    public void MarkChanged()
    {
        Bounds = BoundingBox.Around(Vertices);
        Version++;
    }

    /// <summary>
    /// A mesh from triangles given only by corners (clockwise from the front), each triangle flat-shaded:
    /// the quickest way to build a faceted shape in code.
    /// </summary>
    public static Mesh FromTriangles(string name, IReadOnlyList<Vector3> corners, Color[]? colors = null)
    {
        if (corners.Count % 3 != 0)
        {
            throw new ArgumentException($"{name}: corners must come in threes.", nameof(corners));
        }
        var vertices = new Vector3[corners.Count];
        var normals = new Vector3[corners.Count];
        var indices = new int[corners.Count];
        for (var i = 0; i < corners.Count; i += 3)
        {
            var normal = Vector3.Cross(corners[i + 1] - corners[i], corners[i + 2] - corners[i]);
            normal = normal.LengthSquared() > 0f ? Vector3.Normalize(normal) : Vector3.UnitY;
            for (var k = 0; k < 3; k++)
            {
                vertices[i + k] = corners[i + k];
                normals[i + k] = normal;
                indices[i + k] = i + k;
            }
        }
        return new Mesh(name, vertices, normals, indices, colors);
    }

    public override string ToString() => $"{Name} ({VertexCount} vertices, {TriangleCount} triangles)";
}
