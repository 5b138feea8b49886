namespace Sentinel.Desktop;

/// <summary>One pass of the window's frame (the 3D scene, the user interface, overlays), drawn in order.</summary>
public interface IDrawLayer
{
    /// <summary>Loads what the layer needs on the GPU; the window is open.</summary>
    void Load();

    /// <summary>Draws the layer between the window's begin and end of drawing.</summary>
    void Draw();

    void Unload();
}
