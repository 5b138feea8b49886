namespace Sentinel.Content.Scenes;

/// <summary>
/// A test bench of the engine's services in one view: a few lit city blocks with moving figures,
/// particles, animated characters and a HUD of every kind of control.
/// </summary>
public static class ShowcaseScene
{
    public const string Name = "showcase";

    public static void Build()
    {
        ShowcaseCity.Build();
        ShowcaseCast.Build();
        ShowcaseHud.Build();
    }
}
