namespace Sentinel.Content.Scenes;

/// <summary>The showcase's the city blocks, the moving figures and boxes, the camera, the sun and the particles.</summary>
public static class ShowcaseCity
{
    public static void Build()
    {
    }
}
