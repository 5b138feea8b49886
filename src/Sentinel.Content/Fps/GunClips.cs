using Sentinel.Engine.Animation;

namespace Sentinel.Content.Fps;

/// <summary>The held weapon's own clips, played on its mesh: the kick of a shot, the reload dip, the raise on selection, the grenade's pull.</summary>
internal static class GunClips
{
    public static AnimationClip Fire(float kickBack, float kickPitch) => new ClipBuilder("Fire", 0.16f, WrapMode.Once)
        .Move("", (0f, 0f, 0f, 0f), (0.03f, 0f, 0.004f, -kickBack), (0.16f, 0f, 0f, 0f))
        .Rotate("", (0f, 0f, 0f, 0f), (0.03f, -kickPitch, 0f, 0f), (0.16f, 0f, 0f, 0f))
        .Build();

    /// <summary>The gun dips and rolls towards the player for the magazine change, then comes back up over the step's length.</summary>
    public static AnimationClip Reload(float seconds) => new ClipBuilder("Reload", seconds, WrapMode.Once)
        .Move("", (0f, 0f, 0f, 0f), (seconds * 0.2f, -0.03f, -0.09f, 0.02f), (seconds * 0.8f, -0.03f, -0.09f, 0.02f), (seconds, 0f, 0f, 0f))
        .Rotate("", (0f, 0f, 0f, 0f), (seconds * 0.2f, 18f, -10f, 38f), (seconds * 0.5f, 24f, -10f, 42f), (seconds * 0.8f, 18f, -10f, 38f), (seconds, 0f, 0f, 0f))
        .Build();

    public static AnimationClip Ready() => new ClipBuilder("Ready", 0.45f, WrapMode.Once)
        .Move("", (0f, 0f, -0.18f, 0f), (0.45f, 0f, 0f, 0f))
        .Rotate("", (0f, 30f, 0f, 0f), (0.45f, 0f, 0f, 0f))
        .Build();

    public static AnimationClip Pull() => new ClipBuilder("Pull", 0.35f, WrapMode.Clamp)
        .Move("", (0f, 0f, 0f, 0f), (0.35f, 0.05f, 0.06f, -0.12f))
        .Build();
}
