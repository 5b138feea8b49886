/*
 * Supplies level 19's plan alone; the inherited Fill contributes nothing to the frame.
 */
using Sentinel.Content.City;

namespace Sentinel.Content.Levels;

/// <summary>Level 19: a gang harassing a woman at the park.</summary>
internal sealed class Level19Harassment : LevelContent
{
    /// <summary>
    /// Dual is its own bit, so LevelFrame.Create sets only isDualLevel; a non-null PickUp adds the
    /// "PickUpPosition" marker.
    /// </summary>
    public override LevelPlan Plan { get; } = new(19, "Harassment", LevelKind.Dual,
        "A gang is harassing a woman at the park gates. Drive them off and carry her somewhere safe.",
        Pose.Near(Landmarks.Park, 12f, -9f, -45f))
    {
        PickUp = Pose.Near(Landmarks.Park, -2f, -1f, 180f),
    };
}
