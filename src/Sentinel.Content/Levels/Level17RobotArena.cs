using Sentinel.Content.City;

namespace Sentinel.Content.Levels;

/// <summary>Level 17: the arena contract, waves of rogue battle robots.</summary>
internal sealed class Level17RobotArena : LevelContent
{
    public override LevelPlan Plan { get; } = new(17, "Robot Arena", LevelKind.Shooting,
        "Rogue battle robots have broken into the arena. Survive wave after wave and destroy every robot that comes at you.",
        Pose.Near(Landmarks.Arena, 0f, 8f, 0f));
}
