using System.Numerics;
using Raylib_cs;
using Sentinel.Engine.Core;
using Sentinel.Engine.Rendering;
using Color = Sentinel.Engine.Rendering.Color;
using Material = Sentinel.Engine.Rendering.Material;
using RayMaterial = Raylib_cs.Material;

namespace Sentinel.Desktop.Rendering;

/// <summary>
/// One variant of the lit shader (static or instanced) with a Raylib material to draw with,
/// its uniform locations, and the per-frame and per-material values it takes.
/// </summary>
public sealed class LitShader
{
    private readonly int _emissive;
    private readonly int _unlit;
    private readonly int _pattern;
    private readonly int _patternColor;
    private readonly int _patternScale;
    private readonly int _sunDirection;
    private readonly int _sunColor;
    private readonly int _ambientSky;
    private readonly int _ambientEquator;
    private readonly int _ambientGround;
    private readonly int _fogColor;
    private readonly int _fogRange;
    private readonly int _viewPosition;
    private readonly int _viewForward;
    private readonly int _pointCount;
    private readonly int _pointPositionRange;
    private readonly int _pointColor;
    private readonly int _pointSpot;
    private readonly int _lightViewProjection;
    private readonly int _shadows;
    private readonly bool _instanced;
    private Material? _applied;

    private unsafe LitShader(Shader shader, bool instanced)
    {
        _instanced = instanced;
        if (instanced)
        {
            shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
        }
        _emissive = Raylib.GetShaderLocation(shader, "emissive");
        _unlit = Raylib.GetShaderLocation(shader, "unlit");
        _pattern = Raylib.GetShaderLocation(shader, "pattern");
        _patternColor = Raylib.GetShaderLocation(shader, "patternColor");
        _patternScale = Raylib.GetShaderLocation(shader, "patternScale");
        _sunDirection = Raylib.GetShaderLocation(shader, "sunDirection");
        _sunColor = Raylib.GetShaderLocation(shader, "sunColor");
        _ambientSky = Raylib.GetShaderLocation(shader, "ambientSky");
        _ambientEquator = Raylib.GetShaderLocation(shader, "ambientEquator");
        _ambientGround = Raylib.GetShaderLocation(shader, "ambientGround");
        _fogColor = Raylib.GetShaderLocation(shader, "fogColor");
        _fogRange = Raylib.GetShaderLocation(shader, "fogRange");
        _viewPosition = Raylib.GetShaderLocation(shader, "viewPosition");
        _viewForward = Raylib.GetShaderLocation(shader, "viewForward");
        _pointCount = Raylib.GetShaderLocation(shader, "pointCount");
        _pointPositionRange = Raylib.GetShaderLocation(shader, "pointPositionRange");
        _pointColor = Raylib.GetShaderLocation(shader, "pointColor");
        _pointSpot = Raylib.GetShaderLocation(shader, "pointSpot");
        _lightViewProjection = Raylib.GetShaderLocation(shader, "lightViewProjection");
        _shadows = Raylib.GetShaderLocation(shader, "shadows");
        RayMaterial = Raylib.LoadMaterialDefault();
        RayMaterial.Shader = shader;
    }

    /// <summary>The Raylib material that carries the shader; its diffuse colour is the material colour.</summary>
    public RayMaterial RayMaterial;

    public Shader Shader => RayMaterial.Shader;

    /// <summary>Compiles a variant; null (with an error in the log) when the driver refuses it.</summary>
    public static LitShader? Load(bool instanced)
    {
        var defines = "#version 330\n" + (instanced ? LitShaderSource.InstancedDefine : "");
        var shader = Raylib.LoadShaderFromMemory(defines + LitShaderSource.Vertex, defines + LitShaderSource.Fragment);
        if (!Raylib.IsShaderValid(shader))
        {
            Log.Error($"The {(instanced ? "instanced" : "static")} lit shader did not compile; that geometry is drawn unlit.");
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

    /// <summary>Sets what stays the same over the frame: the sun, ambient, fog, the eye and the point lights.</summary>
    public void SetFrame(FrameLighting lighting)
    {
        var shader = Shader;
        Raylib.SetShaderValue(shader, _sunDirection, lighting.SunDirection, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, _sunColor, lighting.SunColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, _ambientSky, lighting.AmbientSky, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, _ambientEquator, lighting.AmbientEquator, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, _ambientGround, lighting.AmbientGround, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, _fogColor, lighting.FogColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, _fogRange, lighting.FogRange, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(shader, _viewPosition, lighting.ViewPosition, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, _viewForward, lighting.ViewForward, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, _pointCount, lighting.PointCount, ShaderUniformDataType.Int);
        if (lighting.PointCount > 0)
        {
            Raylib.SetShaderValueV(shader, _pointPositionRange, lighting.PointPositionRange, ShaderUniformDataType.Vec4, lighting.PointCount);
            Raylib.SetShaderValueV(shader, _pointColor, lighting.PointColor, ShaderUniformDataType.Vec4, lighting.PointCount);
            Raylib.SetShaderValueV(shader, _pointSpot, lighting.PointSpot, ShaderUniformDataType.Vec4, lighting.PointCount);
        }
        _applied = null;
    }

    /// <summary>Samples the baked shadow map when it is ready (bound as the second material map, "texture1").</summary>
    public unsafe void SetShadows(ShadowBake bake)
    {
        var ready = bake.Ready;
        Raylib.SetShaderValue(Shader, _shadows, ready ? 1 : 0, ShaderUniformDataType.Int);
        RayMaterial.Maps[(int)MaterialMapIndex.Metalness].Texture = ready ? bake.Texture : default;
        if (ready)
        {
            Raylib.SetShaderValueMatrix(Shader, _lightViewProjection, bake.LightViewProjection);
        }
    }

    /// <summary>
    /// Sets a material's values, skipping the uniforms when the same material was the last one set.
    /// Instanced parts bring their own colour, so only the material's alpha applies to them.
    /// </summary>
    public unsafe void SetMaterial(Material material)
    {
        var colour = _instanced ? Color.White with { A = material.Color.A } : material.Color;
        RayMaterial.Maps[(int)MaterialMapIndex.Albedo].Color = WorldAxes.ToRaylib(colour);
        if (ReferenceEquals(material, _applied))
        {
            return;
        }
        _applied = material;
        var shader = Shader;
        Raylib.SetShaderValue(shader, _emissive, WorldAxes.Rgb(material.Emissive), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, _unlit, material.Unlit ? 1 : 0, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(shader, _pattern, (int)material.Pattern, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(shader, _patternColor, WorldAxes.Rgb(material.PatternColor), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, _patternScale, material.PatternScale, ShaderUniformDataType.Vec2);
    }
}
