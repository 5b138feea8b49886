/*
 * Fixes one spelling for each joint name, so that model code can look joints up in a skeleton by
 * string, and gathers the names in one list.
 */
namespace Sentinel.Content.Models;

/// <summary>The bone names of the biped skeleton shared by humanoids, the hero robot and battle robots; clips name these.</summary>
public static class Bones
{
    public const string Hips = "Hips";
    public const string Spine = "Spine";
    public const string Chest = "Chest";
    public const string Neck = "Neck";
    public const string Head = "Head";
    /// <summary>
    /// RobotModel also forms limb names by joining a side and a part, "Left" + "UpperArm", so a
    /// changed value here would break that lookup without a compile error.
    /// </summary>
    public const string LeftUpperArm = "LeftUpperArm";
    public const string LeftLowerArm = "LeftLowerArm";
    public const string LeftHand = "LeftHand";
    public const string RightUpperArm = "RightUpperArm";
    public const string RightLowerArm = "RightLowerArm";
    public const string RightHand = "RightHand";
    public const string LeftUpperLeg = "LeftUpperLeg";
    public const string LeftLowerLeg = "LeftLowerLeg";
    public const string LeftFoot = "LeftFoot";
    public const string RightUpperLeg = "RightUpperLeg";
    public const string RightLowerLeg = "RightLowerLeg";
    public const string RightFoot = "RightFoot";

    /// <summary>
    /// Built once, by hand: a new constant must be added here too. Runs from hips to head, then
    /// down each limb.
    /// </summary>
    public static IReadOnlyList<string> All { get; } =
    [
        Hips, Spine, Chest, Neck, Head, LeftUpperArm, LeftLowerArm, LeftHand, RightUpperArm, RightLowerArm, RightHand,
        LeftUpperLeg, LeftLowerLeg, LeftFoot, RightUpperLeg, RightLowerLeg, RightFoot,
    ];
}
