using Raylib_cs;
using Sentinel.Engine.Core;
using Sentinel.Engine.Hosting;
using Sentinel.Engine.Math;
using Sentinel.Engine.Rendering;
using Sentinel.Engine.Storage;
using Sentinel.Game.State;
using Camera = Sentinel.Engine.Rendering.Camera;
using RayMaterial = Raylib_cs.Material;

namespace Sentinel.Desktop.Rendering;

/// <summary>
/// Draws the 3D scene as the active camera sees it: the merged static geometry under its baked
/// shadows, the moving renderers in instanced batches, the sky, blob shadows and light pools,
/// transparent surfaces, then particles, lines and trails. The graphics quality in force decides
/// the shadows and the resolution drawn at (below full, the scene is drawn into a smaller target
/// and stretched over the window). It reads the scene and never changes it.
/// </summary>
public sealed class SceneLayer : IDrawLayer
{
    private readonly World _world;
    private readonly GpuMeshCache _meshes = new();
    private readonly FrameLighting _lighting = new();
    private readonly ShadowBake _shadows = new();
    private readonly LitShaders _shaders = new();
    private readonly RenderQueue _queue;
    private readonly StaticGeometry _staticGeometry;
    private readonly BillboardBatch _billboards;
    private readonly ScaledTarget _target = new();
    private RayMaterial _plain;

    public SceneLayer(World world)
    {
        _world = world;
        _queue = new RenderQueue(_meshes, Stats);
        _staticGeometry = new StaticGeometry(Stats);
        _billboards = new BillboardBatch(Stats);
    }

    public FrameStats Stats { get; } = new();

    public void Load()
    {
        _plain = Raylib.LoadMaterialDefault();
        _billboards.Load();
        _shadows.Load(System.Math.Max(GraphicsQuality.Current.ShadowMapSize, 256));
    }

    public void Unload()
    {
        _staticGeometry.Unload();
        _queue.Unload();
        _shadows.Unload();
        _billboards.Unload();
        _target.Unload();
        _meshes.Clear();
        _shaders.Unload();
        Raylib.UnloadMaterial(_plain);
    }

    public void Draw()
    {
        Stats.BeginFrame();
        var scene = RenderScene.Of(_world);
        var camera = scene.ActiveCamera;
        if (camera is null)
        {
            // Nothing to look through: a screen of interface only, or the frames between two scenes.
            Raylib.ClearBackground(Raylib_cs.Color.Black);
        }
        else
        {
            // The settings page may change it at any moment; a read is a dictionary look-up.
            var quality = GraphicsQuality.Current = GraphicsQuality.For(Prefs.GetInt(MyPlayerPrefs.GraphicsQuality, MyPlayerPrefs.DefaultGraphicsQuality));
            var scaled = _target.Begin(quality.RenderScale);
            DrawScene(scene, camera, quality);
            if (scaled)
            {
                _target.EndAndPresent();
                Stats.DrawCalls++;
            }
        }
        _meshes.EndFrame();
        Stats.EndFrame();
        Stats.DrawOverlay();
    }

    private void DrawScene(RenderScene scene, Camera camera, GraphicsQuality quality)
    {
        var settings = scene.Settings;
        Raylib.ClearBackground(WorldAxes.ToRaylib(settings.SkyHorizon));
        var rebuilt = _staticGeometry.Update(scene);
        UpdateShadows(scene, rebuilt, quality);
        var view = new ViewFrustum(camera, Camera.Aspect, Screen.Height);
        var hideBeyond = settings.Fog ? settings.FogEnd : float.PositiveInfinity;
        var eye = camera.Transform.Position;

        BeginCamera(camera);
        _lighting.Gather(scene, camera.Transform.Position, camera.Transform.Forward);
        _shaders.ShadowTaps = quality.ShadowTaps;
        _shaders.BeginFrame(_lighting, _shadows);
        // Opaque surfaces need no blending, and blending makes every pixel read the frame back.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        _staticGeometry.Draw(_shaders, _plain, view, transparent: false, hideBeyond, eye);
        _queue.Collect(scene.DynamicRenderers, view, hideBeyond, eye.Y);
        _queue.DrawOpaque(_shaders, _plain);
        SkyBackdrop.Draw(camera, settings, Camera.Aspect);
        Stats.DrawCalls++;
        Rlgl.EnableColorBlend();
        _billboards.DrawShadows(scene);
        _billboards.DrawLightPools(scene, camera);
        // Transparent surfaces blend over everything opaque and do not hide one another.
        Rlgl.DisableDepthMask();
        _staticGeometry.Draw(_shaders, _plain, view, transparent: true, hideBeyond, eye);
        _queue.DrawTransparent(_shaders, _plain);
        Rlgl.EnableDepthMask();
        _billboards.DrawEffects(scene, camera);
        Raylib.EndMode3D();
    }

    private void UpdateShadows(RenderScene scene, bool staticRebuilt, GraphicsQuality quality)
    {
        var sun = scene.Sun;
        var resized = quality.Shadows && _shadows.Resize(quality.ShadowMapSize);
        if (sun is null || !scene.Settings.BakedShadows || !quality.Shadows)
        {
            _shadows.Forget();
        }
        else if (staticRebuilt || resized || !_shadows.Ready || _shadows.SunMoved(sun.Transform.Forward))
        {
            _shadows.Bake(_staticGeometry.Casters, _staticGeometry.CasterBounds, sun.Transform.Forward);
        }
    }

    // Raylib's 3D mode with the camera's own clip planes (Raylib's default ones are fixed).
    private static void BeginCamera(Camera camera)
    {
        var transform = camera.Transform;
        var eye = transform.Position;
        var view = new Camera3D(WorldAxes.ToRaylib(eye), WorldAxes.ToRaylib(eye + transform.Forward),
            WorldAxes.ToRaylib(transform.Up), camera.FieldOfView, CameraProjection.Perspective);
        Raylib.BeginMode3D(view);
        var near = MathF.Max(0.01f, camera.NearClipPlane);
        var far = MathF.Max(near + 0.01f, camera.FarClipPlane);
        var top = near * MathF.Tan(camera.FieldOfView * 0.5f * Mathf.Deg2Rad);
        var right = top * Camera.Aspect;
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Frustum(-right, right, -top, top, near, far);
        Rlgl.MatrixMode(MatrixMode.ModelView);
    }
}
