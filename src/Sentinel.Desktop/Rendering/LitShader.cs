using Raylib_cs;
using Sentinel.Engine.Core;
using Sentinel.Engine.Rendering;
using Color = Sentinel.Engine.Rendering.Color;
using Material = Sentinel.Engine.Rendering.Material;
using RayMaterial = Raylib_cs.Material;

namespace Sentinel.Desktop.Rendering;

/// <summary>
/// One compiled variant of the lit shader (static or instanced, one pattern, a number of shadow
/// taps) with a Raylib material to draw with, its uniform locations, and the per-frame and
/// per-material values it takes.
/// </summary>
public sealed class LitShader
{
    private readonly int _emissive;
    private readonly int _unlit;
    private readonly int _occlusionInAlpha;
    private readonly int _patternColor;
    private readonly int _patternScale;
    private readonly int _sunDirection;
    private readonly int _sunColor;
    private readonly int _ambientSky;
    private readonly int _ambientEquator;
    private readonly int _ambientGround;
    private readonly int _rimColor;
    private readonly int _wetSheen;
    private readonly int _wetness;
    private readonly int _windowsOn;
    private readonly int _windowsLit;
    private readonly int _fogColor;
    private readonly int _fogShape;
    private readonly int _viewPosition;
    private readonly int _viewForward;
    private readonly int _pointCount;
    private readonly int _pointPositionRange;
    private readonly int _pointColor;
    private readonly int _pointSpot;
    private readonly int _lightViewProjection;
    private readonly int _shadowTexel;
    private readonly bool _instanced;
    private Material? _applied;
    private bool? _occlusionApplied;

    private unsafe LitShader(Shader shader, bool instanced)
    {
        _instanced = instanced;
        if (instanced)
        {
            shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
        }
        _emissive = Raylib.GetShaderLocation(shader, "emissive");
        _unlit = Raylib.GetShaderLocation(shader, "unlit");
        _occlusionInAlpha = Raylib.GetShaderLocation(shader, "occlusionInAlpha");
        _patternColor = Raylib.GetShaderLocation(shader, "patternColor");
        _patternScale = Raylib.GetShaderLocation(shader, "patternScale");
        _sunDirection = Raylib.GetShaderLocation(shader, "sunDirection");
        _sunColor = Raylib.GetShaderLocation(shader, "sunColor");
        _ambientSky = Raylib.GetShaderLocation(shader, "ambientSky");
        _ambientEquator = Raylib.GetShaderLocation(shader, "ambientEquator");
        _ambientGround = Raylib.GetShaderLocation(shader, "ambientGround");
        _rimColor = Raylib.GetShaderLocation(shader, "rimColor");
        _wetSheen = Raylib.GetShaderLocation(shader, "wetSheen");
        _wetness = Raylib.GetShaderLocation(shader, "wetness");
        _windowsOn = Raylib.GetShaderLocation(shader, "windowsOn");
        _windowsLit = Raylib.GetShaderLocation(shader, "windowsLit");
        _fogColor = Raylib.GetShaderLocation(shader, "fogColor");
        _fogShape = Raylib.GetShaderLocation(shader, "fogShape");
        _viewPosition = Raylib.GetShaderLocation(shader, "viewPosition");
        _viewForward = Raylib.GetShaderLocation(shader, "viewForward");
        _pointCount = Raylib.GetShaderLocation(shader, "pointCount");
        _pointPositionRange = Raylib.GetShaderLocation(shader, "pointPositionRange");
        _pointColor = Raylib.GetShaderLocation(shader, "pointColor");
        _pointSpot = Raylib.GetShaderLocation(shader, "pointSpot");
        _lightViewProjection = Raylib.GetShaderLocation(shader, "lightViewProjection");
        _shadowTexel = Raylib.GetShaderLocation(shader, "shadowTexel");
        RayMaterial = Raylib.LoadMaterialDefault();
        RayMaterial.Shader = shader;
    }

    /// <summary>The Raylib material that carries the shader; its diffuse colour is the material colour.</summary>
    public RayMaterial RayMaterial;

    public Shader Shader => RayMaterial.Shader;

    /// <summary>The instanced variant's attribute of instance matrices (its first column).</summary>
    public unsafe int InstanceMatrixLocation => Shader.Locs[(int)ShaderLocationIndex.MatrixModel];

    /// <summary>The frame whose values were set last (<see cref="LitShaders"/> sets each variant once a frame, on first use).</summary>
    public long FrameSet { get; set; } = -1;

    /// <summary>Compiles a variant; null (with an error in the log) when the driver refuses it.</summary>
    public static LitShader? Load(bool instanced, SurfacePattern pattern, int shadowTaps, bool wet)
    {
        var defines = LitShaderSource.Defines(instanced, pattern, shadowTaps, wet);
        var shader = Raylib.LoadShaderFromMemory(defines + LitShaderSource.Vertex, defines + LitShaderSource.Fragment);
        if (!Raylib.IsShaderValid(shader))
        {
            Log.Error($"The lit shader ({(instanced ? "instanced" : "static")}, {pattern}, {shadowTaps} shadow taps{(wet ? ", wet" : "")}) did not compile; that geometry is drawn unlit.");
            return null;
        }
        return new LitShader(shader, instanced);
    }

    public unsafe void Unload()
    {
        // The shadow map is borrowed from the bake, which frees it; Raylib would free every map's texture.
        RayMaterial.Maps[(int)MaterialMapIndex.Metalness].Texture = default;
        Raylib.UnloadMaterial(RayMaterial);
    }

    /// <summary>Sets what stays the same over the frame: the sun, ambient, weather, fog, the eye, the point lights and the shadow map.</summary>
    public unsafe void SetFrame(FrameLighting lighting, ShadowBake shadows)
    {
        var shader = Shader;
        Raylib.SetShaderValue(shader, _sunDirection, lighting.SunDirection, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, _sunColor, lighting.SunColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, _ambientSky, lighting.AmbientSky, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, _ambientEquator, lighting.AmbientEquator, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, _ambientGround, lighting.AmbientGround, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, _rimColor, lighting.RimColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, _wetSheen, lighting.WetSheen, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, _wetness, lighting.Wetness, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(shader, _windowsOn, lighting.WindowsOn, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(shader, _windowsLit, lighting.WindowsLit, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(shader, _fogColor, lighting.FogColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, _fogShape, lighting.FogShape, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, _viewPosition, lighting.ViewPosition, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, _viewForward, lighting.ViewForward, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, _pointCount, lighting.PointCount, ShaderUniformDataType.Int);
        if (lighting.PointCount > 0)
        {
            Raylib.SetShaderValueV(shader, _pointPositionRange, lighting.PointPositionRange, ShaderUniformDataType.Vec4, lighting.PointCount);
            Raylib.SetShaderValueV(shader, _pointColor, lighting.PointColor, ShaderUniformDataType.Vec4, lighting.PointCount);
            Raylib.SetShaderValueV(shader, _pointSpot, lighting.PointSpot, ShaderUniformDataType.Vec4, lighting.PointCount);
        }
        // Bound as the second material map, "texture1"; variants without shadow taps never read it.
        RayMaterial.Maps[(int)MaterialMapIndex.Metalness].Texture = shadows.Ready ? shadows.Texture : default;
        if (shadows.Ready)
        {
            Raylib.SetShaderValueMatrix(shader, _lightViewProjection, shadows.LightViewProjection);
            Raylib.SetShaderValue(shader, _shadowTexel, new System.Numerics.Vector2(1f / shadows.Size), ShaderUniformDataType.Vec2);
        }
        _applied = null;
        _occlusionApplied = null;
    }

    /// <summary>
    /// Sets a material's values, skipping the uniforms when the same material was the last one set.
    /// Instanced parts bring their own colour, so only the material's alpha applies to them.
    /// <paramref name="occlusionInAlpha"/> marks an opaque static batch whose vertex alpha is baked occlusion.
    /// </summary>
    public unsafe void SetMaterial(Material material, bool occlusionInAlpha)
    {
        var colour = _instanced ? Color.White with { A = material.Color.A } : material.Color;
        RayMaterial.Maps[(int)MaterialMapIndex.Albedo].Color = WorldAxes.ToRaylib(colour);
        var shader = Shader;
        if (_occlusionApplied != occlusionInAlpha)
        {
            _occlusionApplied = occlusionInAlpha;
            Raylib.SetShaderValue(shader, _occlusionInAlpha, occlusionInAlpha ? 1 : 0, ShaderUniformDataType.Int);
        }
        if (ReferenceEquals(material, _applied))
        {
            return;
        }
        _applied = material;
        Raylib.SetShaderValue(shader, _emissive, FrameLighting.Linear(material.Emissive), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, _unlit, material.Unlit ? 1 : 0, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(shader, _patternColor, FrameLighting.Linear(material.PatternColor), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, _patternScale, material.PatternScale, ShaderUniformDataType.Vec2);
    }
}
