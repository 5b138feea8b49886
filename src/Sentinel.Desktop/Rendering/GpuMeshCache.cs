using EngineMesh = Sentinel.Engine.Rendering.Mesh;

namespace Sentinel.Desktop.Rendering;

/// <summary>
/// The GPU copies of the engine meshes drawn so far, uploaded on first use and again when a mesh
/// reports a change. Copies no renderer has drawn for a while (their scene is gone) are freed.
/// </summary>
public sealed class GpuMeshCache
{
    private const int FramesKeptUnused = 600;

    private readonly Dictionary<EngineMesh, Entry> _uploads = new(ReferenceEqualityComparer.Instance);
    private readonly List<EngineMesh> _stale = [];
    private long _frame;

    public GpuMesh Get(EngineMesh mesh, int subMesh)
    {
        if (!_uploads.TryGetValue(mesh, out var entry) || entry.Parts[0].Version != mesh.Version)
        {
            if (entry is not null)
            {
                Release(entry.Parts);
            }
            var parts = new GpuMesh[mesh.SubMeshes.Count];
            for (var i = 0; i < parts.Length; i++)
            {
                parts[i] = GpuMesh.Upload(mesh, i);
            }
            entry = new Entry(parts);
            _uploads[mesh] = entry;
        }
        entry.LastUsed = _frame;
        return entry.Parts[subMesh];
    }

    /// <summary>Called once a frame: frees the copies left unused long enough.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % FramesKeptUnused != 0)
        {
            return;
        }
        foreach (var (mesh, entry) in _uploads)
        {
            if (_frame - entry.LastUsed > FramesKeptUnused)
            {
                _stale.Add(mesh);
            }
        }
        foreach (var mesh in _stale)
        {
            Release(_uploads[mesh].Parts);
            _uploads.Remove(mesh);
        }
        _stale.Clear();
    }

    public void Clear()
    {
        foreach (var entry in _uploads.Values)
        {
            Release(entry.Parts);
        }
        _uploads.Clear();
    }

    private static void Release(GpuMesh[] parts)
    {
        foreach (var part in parts)
        {
            part.Unload();
        }
    }

    private sealed class Entry(GpuMesh[] parts)
    {
        public GpuMesh[] Parts { get; } = parts;

        public long LastUsed { get; set; }
    }
}
