namespace Sentinel.Content.Scenes;

/// <summary>The showcase's the HUD: joystick, bars, timer, buttons, slider and a modal dialogue.</summary>
public static class ShowcaseHud
{
    public static void Build()
    {
    }
}
