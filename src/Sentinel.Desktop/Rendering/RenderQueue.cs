using System.Numerics;
using Raylib_cs;
using Sentinel.Engine.Rendering;
using EngineColor = Sentinel.Engine.Rendering.Color;
using Material = Sentinel.Engine.Rendering.Material;
using RayMaterial = Raylib_cs.Material;

namespace Sentinel.Desktop.Rendering;

/// <summary>
/// The moving renderers of a frame, grouped by mesh and material state and drawn one instanced call
/// per group, groups sorted by material so the shader's uniforms change as rarely as possible.
/// Opaque materials that differ only in colour share a group: each part's colour rides in the
/// unused bottom row of its instance matrix. Transparent ones keep a group per material (its alpha).
/// All groups' matrices go to the GPU in one buffer a frame, and groups of one shader are drawn
/// under one set-up of its state.
/// </summary>
public sealed class RenderQueue(GpuMeshCache meshes, FrameStats stats)
{
    private readonly Dictionary<(GpuMesh Mesh, Material Material), Group> _groups = [];
    private readonly List<Group> _ordered = [];
    private readonly Dictionary<MaterialState, Material> _representatives = [];
    private readonly InstanceBuffer _instances = new();
    private readonly MeshPass _pass = new();

    /// <summary>
    /// Collects the visible sub-meshes of every enabled dynamic renderer the view sees nearer than
    /// <paramref name="hideBeyond"/> metres (where the fog has hidden everything, measured as the
    /// fog does, sparing the height the eye looks down through) and larger than a pixel.
    /// </summary>
    public void Collect(SlotList<MeshRenderer> renderers, in ViewFrustum view, float hideBeyond, float eyeHeight)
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
            if (!view.Sees(centre, radius)
                || view.Depth(centre) - radius - FrameLighting.FogHeightRelief * MathF.Max(eyeHeight - centre.Y - radius, 0f) > hideBeyond
                || DetailLevel.For(renderer.Mesh, view.PixelRadius(centre, radius)) is not { } mesh)
            {
                continue;
            }
            var placed = WorldAxes.ToRaylib(matrix);
            for (var sub = 0; sub < mesh.SubMeshes.Count; sub++)
            {
                var material = renderer.MaterialFor(sub);
                GroupFor(meshes.Get(mesh, sub), material).Add(placed, material.Color);
            }
        }
    }

    /// <summary>Draws the opaque groups with the instanced shaders, or part by part with <paramref name="fallback"/> where one is missing.</summary>
    public void DrawOpaque(LitShaders shaders, RayMaterial fallback)
    {
        _ordered.Sort(static (a, b) => a.SortKey.CompareTo(b.SortKey));
        _instances.Clear();
        foreach (var group in _ordered)
        {
            group.First = _instances.Add(group.Transforms.AsSpan(0, group.Count));
        }
        _instances.Upload();
        Draw(shaders, fallback, transparent: false);
    }

    /// <summary>Draws the transparent groups, after the opaque ones; then forgets groups no longer used.</summary>
    public void DrawTransparent(LitShaders shaders, RayMaterial fallback)
    {
        var used = Draw(shaders, fallback, transparent: true);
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
    private int Draw(LitShaders shaders, RayMaterial fallback, bool transparent)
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
            if (shaders.For(group.Material, instanced: true) is { } instanced)
            {
                _pass.Use(instanced.RayMaterial);
                _instances.Draw(group.Mesh.Mesh, instanced.InstanceMatrixLocation, group.First, group.Count);
                stats.DrawCalls++;
                continue;
            }
            // Without the shader each part is a draw of its own in Raylib's plain material.
            _pass.End();
            for (var i = 0; i < group.Count; i++)
            {
                var transform = group.Transforms[i];
                SetFallbackColor(fallback, new EngineColor(transform.M41, transform.M42, transform.M43, group.Material.Color.A));
                transform.M41 = transform.M42 = transform.M43 = 0f;
                Raylib.DrawMesh(group.Mesh.Mesh, fallback, transform);
                stats.DrawCalls++;
            }
        }
        _pass.End();
        return used;
    }

    public void Unload() => _instances.Unload();

    /// <summary>Sets the plain material's colour, for drawing without the lit shader.</summary>
    public static unsafe void SetFallbackColor(RayMaterial material, EngineColor colour) =>
        material.Maps[(int)MaterialMapIndex.Albedo].Color = WorldAxes.ToRaylib(colour);

    private Group GroupFor(GpuMesh mesh, Material material)
    {
        if (!material.IsTransparent)
        {
            var state = MaterialState.Of(material);
            // A material edited since it was chosen no longer speaks for its old state.
            if (!_representatives.TryGetValue(state, out var representative) || MaterialState.Of(representative) != state)
            {
                _representatives[state] = representative = material;
            }
            material = representative;
        }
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

        /// <summary>Where the group's matrices start in the frame's instance buffer.</summary>
        public int First { get; set; }

        /// <summary>Adds a part placed by <paramref name="transform"/> (Raylib's layout, affine) in <paramref name="colour"/>.</summary>
        public void Add(Matrix4x4 transform, EngineColor colour)
        {
            transform.M41 = colour.R;
            transform.M42 = colour.G;
            transform.M43 = colour.B;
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
