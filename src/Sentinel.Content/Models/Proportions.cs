namespace Sentinel.Content.Models;

/// <summary>Lengths of a biped skeleton in metres; the joints are placed from these.</summary>
public sealed record Proportions(
    float UpperLeg, float LowerLeg, float FootHeight, float HipHalfWidth,
    float Spine, float Chest, float Neck, float ShoulderHalfWidth, float UpperArm, float LowerArm)
{
    public static Proportions Adult { get; } = new(0.44f, 0.42f, 0.08f, 0.1f, 0.14f, 0.18f, 0.16f, 0.2f, 0.29f, 0.26f);

    /// <summary>Hip joint height above the soles.</summary>
    public float HipHeight => UpperLeg + LowerLeg + FootHeight + 0.05f;

    /// <summary>Every length scaled by <paramref name="height"/>; shoulders and hips also by <paramref name="width"/>.</summary>
    public Proportions Scaled(float height, float width) => new(
        UpperLeg * height, LowerLeg * height, FootHeight * height, HipHalfWidth * height * width,
        Spine * height, Chest * height, Neck * height, ShoulderHalfWidth * height * width, UpperArm * height, LowerArm * height);
}
