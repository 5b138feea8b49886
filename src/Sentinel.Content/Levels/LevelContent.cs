namespace Sentinel.Content.Levels;

/// <summary>
/// One level's content, found in <see cref="LevelRegistry"/>: its description and, for a level
/// with content of its own, what it builds into its frame and hands to the hub, HUD and skip button.
/// </summary>
internal abstract class LevelContent
{
    public abstract LevelPlan Plan { get; }

    /// <summary>Fills the level's "MissionArea"; a level with nothing of its own contributes nothing.</summary>
    public virtual LevelContribution Fill(LevelFrame frame, LevelContext context) => LevelContribution.None;
}
