using Sentinel.Content.Models;
using Sentinel.Engine.Animation;

namespace Sentinel.Content.Clips;

/// <summary>Poses several clips share: lying on the back, held constant for a whole clip.</summary>
internal static class Poses
{
    /// <summary>Hips dropped to the ground and turned face up, legs and arms relaxed.</summary>
    public static ClipBuilder LyingOnBack(this ClipBuilder clip, float hipDrop = 0.86f) => clip
        .Move(Bones.Hips, (0f, 0f, -hipDrop, -0.2f), (1f, 0f, -hipDrop, -0.2f))
        .Rotate(Bones.Hips, (0f, -90f, 0f, 0f), (1f, -90f, 0f, 0f));

    /// <summary>Holds a bone at one rotation for the whole clip.</summary>
    public static ClipBuilder Hold(this ClipBuilder clip, string bone, float pitch, float yaw = 0f, float roll = 0f) =>
        clip.Rotate(bone, (0f, pitch, yaw, roll), (1f, pitch, yaw, roll));
}
