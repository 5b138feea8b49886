namespace Sentinel.Desktop.Ui;

/// <summary>A picture's place in the interface atlas: the page's texture and the picture's corners in texture coordinates.</summary>
internal readonly record struct AtlasRegion(uint Texture, float U0, float V0, float U1, float V1)
{
    /// <summary>The texture coordinate across the picture at <paramref name="fraction"/> of its width.</summary>
    public float U(float fraction) => U0 + (U1 - U0) * fraction;

    /// <summary>The texture coordinate down the picture at <paramref name="fraction"/> of its height.</summary>
    public float V(float fraction) => V0 + (V1 - V0) * fraction;
}
