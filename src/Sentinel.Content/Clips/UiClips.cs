using Sentinel.Engine.Animation;

namespace Sentinel.Content.Clips;

/// <summary>
/// Animations of interface objects: "hint", a pulse of the object's own scale that draws the eye to
/// a control, and the full-screen fade's animator with its bool "fadeToBlack" (its states last one
/// second each, and the fade image follows the state's normalised time).
/// </summary>
public static class UiClips
{
    public const string HintName = "hint";
    public const string FadeToBlack = "fadeToBlack";

    public static AnimationClip Hint { get; } = new ClipBuilder(HintName, 0.9f)
        .Scale("", (0f, 1f, 1f, 1f), (0.5f, 1.15f, 1.15f, 1f), (1f, 1f, 1f, 1f))
        .Build();

    public static AnimatorController Fade { get; } = BuildFade();

    private static AnimatorController BuildFade()
    {
        var controller = new AnimatorController("fade").AddBool(FadeToBlack);
        var layer = controller.AddLayer("Base Layer");
        var clear = layer.AddState("Clear", new ClipBuilder("clear", 1f, WrapMode.Clamp).Build());
        var black = layer.AddState("FadeToBlack", new ClipBuilder(FadeToBlack, 1f, WrapMode.Clamp).Build());
        clear.AddTransition(black, 0f).When(FadeToBlack);
        black.AddTransition(clear, 0f).WhenNot(FadeToBlack);
        return controller;
    }
}
