using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Sentinel.Engine.Core;
using Sentinel.Engine.Rendering;
using BoundingBox = Sentinel.Engine.Rendering.BoundingBox;
using Material = Sentinel.Engine.Rendering.Material;
using Mesh = Sentinel.Engine.Rendering.Mesh;

namespace Sentinel.Desktop.Rendering;

/// <summary>
/// The scene's static renderers merged into a few large meshes per tile of the ground plan,
/// rebuilt whenever the set of static renderers changes (a scene was built or replaced) and drawn
/// with one call per batch: only the tiles in view and nearer than the fog's end, nearest first,
/// so that the depth test spares what near buildings hide. The opaque batches are also what the
/// baked shadow map is made of.
/// </summary>
public sealed class StaticGeometry(FrameStats stats)
{
    private const float StandingHeight = 0.5f;

    /// <summary>
    /// The side of a batch's square of ground: small enough that most of a town lies outside the
    /// view or the fog, large enough that the draw calls stay few (about 5 µs each here).
    /// </summary>
    public const float TileSize = 80f;

    private const float FlatLast = 1e6f;

    private readonly List<(GpuMesh Mesh, Material Material, BoundingBox Bounds, bool Transparent)> _batches = [];
    private readonly List<GpuMesh> _casters = [];
    private readonly Dictionary<Mesh, int> _sourceVersions = new(ReferenceEqualityComparer.Instance);
    private int _version = -1;
    private float[] _distances = [];
    private int[] _order = [];

    /// <summary>The opaque batches, which cast the baked shadows.</summary>
    public IReadOnlyList<GpuMesh> Casters => _casters;

    /// <summary>
    /// Bounds (engine axes) of the static parts that stand up from the ground: what casts shadows
    /// worth a map. Flat ground, however wide, would only spread the map's texels thin.
    /// </summary>
    public BoundingBox CasterBounds { get; private set; }

    /// <summary>Merges the static renderers again if they changed; true when it did.</summary>
    public bool Update(RenderScene scene)
    {
        if (scene.StaticVersion == _version && !SourceEdited())
        {
            return false;
        }
        _version = scene.StaticVersion;
        Unload();
        var watch = Stopwatch.StartNew();
        var vertices = 0;
        var parts = StaticBatcher.PartsOf(scene.StaticRenderers);
        foreach (var part in parts)
        {
            _sourceVersions.TryAdd(part.Mesh, part.Mesh.Version);
        }
        CasterBounds = StandingBounds(parts);
        foreach (var batch in StaticBatcher.Merge(parts, tileSize: TileSize))
        {
            _batches.Add((GpuMesh.Upload(batch.Mesh, 0), batch.Material, batch.Mesh.Bounds, batch.IsTransparent));
            vertices += batch.Mesh.VertexCount;
        }
        Log.Info($"Static geometry merged: {scene.StaticRenderers.Count} renderers into {_batches.Count} batches of {vertices} vertices in {watch.Elapsed.TotalMilliseconds:0.0} ms");
        // Tall batches (the buildings) first, so the depth test spares the ground they hide.
        _batches.Sort(static (a, b) => b.Bounds.Max.Y.CompareTo(a.Bounds.Max.Y));
        foreach (var (mesh, _, _, transparent) in _batches)
        {
            if (!transparent)
            {
                _casters.Add(mesh);
            }
        }
        _distances = new float[_batches.Count];
        _order = new int[_batches.Count];
        return true;
    }

    // A mesh of a static renderer edited in place (Mesh.MarkChanged) needs the batches merged again.
    private bool SourceEdited()
    {
        foreach (var (mesh, version) in _sourceVersions)
        {
            if (mesh.Version != version)
            {
                return true;
            }
        }
        return false;
    }

    private static BoundingBox StandingBounds(List<StaticPart> parts)
    {
        BoundingBox? union = null;
        foreach (var part in parts)
        {
            var bounds = part.Mesh.Bounds.Transformed(part.LocalToWorld);
            if (bounds.Size.Y >= StandingHeight)
            {
                union = union is { } sum ? new BoundingBox(Vector3.Min(sum.Min, bounds.Min), Vector3.Max(sum.Max, bounds.Max)) : bounds;
            }
        }
        return union ?? default;
    }

    /// <summary>
    /// Draws the opaque batches nearest first, or the transparent ones, leaving out those lying
    /// wholly deeper than <paramref name="hideBeyond"/> metres (where the fog has hidden everything).
    /// </summary>
    public void Draw(LitShader? shader, Raylib_cs.Material fallback, in ViewFrustum view, bool transparent, float hideBeyond)
    {
        var count = 0;
        for (var i = 0; i < _batches.Count; i++)
        {
            var (_, _, bounds, isTransparent) = _batches[i];
            if (isTransparent != transparent || !view.Sees(bounds.Center, bounds.Size.Length() * 0.5f))
            {
                continue;
            }
            var depth = view.NearestDepth(bounds);
            if (depth > hideBeyond)
            {
                continue;
            }
            // Flat ground goes after everything standing on it, which hides much of it.
            _distances[count] = transparent ? 0f : bounds.Size.Y < StandingHeight ? depth + FlatLast : depth;
            _order[count++] = i;
        }
        Array.Sort(_distances, _order, 0, count);
        for (var k = 0; k < count; k++)
        {
            var (mesh, material, _, _) = _batches[_order[k]];
            if (shader is null)
            {
                // The plain material keeps the colour of whatever it drew last.
                RenderQueue.SetFallbackColor(fallback, material.Color);
            }
            shader?.SetMaterial(material);
            Raylib.DrawMesh(mesh.Mesh, shader?.RayMaterial ?? fallback, Matrix4x4.Identity);
            stats.DrawCalls++;
            stats.Add(mesh.TriangleCount);
        }
    }

    public void Unload()
    {
        foreach (var (mesh, _, _, _) in _batches)
        {
            mesh.Unload();
        }
        _batches.Clear();
        _casters.Clear();
        _sourceVersions.Clear();
    }
}
