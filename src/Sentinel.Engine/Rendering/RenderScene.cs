using System.Runtime.CompilerServices;
using Sentinel.Engine.Core;

namespace Sentinel.Engine.Rendering;

/// <summary>
/// What a world has to draw: its enabled cameras, lights, renderers, particle systems, lines,
/// trails, blob shadows, light pools and render settings. Components enter on OnEnable and leave on OnDisable,
/// so a renderer walks these lists instead of searching the tree every frame.
/// </summary>
public sealed class RenderScene
{
    private static readonly ConditionalWeakTable<World, RenderScene> _scenes = [];

    private readonly List<Camera> _cameras = [];
    private readonly List<Light> _lights = [];
    private readonly List<RenderSettings> _settings = [];

    public IReadOnlyList<Camera> Cameras => _cameras;

    public IReadOnlyList<Light> Lights => _lights;

    /// <summary>Enabled renderers that move: drawn from their transforms every frame.</summary>
    public SlotList<MeshRenderer> DynamicRenderers { get; } = new();

    /// <summary>Enabled static renderers: merged into batches once per <see cref="StaticVersion"/>.</summary>
    public SlotList<MeshRenderer> StaticRenderers { get; } = new();

    public SlotList<ParticleSystem> ParticleSystems { get; } = new();

    public SlotList<LineRenderer> Lines { get; } = new();

    public SlotList<TrailRenderer> Trails { get; } = new();

    public SlotList<BlobShadow> BlobShadows { get; } = new();

    public SlotList<LightPool> LightPools { get; } = new();

    /// <summary>Moves whenever the set of static renderers or what they draw changes.</summary>
    public int StaticVersion { get; private set; }

    /// <summary>The render settings enabled last, or the defaults when the scene has none.</summary>
    public RenderSettings Settings => _settings.Count > 0 ? _settings[^1] : RenderSettings.Default;

    /// <summary>The camera that draws: the enabled camera of highest depth, the one enabled last on a tie.</summary>
    public Camera? ActiveCamera
    {
        get
        {
            Camera? best = null;
            foreach (var camera in _cameras)
            {
                if (best is null || camera.Depth >= best.Depth)
                {
                    best = camera;
                }
            }
            return best;
        }
    }

    /// <summary>The directional light enabled last, or null.</summary>
    public Light? Sun
    {
        get
        {
            for (var i = _lights.Count - 1; i >= 0; i--)
            {
                if (_lights[i].LightType == LightType.Directional)
                {
                    return _lights[i];
                }
            }
            return null;
        }
    }

    public static RenderScene Of(World world) => _scenes.GetValue(world, static _ => new RenderScene());

    /// <summary>The render scene of the world game code is talking to.</summary>
    public static RenderScene Current => Of(World.Current);

    internal void Add(Camera camera) => _cameras.Add(camera);

    internal void Remove(Camera camera) => _cameras.Remove(camera);

    internal void Add(Light light) => _lights.Add(light);

    internal void Remove(Light light) => _lights.Remove(light);

    internal void Add(RenderSettings settings) => _settings.Add(settings);

    internal void Remove(RenderSettings settings) => _settings.Remove(settings);

    internal void Add(MeshRenderer renderer)
    {
        if (renderer.IsStatic)
        {
            StaticRenderers.Add(renderer);
            StaticVersion++;
        }
        else
        {
            DynamicRenderers.Add(renderer);
        }
    }

    internal void Remove(MeshRenderer renderer)
    {
        if (StaticRenderers.Remove(renderer))
        {
            StaticVersion++;
        }
        else
        {
            DynamicRenderers.Remove(renderer);
        }
    }

    internal void StaticContentChanged() => StaticVersion++;
}
