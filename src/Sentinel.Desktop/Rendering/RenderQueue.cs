using System.Numerics;
using Raylib_cs;
using Sentinel.Engine.Rendering;
using Material = Sentinel.Engine.Rendering.Material;
using RayMaterial = Raylib_cs.Material;

namespace Sentinel.Desktop.Rendering;

/// <summary>
/// The moving renderers of a frame, grouped by mesh and material and drawn one instanced call per
/// group, groups sorted by material so the shader's uniforms change as rarely as possible.
/// </summary>
public sealed class RenderQueue(GpuMeshCache meshes, FrameStats stats)
{
    private readonly Dictionary<(GpuMesh Mesh, Material Material), Group> _groups = [];
    private readonly List<Group> _ordered = [];

    /// <summary>Collects the visible sub-meshes of every enabled dynamic renderer the view sees.</summary>
    public void Collect(SlotList<MeshRenderer> renderers, in ViewFrustum view)
    {
        foreach (var group in _ordered)
        {
            group.Count = 0;
        }
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (!renderer.IsVisible)
            {
                continue;
            }
            var matrix = renderer.Transform.LocalToWorldMatrix;
            var bounds = renderer.Mesh!.Bounds;
            var scale = MathF.Max(new Vector3(matrix.M11, matrix.M12, matrix.M13).Length(),
                MathF.Max(new Vector3(matrix.M21, matrix.M22, matrix.M23).Length(), new Vector3(matrix.M31, matrix.M32, matrix.M33).Length()));
            var centre = Vector3.Transform(bounds.Center, matrix);
            var radius = bounds.Size.Length() * 0.5f * scale;
            if (!view.Sees(centre, radius))
            {
                continue;
            }
            var mesh = DetailLevel.For(renderer.Mesh, view.PixelRadius(centre, radius));
            var placed = WorldAxes.ToRaylib(matrix);
            for (var sub = 0; sub < mesh.SubMeshes.Count; sub++)
            {
                GroupFor(meshes.Get(mesh, sub), renderer.MaterialFor(sub)).Add(placed);
            }
        }
    }

    /// <summary>Draws the opaque groups with the instanced shader, or part by part with <paramref name="fallback"/> without it.</summary>
    public void DrawOpaque(LitShader? instanced, RayMaterial fallback)
    {
        _ordered.Sort(static (a, b) => a.SortKey.CompareTo(b.SortKey));
        Draw(instanced, fallback, transparent: false);
    }

    /// <summary>Draws the transparent groups, after the opaque ones; then forgets groups no longer used.</summary>
    public void DrawTransparent(LitShader? instanced, RayMaterial fallback)
    {
        var used = Draw(instanced, fallback, transparent: true);
        // Groups of meshes or materials that are gone would otherwise pile up.
        if (_ordered.Count > 4 * System.Math.Max(16, used))
        {
            _ordered.RemoveAll(static group => group.Count == 0);
            foreach (var key in _groups.Where(static pair => pair.Value.Count == 0).Select(static pair => pair.Key).ToList())
            {
                _groups.Remove(key);
            }
        }
    }

    // Returns how many groups had parts this frame.
    private int Draw(LitShader? instanced, RayMaterial fallback, bool transparent)
    {
        var used = 0;
        foreach (var group in _ordered)
        {
            if (group.Count == 0)
            {
                continue;
            }
            used++;
            if (group.Material.IsTransparent != transparent)
            {
                continue;
            }
            stats.Add(group.Mesh.TriangleCount * group.Count);
            if (instanced is not null)
            {
                instanced.SetMaterial(group.Material);
                Raylib.DrawMeshInstanced(group.Mesh.Mesh, instanced.RayMaterial, group.Transforms, group.Count);
                stats.DrawCalls++;
                continue;
            }
            // Without the shader each part is a draw of its own in Raylib's plain material.
            SetFallbackColor(fallback, group.Material);
            for (var i = 0; i < group.Count; i++)
            {
                Raylib.DrawMesh(group.Mesh.Mesh, fallback, group.Transforms[i]);
                stats.DrawCalls++;
            }
        }
        return used;
    }

    /// <summary>Sets the plain material's colour to <paramref name="source"/>'s, for drawing without the lit shader.</summary>
    public static unsafe void SetFallbackColor(RayMaterial material, Material source) =>
        material.Maps[(int)MaterialMapIndex.Albedo].Color = WorldAxes.ToRaylib(source.Color);

    private Group GroupFor(GpuMesh mesh, Material material)
    {
        if (!_groups.TryGetValue((mesh, material), out var group))
        {
            group = new Group(mesh, material);
            _groups[(mesh, material)] = group;
            _ordered.Add(group);
        }
        return group;
    }

    private sealed class Group(GpuMesh mesh, Material material)
    {
        public GpuMesh Mesh { get; } = mesh;

        public Material Material { get; } = material;

        // Materials that share shader state sort together, then the same material, then its meshes.
        public long SortKey { get; } = ((long)material.Pattern << 48) | ((long)(material.Unlit ? 1 : 0) << 44)
            | ((long)(material.GetHashCode() & 0xFFFFF) << 20) | (uint)(mesh.GetHashCode() & 0xFFFFF);

        public Matrix4x4[] Transforms { get; private set; } = new Matrix4x4[8];

        public int Count { get; set; }

        public void Add(Matrix4x4 transform)
        {
            if (Count == Transforms.Length)
            {
                var grown = Transforms;
                Array.Resize(ref grown, Count * 2);
                Transforms = grown;
            }
            Transforms[Count++] = transform;
        }
    }
}
