/*
 * Builds one controller, in the static initializer of Pedestrian, so its users share the same
 * graph. Walk and Stumble lead to each other, both steered by a single bool.
 */
using Sentinel.Engine.Animation;
using Sentinel.Game;

namespace Sentinel.Content.Clips;

/// <summary>Animator controllers of people: a walking pedestrian who trips when its bool "Stumble" is set.</summary>
public static class HumanoidControllers
{
    public const string StumbleParameter = "Stumble";

    public static AnimatorController Pedestrian { get; } = BuildPedestrian();

    private static AnimatorController BuildPedestrian()
    {
        var controller = new AnimatorController("pedestrian").AddBool(StumbleParameter);
        var layer = controller.AddLayer("Base Layer");
        var walk = layer.AddState("Walk", HumanoidClips.Get(ClipNames.Walk));
        var stumble = layer.AddState("Stumble", HumanoidClips.Get(ClipNames.Stumble));
        walk.AddTransition(stumble, 0.1f).When(StumbleParameter);
        // Needs the bool cleared and the clip played out, so clearing it early does not cut the
        // trip short.
        stumble.AddTransition(walk, 0.4f).WhenNot(StumbleParameter).AtExitTime(1f);
        return controller;
    }
}
