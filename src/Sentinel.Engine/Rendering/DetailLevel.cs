namespace Sentinel.Engine.Rendering;

/// <summary>
/// Picks the mesh a moving renderer draws by how large it appears: below
/// <see cref="LowDetailPixels"/> of on-screen radius its <see cref="Mesh.LowDetail"/> stands in,
/// since every vertex of every instance costs time each frame and a few pixels cannot show the
/// difference; below <see cref="HiddenPixels"/> (an eye, a button, a badge across the street) nothing is drawn.
/// </summary>
public static class DetailLevel
{
    /// <summary>The on-screen radius, in pixels, under which the low-detail mesh is drawn.</summary>
    public const float LowDetailPixels = 16f;

    /// <summary>
    /// The on-screen radius, in pixels, under which a part is left out: it would cover a pixel or
    /// two at most, which the rasteriser without smoothing shows one frame and drops the next anyway.
    /// </summary>
    public const float HiddenPixels = 1f;

    /// <summary>The mesh to draw for a renderer of <paramref name="mesh"/> whose bounds cover <paramref name="pixelRadius"/> pixels; null for none.</summary>
    public static Mesh? For(Mesh mesh, float pixelRadius) =>
        pixelRadius < HiddenPixels ? null : pixelRadius < LowDetailPixels && mesh.LowDetail is { } low ? low : mesh;

    /// <summary>
    /// The radius in pixels of a sphere of <paramref name="radius"/> at <paramref name="distance"/> from the eye,
    /// seen through a vertical field of view of <paramref name="fieldOfView"/> degrees on a screen <paramref name="screenHeight"/> pixels tall.
    /// </summary>
    public static float PixelRadius(float radius, float distance, float fieldOfView, float screenHeight)
    {
        if (distance <= radius)
        {
            return float.PositiveInfinity;
        }
        var tanHalf = MathF.Tan(fieldOfView * 0.5f * MathF.PI / 180f);
        return radius / (distance * tanHalf) * screenHeight * 0.5f;
    }
}
