namespace Sentinel.Desktop.Ui;

/// <summary>
/// What one frame of the interface cost: milliseconds on the main thread (building the quads and
/// handing them to the GPU), the draws and quads handed over, the window pixels they cover (each
/// blended by the rasteriser's threads) and the texts laid out again.
/// </summary>
public readonly record struct UiFrameCost(double Milliseconds, int DrawCalls, int Quads, double Pixels, int TextsLaidOut);
