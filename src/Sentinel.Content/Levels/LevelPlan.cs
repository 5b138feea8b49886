namespace Sentinel.Content.Levels;

/// <summary>
/// One level's description as authored: number, title, type, objective, where the hero starts and,
/// for rescue and dual levels, where it stands to lift the person.
/// </summary>
internal sealed record LevelPlan(int Number, string Title, LevelKind Kind, string Objective, Pose Start)
{
    public int CriminalCount { get; init; }

    public Pose? PickUp { get; init; }
}
