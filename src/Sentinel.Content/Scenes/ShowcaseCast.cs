namespace Sentinel.Content.Scenes;

/// <summary>The showcase's the robot and the humanoids playing their clips.</summary>
public static class ShowcaseCast
{
    public static void Build()
    {
    }
}
