using Raylib_cs;
using Sentinel.Engine.Core;
using Sentinel.Engine.Hosting;
using Sentinel.Engine.Math;
using Sentinel.Engine.Rendering;
using Camera = Sentinel.Engine.Rendering.Camera;
using RayMaterial = Raylib_cs.Material;

namespace Sentinel.Desktop.Rendering;

/// <summary>
/// Draws the 3D scene as the active camera sees it: the merged static geometry under its baked
/// shadows, the moving renderers in instanced batches, the sky, blob shadows, transparent
/// surfaces, then particles, lines and trails. It reads the scene and never changes it.
/// </summary>
public sealed class SceneLayer : IDrawLayer
{
    private readonly World _world;
    private readonly GpuMeshCache _meshes = new();
    private readonly FrameLighting _lighting = new();
    private readonly ShadowBake _shadows = new();
    private readonly RenderQueue _queue;
    private readonly StaticGeometry _staticGeometry;
    private readonly BillboardBatch _billboards;
    private LitShader? _static;
    private LitShader? _instanced;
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
        _static = LitShader.Load(instanced: false);
        _instanced = LitShader.Load(instanced: true);
        _plain = Raylib.LoadMaterialDefault();
        _billboards.Load();
        _shadows.Load();
    }

    public void Unload()
    {
        _staticGeometry.Unload();
        _shadows.Unload();
        _billboards.Unload();
        _meshes.Clear();
        _static?.Unload();
        _instanced?.Unload();
        Raylib.UnloadMaterial(_plain);
    }

    public void Draw()
    {
        Stats.BeginFrame();
        var scene = RenderScene.Of(_world);
        var camera = scene.ActiveCamera;
        var settings = scene.Settings;
        if (camera is null)
        {
            // Nothing to look through: a screen of interface only, or the frames between two scenes.
            Raylib.ClearBackground(Raylib_cs.Color.Black);
        }
        else
        {
            DrawScene(scene, camera, settings);
        }
        _meshes.EndFrame();
        Stats.EndFrame();
        Stats.DrawOverlay();
    }

    private void DrawScene(RenderScene scene, Camera camera, RenderSettings settings)
    {
        Raylib.ClearBackground(WorldAxes.ToRaylib(settings.SkyHorizon));
        var rebuilt = _staticGeometry.Update(scene);
        UpdateShadows(scene, rebuilt);
        var view = new ViewFrustum(camera, Camera.Aspect, Screen.Height);
        var hideBeyond = settings.Fog ? settings.FogEnd : float.PositiveInfinity;

        BeginCamera(camera);
        _lighting.Gather(scene, camera.Transform.Position, camera.Transform.Forward);
        _static?.SetFrame(_lighting);
        _instanced?.SetFrame(_lighting);
        _static?.SetShadows(_shadows);
        _instanced?.SetShadows(_shadows);
        // Opaque surfaces need no blending, and blending makes every pixel read the frame back.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        _staticGeometry.Draw(_static, _plain, view, transparent: false, hideBeyond);
        _queue.Collect(scene.DynamicRenderers, view);
        _queue.DrawOpaque(_instanced, _plain);
        SkyBackdrop.Draw(camera, settings, Camera.Aspect);
        Stats.DrawCalls++;
        Rlgl.EnableColorBlend();
        _billboards.DrawShadows(scene);
        // Transparent surfaces blend over everything opaque and do not hide one another.
        Rlgl.DisableDepthMask();
        _staticGeometry.Draw(_static, _plain, view, transparent: true, hideBeyond);
        _queue.DrawTransparent(_instanced, _plain);
        Rlgl.EnableDepthMask();
        _billboards.DrawEffects(scene, camera);
        Raylib.EndMode3D();
    }

    private void UpdateShadows(RenderScene scene, bool staticRebuilt)
    {
        var sun = scene.Sun;
        if (sun is null || !scene.Settings.BakedShadows)
        {
            _shadows.Forget();
        }
        else if (staticRebuilt || _shadows.SunMoved(sun.Transform.Forward))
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
