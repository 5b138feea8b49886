/*
 * Wires six jet clips into one layer whose states are moved by bools, apart from the landing,
 * which ends on time alone. Build runs once, in the static initializer of Mount. Two transitions
 * between the same states are alternatives, while conditions chained on one transition must all
 * hold.
 */
using Sentinel.Engine.Animation;

namespace Sentinel.Content.Clips;

/// <summary>
/// The flying mount's animator ("robo_Dragon"): on the ground → "TakeOff" → hovering ("Fly") →
/// "StartFlying" → flying forward ("Flying") and back, and "Landing". The steering component that
/// only sets "isFlying" moves it between hovering and flying forward.
/// </summary>
public static class JetControllers
{
    public const string IsFlying = "isFlying";
    public const string TakeOffParameter = "TakeOff";
    public const string Fly = "Fly";
    public const string Flying = "Flying";
    public const string StartFlying = "StartFlying";
    public const string Landing = "Landing";

    public static AnimatorController Mount { get; } = Build();

    private static AnimatorController Build()
    {
        var controller = new AnimatorController("robo_Dragon")
            .AddBool(IsFlying).AddBool(TakeOffParameter).AddBool(Fly).AddBool(Flying).AddBool(StartFlying).AddBool(Landing);
        var layer = controller.AddLayer("Base Layer");
        var ground = layer.AddState("Grounded", JetClips.OnGround);
        var takeOff = layer.AddState("TakeOff", JetClips.TakeOff);
        var hover = layer.AddState("Hover", JetClips.Hover);
        var start = layer.AddState("StartFlying", JetClips.StartFlying);
        var flying = layer.AddState("Flying", JetClips.FlyingForward);
        var landing = layer.AddState("Landing", JetClips.Landing);

        ground.AddTransition(takeOff, 0.05f).When(TakeOffParameter);
        ground.AddTransition(hover, 0.3f).When(Fly);
        // Skips take-off and hover, so a caller that sets isFlying alone still leaves the ground.
        ground.AddTransition(flying, 0.4f).When(IsFlying);
        takeOff.AddTransition(hover, 0.2f).When(Fly);
        hover.AddTransition(start, 0.05f).When(StartFlying);
        hover.AddTransition(flying, 0.3f).When(Flying);
        hover.AddTransition(flying, 0.3f).When(IsFlying);
        hover.AddTransition(landing, 0.05f).When(Landing);
        start.AddTransition(flying, 0.1f).When(Flying);
        flying.AddTransition(landing, 0.1f).When(Landing);
        // Both bools must be clear because either one sends the hover back to flying; testing only
        // one would bounce between the two states while the other is set.
        flying.AddTransition(hover, 0.3f).WhenNot(Flying).WhenNot(IsFlying);
        // Waits for no bool: the 0.3 s clip plays to its end first.
        landing.AddTransition(ground, 0.1f).AtExitTime(1f);
        return controller;
    }
}
