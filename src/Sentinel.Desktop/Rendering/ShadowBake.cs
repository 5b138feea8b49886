using System.Numerics;
using Raylib_cs;
using Sentinel.Engine.Core;
using BoundingBox = Sentinel.Engine.Rendering.BoundingBox;

namespace Sentinel.Desktop.Rendering;

/// <summary>
/// The static city's shadow map, rendered once from the sun whenever the static geometry or the
/// sun's direction changes, never per frame (a depth pass every frame halves the frame rate
/// here). Depth is packed into the colours of an ordinary render texture, which any driver can
/// sample; the lit shader compares against it to take the sun off shadowed pixels.
/// </summary>
public sealed class ShadowBake
{
    private const float SunMovedCosine = 0.9999f;

    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main()
        {
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // Depth spread over three 8-bit channels: 24 bits, as a depth buffer would keep.
    private const string FragmentSource = """
        #version 330
        out vec4 finalColor;
        void main()
        {
            vec3 encoded = fract(gl_FragCoord.z * vec3(1.0, 255.0, 65025.0));
            encoded -= encoded.yzz * vec3(1.0 / 255.0, 1.0 / 255.0, 0.0);
            finalColor = vec4(encoded, 1.0);
        }
        """;

    private RenderTexture2D _target;
    private Material _material;
    private bool _shaderLoaded;
    private bool _usable;
    private Vector3 _bakedSun;

    /// <summary>True once a map has been baked and may be sampled.</summary>
    public bool Ready { get; private set; }

    /// <summary>World (Raylib axes) to the map's clip space, in Raylib's matrix layout.</summary>
    public Matrix4x4 LightViewProjection { get; private set; }

    public Texture2D Texture => _target.Texture;

    /// <summary>The map's side in texels.</summary>
    public int Size { get; private set; }

    public void Load(int size)
    {
        var shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        if (!Raylib.IsShaderValid(shader))
        {
            Log.Error("The shadow depth shader did not compile; the city is drawn without shadows.");
            return;
        }
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = shader;
        _shaderLoaded = true;
        Resize(size);
    }

    /// <summary>
    /// Makes the map <paramref name="size"/> texels square (the graphics quality changed); true when
    /// it did, and the map must then be baked again.
    /// </summary>
    public bool Resize(int size)
    {
        if (size == Size || !_shaderLoaded)
        {
            return false;
        }
        if (_usable)
        {
            Raylib.UnloadRenderTexture(_target);
        }
        Size = size;
        _target = Raylib.LoadRenderTexture(size, size);
        _usable = Raylib.IsRenderTextureValid(_target);
        if (_usable)
        {
            // The filtered test reads a texel beyond the pixel's own: at the map's border it must not wrap round.
            Raylib.SetTextureWrap(_target.Texture, TextureWrap.Clamp);
        }
        Forget();
        return true;
    }

    public void Unload()
    {
        if (_usable)
        {
            Raylib.UnloadRenderTexture(_target);
        }
        if (_shaderLoaded)
        {
            Raylib.UnloadMaterial(_material);
        }
    }

    /// <summary>Drops the map (the scene has no sun).</summary>
    public void Forget()
    {
        Ready = false;
        _bakedSun = Vector3.Zero;
    }

    /// <summary>True when the sun has turned since the last bake (weather, time of day).</summary>
    public bool SunMoved(Vector3 sunForward) => Vector3.Dot(sunForward, _bakedSun) < SunMovedCosine;

    /// <summary>Renders <paramref name="casters"/> (static meshes in Raylib's axes) as the sun sees them.</summary>
    public void Bake(IReadOnlyList<GpuMesh> casters, BoundingBox bounds, Vector3 sunForward)
    {
        _bakedSun = sunForward;
        Ready = false;
        if (!_usable || casters.Count == 0)
        {
            return;
        }
        var centre = bounds.Center;
        var radius = MathF.Max(1f, bounds.Size.Length() * 0.5f);
        var eye = centre - sunForward * (radius + 10f);
        var up = MathF.Abs(sunForward.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var view = new Camera3D(WorldAxes.ToRaylib(eye), WorldAxes.ToRaylib(centre), WorldAxes.ToRaylib(up), 2f * radius, CameraProjection.Orthographic);

        Raylib.BeginTextureMode(_target);
        Raylib.ClearBackground(Color.White);
        Raylib.BeginMode3D(view);
        // The whole city in one square, deep enough for all of it (Raylib's own depth range is fixed).
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(-radius, radius, -radius, radius, 1.0, 2.0 * radius + 20.0);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        LightViewProjection = Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());
        Rlgl.DisableColorBlend();
        foreach (var caster in casters)
        {
            Raylib.DrawMesh(caster.Mesh, _material, Matrix4x4.Identity);
        }
        Rlgl.EnableColorBlend();
        Raylib.EndMode3D();
        Raylib.EndTextureMode();
        Ready = true;
    }
}
