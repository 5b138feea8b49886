using Sentinel.Content.Clips;
using Sentinel.Engine.Animation;
using Sentinel.Game.Enemies;

namespace Sentinel.Content.Enemies;

/// <summary>
/// The clips an enemy plays: the humanoid library, with the numbered hit clips (the ones the hit
/// state picks) ending in <see cref="EnemyAI.PlayPreviousState"/>, so a hurt enemy goes back to
/// what it was doing. The bare hit clip, which the hit body part plays over the chase, stays as it is.
/// </summary>
public static class EnemyClipLibrary
{
    private static readonly Lazy<IReadOnlyList<AnimationClip>> _all = new(Create);

    public static IReadOnlyList<AnimationClip> All => _all.Value;

    private static List<AnimationClip> Create()
    {
        var hit = Game.Combat.EnemyClips.Humanoid.Hit;
        return [.. HumanoidClips.All.Select(clip => clip.Name.StartsWith(hit, StringComparison.Ordinal) && clip.Name != hit ? Returning(clip) : clip)];
    }

    private static AnimationClip Returning(AnimationClip clip) =>
        new(clip.Name, clip.Length, clip.WrapMode, clip.Tracks,
            [.. clip.Events, new AnimationEvent(clip.Length, nameof(EnemyAI.PlayPreviousState))], clip.RootPosition, clip.RootYaw);
}
