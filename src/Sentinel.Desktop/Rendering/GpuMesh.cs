using Raylib_cs;
using EngineMesh = Sentinel.Engine.Rendering.Mesh;

namespace Sentinel.Desktop.Rendering;

/// <summary>One sub-mesh of an engine mesh uploaded to the GPU in Raylib's axes, with 16-bit indices.</summary>
public sealed class GpuMesh
{
    private GpuMesh(Mesh mesh, int version)
    {
        Mesh = mesh;
        Version = version;
    }

    public Mesh Mesh { get; }

    /// <summary>The engine mesh's version this upload was made from.</summary>
    public int Version { get; }

    public int TriangleCount => Mesh.TriangleCount;

    /// <summary>
    /// Uploads sub-mesh <paramref name="subMesh"/> of <paramref name="source"/>; the window must be open.
    /// An opaque batch's baked <paramref name="occlusion"/> goes into the vertex alpha, which its drawing ignores.
    /// </summary>
    public static unsafe GpuMesh Upload(EngineMesh source, int subMesh, float[]? occlusion = null)
    {
        var range = source.SubMeshes[subMesh];
        var count = source.VertexCount;
        var mesh = new Mesh
        {
            VertexCount = count,
            TriangleCount = range.IndexCount / 3,
            // Raylib frees these buffers with its own allocator when the mesh is unloaded.
            Vertices = Raylib.New<float>((uint)(count * 3)),
            Normals = Raylib.New<float>((uint)(count * 3)),
            Colors = Raylib.New<byte>((uint)(count * 4)),
            Indices = Raylib.New<ushort>((uint)System.Math.Max(range.IndexCount, 3)),
        };
        for (var i = 0; i < count; i++)
        {
            var position = WorldAxes.ToRaylib(source.Vertices[i]);
            var normal = WorldAxes.ToRaylib(source.Normals[i]);
            mesh.Vertices[3 * i] = position.X;
            mesh.Vertices[3 * i + 1] = position.Y;
            mesh.Vertices[3 * i + 2] = position.Z;
            mesh.Normals[3 * i] = normal.X;
            mesh.Normals[3 * i + 1] = normal.Y;
            mesh.Normals[3 * i + 2] = normal.Z;
            var color = source.Colors is null ? Color.White : WorldAxes.ToRaylib(source.Colors[i]);
            mesh.Colors[4 * i] = color.R;
            mesh.Colors[4 * i + 1] = color.G;
            mesh.Colors[4 * i + 2] = color.B;
            mesh.Colors[4 * i + 3] = occlusion is null ? color.A : (byte)(System.Math.Clamp(occlusion[i], 0f, 1f) * 255f + 0.5f);
        }
        var indices = source.Indices;
        for (var t = 0; t < range.IndexCount; t += 3)
        {
            var at = range.IndexStart + t;
            var (a, b, c) = WorldAxes.Winding(indices[at], indices[at + 1], indices[at + 2]);
            mesh.Indices[t] = (ushort)a;
            mesh.Indices[t + 1] = (ushort)b;
            mesh.Indices[t + 2] = (ushort)c;
        }
        Raylib.UploadMesh(ref mesh, false);
        return new GpuMesh(mesh, source.Version);
    }

    public void Unload() => Raylib.UnloadMesh(Mesh);
}
