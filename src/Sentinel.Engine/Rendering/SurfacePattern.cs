namespace Sentinel.Engine.Rendering;

/// <summary>A procedural texture the lit shader lays over a material's colour, in world space.</summary>
public enum SurfacePattern
{
    None,

    /// <summary>Rows of windows on the walls (not on roofs): one row per storey, a pane every few metres.</summary>
    WindowBands,

    /// <summary>Parallel stripes across x (road markings, awnings).</summary>
    Stripes,

    /// <summary>A checkerboard in the xz plane (plazas, tiled floors).</summary>
    Checker,
}
