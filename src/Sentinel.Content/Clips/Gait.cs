using System.Numerics;
using Sentinel.Content.Models;
using Sentinel.Engine.Animation;

namespace Sentinel.Content.Clips;

/// <summary>
/// The numbers of a biped's stepping cycle: how far thighs, knees, arms and elbows swing (degrees),
/// how much the hips bob (metres), the forward lean, and the ground covered per pass (root motion).
/// Positive pitch swings a hanging limb backwards and bends a knee; negative bends an elbow forwards.
/// </summary>
public sealed record Gait(float Length, float Thigh, float Knee, float Arm, float Elbow, float Bob, float Lean, float Stride)
{
    public static Gait Walk { get; } = new(1.1f, 24f, 38f, 22f, 18f, 0.03f, 4f, 1.5f);

    public static Gait Run { get; } = new(0.68f, 42f, 80f, 40f, 75f, 0.06f, 14f, 3.4f);

    /// <summary>Adds the stepping tracks to a clip; the left leg starts moving back, the right arm with it.</summary>
    public ClipBuilder AddTo(ClipBuilder clip, bool swingArms = true)
    {
        clip.Oscillate(Bones.LeftUpperLeg, TrackProperty.Rotation, Vector3.Zero, new(Thigh, 0f, 0f))
            .Oscillate(Bones.RightUpperLeg, TrackProperty.Rotation, Vector3.Zero, new(Thigh, 0f, 0f), 0.5f)
            .Oscillate(Bones.LeftLowerLeg, TrackProperty.Rotation, new(Knee * 0.5f, 0f, 0f), new(Knee * 0.5f, 0f, 0f), 0.75f)
            .Oscillate(Bones.RightLowerLeg, TrackProperty.Rotation, new(Knee * 0.5f, 0f, 0f), new(Knee * 0.5f, 0f, 0f), 0.25f)
            .Oscillate(Bones.LeftFoot, TrackProperty.Rotation, Vector3.Zero, new(-Thigh * 0.4f, 0f, 0f), 0.1f)
            .Oscillate(Bones.RightFoot, TrackProperty.Rotation, Vector3.Zero, new(-Thigh * 0.4f, 0f, 0f), 0.6f)
            .Oscillate(Bones.Hips, TrackProperty.Position, Vector3.Zero, new(0f, Bob, 0f), 0.75f, cycles: 2)
            .Oscillate(Bones.Hips, TrackProperty.Rotation, Vector3.Zero, new(0f, Thigh * 0.2f, 0f), 0.25f)
            .Oscillate(Bones.Spine, TrackProperty.Rotation, new(Lean, 0f, 0f), new(0f, -Thigh * 0.25f, 0f), 0.25f);
        if (swingArms)
        {
            clip.Oscillate(Bones.LeftUpperArm, TrackProperty.Rotation, new(0f, 0f, -6f), new(-Arm, 0f, 0f), 0.5f)
                .Oscillate(Bones.RightUpperArm, TrackProperty.Rotation, new(0f, 0f, 6f), new(-Arm, 0f, 0f))
                .Oscillate(Bones.LeftLowerArm, TrackProperty.Rotation, new(-Elbow, 0f, 0f), new(-Elbow * 0.3f, 0f, 0f), 0.5f)
                .Oscillate(Bones.RightLowerArm, TrackProperty.Rotation, new(-Elbow, 0f, 0f), new(-Elbow * 0.3f, 0f, 0f));
        }
        return clip.RootMotion(new Vector3(0f, 0f, Stride));
    }

    /// <summary>A looping clip of this gait.</summary>
    public AnimationClip Clip(string name) => AddTo(new ClipBuilder(name, Length)).Build();

    public Gait Scaled(float speed, float swing) =>
        this with { Length = Length / speed, Thigh = Thigh * swing, Arm = Arm * swing, Stride = Stride * swing };
}
