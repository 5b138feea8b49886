using Sentinel.Content.City;

namespace Sentinel.Content.Levels;

/// <summary>Level 11: three hostages outside the bank, freed and carried off one at a time.</summary>
internal sealed class Level11ThreeHostages : LevelContent
{
    public override LevelPlan Plan { get; } = new(11, "Three Hostages", LevelKind.Dual,
        "Three hostages are held at gunpoint outside the bank. Free them one by one and carry each of them to safety.",
        Pose.Near(Landmarks.Bank, -10f, -9f, 45f))
    {
        PickUp = Pose.Near(Landmarks.Bank, 3f, -1f, 180f),
    };
}
