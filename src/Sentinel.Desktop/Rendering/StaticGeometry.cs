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
/// so that the depth test spares what near buildings hide. Opaque batches carry ambient occlusion
/// baked into their vertices, and are also what the baked shadow map is made of. A scene built
/// again with the same static parts (a level restarted) keeps the merged batches: only a
/// fingerprint of the parts is taken.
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

    // How many triangles of opaque batches go to the rasteriser at a time (about 15,000 vertices of
    // boxes): its threads start on the nearest tiles while the main thread goes on with the farther ones.
    private const int HandOffTriangles = 7_500;

    private readonly List<Batch> _batches = [];
    private readonly MeshPass _pass = new();
    private int _fingerprint;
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
        var parts = StaticBatcher.PartsOf(scene.StaticRenderers);
        var fingerprint = Fingerprint(parts);
        if (fingerprint == _fingerprint && _batches.Count > 0)
        {
            TrackSources(parts);
            return false;
        }
        Unload();
        _fingerprint = fingerprint;
        TrackSources(parts);
        var watch = Stopwatch.StartNew();
        var vertices = 0;
        CasterBounds = StandingBounds(parts);
        foreach (var batch in StaticBatcher.Merge(parts, tileSize: TileSize, bakeOcclusion: true))
        {
            // Transparent surfaces may be seen from behind; only opaque ones are laid out by facing.
            var faced = batch.IsTransparent ? FacedMesh.Whole(batch.Mesh, null) : FacingSplit.Split(batch.Mesh, batch.Occlusion);
            _batches.Add(new Batch(GpuMesh.Upload(faced.Mesh, 0, faced.Occlusion), faced.Pieces, batch.Material, batch.Mesh.Bounds, batch.IsTransparent));
            vertices += batch.Mesh.VertexCount;
        }
        Log.Info($"Static geometry merged: {scene.StaticRenderers.Count} renderers into {_batches.Count} batches of {vertices} vertices in {watch.Elapsed.TotalMilliseconds:0.0} ms");
        // Tall batches (the buildings) first, so the depth test spares the ground they hide.
        _batches.Sort(static (a, b) => b.Bounds.Max.Y.CompareTo(a.Bounds.Max.Y));
        _casters.AddRange(_batches.Where(static batch => !batch.Transparent).Select(static batch => batch.Mesh));
        _distances = new float[_batches.Count];
        _order = new int[_batches.Count];
        return true;
    }

    private void TrackSources(List<StaticPart> parts)
    {
        _sourceVersions.Clear();
        foreach (var part in parts)
        {
            _sourceVersions.TryAdd(part.Mesh, part.Mesh.Version);
        }
    }

    // What makes two sets of static parts draw the same: each part's mesh (its name, size and
    // bounds), placement and material state and colour, in order.
    private static int Fingerprint(List<StaticPart> parts)
    {
        var hash = new HashCode();
        foreach (var part in parts)
        {
            hash.Add(part.Mesh.Name);
            hash.Add(part.Mesh.VertexCount);
            hash.Add(part.Mesh.Bounds);
            hash.Add(part.SubMesh);
            hash.Add(part.LocalToWorld);
            hash.Add(MaterialState.Of(part.Material));
            hash.Add(part.Material.Color);
        }
        return hash.ToHashCode();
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
    /// wholly deeper than <paramref name="hideBeyond"/> metres (where the fog has hidden everything;
    /// measured as the fog does, sparing the height the eye looks down through) and the pieces of
    /// opaque batches that face away from the eye. The opaque ones go to the rasteriser in a few
    /// hand-offs as they are drawn (<see cref="RasterHandOff"/>).
    /// </summary>
    public void Draw(LitShaders shaders, Raylib_cs.Material fallback, in ViewFrustum view, bool transparent, float hideBeyond, Vector3 eye)
    {
        var count = 0;
        for (var i = 0; i < _batches.Count; i++)
        {
            var batch = _batches[i];
            var bounds = batch.Bounds;
            if (batch.Transparent != transparent || !view.Sees(bounds.Center, bounds.Size.Length() * 0.5f))
            {
                continue;
            }
            var depth = view.NearestDepth(bounds) - FrameLighting.FogHeightRelief * MathF.Max(eye.Y - bounds.Min.Y, 0f);
            if (depth > hideBeyond)
            {
                continue;
            }
            // Flat ground goes after everything standing on it, which hides much of it.
            _distances[count] = transparent ? 0f : bounds.Size.Y < StandingHeight ? depth + FlatLast : depth;
            _order[count++] = i;
        }
        Array.Sort(_distances, _order, 0, count);
        var sinceHandOff = 0L;
        for (var k = 0; k < count; k++)
        {
            var batch = _batches[_order[k]];
            var shader = shaders.For(batch.Material, instanced: false, occlusionInAlpha: !batch.Transparent);
            var before = stats.Triangles;
            if (shader is null)
            {
                // The plain material keeps the colour of whatever it drew last.
                _pass.End();
                RenderQueue.SetFallbackColor(fallback, batch.Material.Color);
                Raylib.DrawMesh(batch.Mesh.Mesh, fallback, Matrix4x4.Identity);
                stats.DrawCalls++;
                stats.Add(batch.Mesh.TriangleCount);
            }
            else
            {
                _pass.Use(shader.RayMaterial);
                DrawPiecesFacing(batch, eye);
            }
            sinceHandOff += stats.Triangles - before;
            if (!transparent && (sinceHandOff >= HandOffTriangles || k == count - 1))
            {
                _pass.End();
                RasterHandOff.Now();
                sinceHandOff = 0;
            }
        }
        _pass.End();
    }

    public void Unload()
    {
        foreach (var batch in _batches)
        {
            batch.Mesh.Unload();
        }
        _batches.Clear();
        _casters.Clear();
        _sourceVersions.Clear();
        _fingerprint = 0;
    }

    // The pieces of a batch that do not face away from the eye, runs of them next to one another in one draw each.
    private void DrawPiecesFacing(Batch batch, Vector3 eye)
    {
        var pieces = batch.Pieces;
        for (var p = 0; p < pieces.Count; p++)
        {
            if (pieces[p].FacesAwayFrom(eye))
            {
                continue;
            }
            var start = pieces[p].Range.IndexStart;
            var end = start + pieces[p].Range.IndexCount;
            while (p + 1 < pieces.Count && pieces[p + 1].Range.IndexStart == end && !pieces[p + 1].FacesAwayFrom(eye))
            {
                end += pieces[++p].Range.IndexCount;
            }
            MeshPass.Draw(batch.Mesh.Mesh, start, end - start);
            stats.DrawCalls++;
            stats.Add((end - start) / 3);
        }
    }

    // A merged batch laid out in pieces by the way their triangles face; its bounds are the whole batch's.
    private sealed record Batch(GpuMesh Mesh, IReadOnlyList<FacingPiece> Pieces, Material Material, BoundingBox Bounds, bool Transparent);
}
