using Sentinel.Content.Models;
using Sentinel.Engine.Animation;

namespace Sentinel.Content.Clips;

/// <summary>
/// The flying mount's clips: the hull's moves for its animator (on the ground, taking off, hovering,
/// starting to fly, flying forward, landing), and "Flying", the rotor spin its model's clip player
/// plays (a speed handler runs it at 20).
/// </summary>
public static class JetClips
{
    public const string RotorSpinName = "Flying";

    public static AnimationClip OnGround { get; } = new ClipBuilder("jetGrounded", 1f)
        .Move(JetModel.BodyName, (0f, 0f, 0f, 0f), (1f, 0f, 0f, 0f))
        .Rotate(JetModel.BodyName, (0f, 0f, 0f, 0f), (1f, 0f, 0f, 0f))
        .Build();

    public static AnimationClip TakeOff { get; } = new ClipBuilder("jetTakeOff", 0.3f, WrapMode.Clamp)
        .Move(JetModel.BodyName, Ease.Out, (0f, 0f, 0f, 0f), (1f, 0f, 0.35f, 0f))
        .Rotate(JetModel.BodyName, (0f, 0f, 0f, 0f), (1f, -6f, 0f, 0f))
        .Build();

    public static AnimationClip Hover { get; } = new ClipBuilder("jetHover", 2f)
        .Oscillate(JetModel.BodyName, TrackProperty.Position, new(0f, 0.35f, 0f), new(0f, 0.08f, 0f))
        .Oscillate(JetModel.BodyName, TrackProperty.Rotation, new(-2f, 0f, 0f), new(1.5f, 0f, 3f), 0.25f)
        .Build();

    public static AnimationClip StartFlying { get; } = new ClipBuilder("jetStartFlying", 0.1f, WrapMode.Clamp)
        .Move(JetModel.BodyName, (0f, 0f, 0.35f, 0f), (1f, 0f, 0.35f, 0f))
        .Rotate(JetModel.BodyName, (0f, -2f, 0f, 0f), (1f, 10f, 0f, 0f))
        .Build();

    public static AnimationClip FlyingForward { get; } = new ClipBuilder("jetFlying", 1.5f)
        .Oscillate(JetModel.BodyName, TrackProperty.Position, new(0f, 0.35f, 0f), new(0f, 0.05f, 0f))
        .Oscillate(JetModel.BodyName, TrackProperty.Rotation, new(14f, 0f, 0f), new(1f, 0f, 2f))
        .Build();

    public static AnimationClip Landing { get; } = new ClipBuilder("jetLanding", 0.3f, WrapMode.Clamp)
        .Move(JetModel.BodyName, Ease.In, (0f, 0f, 0.35f, 0f), (1f, 0f, 0f, 0f))
        .Rotate(JetModel.BodyName, (0f, -2f, 0f, 0f), (1f, 0f, 0f, 0f))
        .Build();

    /// <summary>One slow turn of both rotors per pass; sped up it reads as a spinning rotor.</summary>
    public static AnimationClip RotorSpin { get; } = new ClipBuilder(RotorSpinName, 2f)
        .Rotate(JetModel.MainRotorName, Ease.Linear, (0f, 0f, 0f, 0f), (1f / 3f, 0f, 120f, 0f), (2f / 3f, 0f, 240f, 0f), (1f, 0f, 360f, 0f))
        .Rotate(JetModel.TailRotorName, Ease.Linear, (0f, 0f, 0f, 0f), (1f / 3f, 240f, 0f, 0f), (2f / 3f, 480f, 0f, 0f), (1f, 720f, 0f, 0f))
        .Build();

    public static IReadOnlyList<AnimationClip> All { get; } = [OnGround, TakeOff, Hover, StartFlying, FlyingForward, Landing, RotorSpin];
}
