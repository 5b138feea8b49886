using Sentinel.Content.City;

namespace Sentinel.Content.Levels;

/// <summary>Level 9: thugs beating a man in the alley; fight them off, then carry him out.</summary>
internal sealed class Level09AlleyBeating : LevelContent
{
    public override LevelPlan Plan { get; } = new(9, "Alley Beating", LevelKind.Dual,
        "Thugs are beating a man in the alley. Take out all 4 of them, then pick up the victim and get him to safety.",
        Pose.Near(Landmarks.Alley, 6f, -8f, -20f))
    {
        CriminalCount = 4,
        PickUp = Pose.Near(Landmarks.Alley, 0f, 4f, 0f),
    };
}
