namespace Sentinel.Engine.Hosting;

/// <summary>The size of the drawing surface in pixels; the window backend keeps it current.</summary>
public static class Screen
{
    public const int ReferenceWidth = 1280;
    public const int ReferenceHeight = 720;

    public static int Width { get; set; } = ReferenceWidth;

    public static int Height { get; set; } = ReferenceHeight;

    public static bool FullScreen { get; set; }
}
