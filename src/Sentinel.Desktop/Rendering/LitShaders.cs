using Raylib_cs;
using Sentinel.Engine.Rendering;
using Material = Sentinel.Engine.Rendering.Material;

namespace Sentinel.Desktop.Rendering;

/// <summary>
/// The variants of the lit shader, compiled on first use (instanced or not, per surface pattern,
/// per number of shadow taps, dry or wet), each given the frame's lighting the first time it draws in a frame.
/// A variant the driver refuses stays refused, and its geometry falls back to the plain material.
/// </summary>
public sealed class LitShaders
{
    private readonly Dictionary<(bool Instanced, SurfacePattern Pattern, int Taps, bool Wet), LitShader?> _variants = [];
    private FrameLighting? _lighting;
    private ShadowBake? _shadows;
    private long _frame;

    /// <summary>Shadow-map taps per pixel: 0 none, 1 a hard test, 4 a filtered one.</summary>
    public int ShadowTaps { get; set; } = 4;

    /// <summary>Starts a frame lit by <paramref name="lighting"/> under <paramref name="shadows"/>.</summary>
    public void BeginFrame(FrameLighting lighting, ShadowBake shadows)
    {
        _lighting = lighting;
        _shadows = shadows;
        _frame++;
    }

    /// <summary>
    /// The variant for <paramref name="material"/>, ready to draw with (frame and material values
    /// set); null when it does not compile.
    /// </summary>
    public LitShader? For(Material material, bool instanced, bool occlusionInAlpha = false)
    {
        // Moving parts cover few pixels and move on: one tap is enough for them.
        var taps = _shadows is { Ready: true } && !material.Unlit ? (instanced ? System.Math.Min(ShadowTaps, 1) : ShadowTaps) : 0;
        var wet = _lighting is { Wetness: > 0f };
        var key = (instanced, material.Pattern, taps, wet);
        if (!_variants.TryGetValue(key, out var shader))
        {
            shader = LitShader.Load(instanced, material.Pattern, taps, wet);
            _variants[key] = shader;
        }
        if (shader is null)
        {
            return null;
        }
        if (shader.FrameSet != _frame && _lighting is not null && _shadows is not null)
        {
            shader.SetFrame(_lighting, _shadows);
            shader.FrameSet = _frame;
        }
        shader.SetMaterial(material, occlusionInAlpha);
        return shader;
    }

    public void Unload()
    {
        foreach (var shader in _variants.Values)
        {
            shader?.Unload();
        }
        _variants.Clear();
    }
}
