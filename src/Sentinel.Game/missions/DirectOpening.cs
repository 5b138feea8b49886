using System.Collections;

namespace Sentinel.Game.Missions;

/// <summary>
/// The opening of a level without a cut scene (the training): a moment after the level starts the
/// objective is asked for.
/// </summary>
public sealed class DirectOpening : MissionScript
{
    public delegate void ShowObjective();

    public static event ShowObjective? ShowLevelObjective;

    /// <summary>Seconds between the level's start and its objective, so the player sees where the robot stands.</summary>
    public float openingWait = 1f;

    protected override int Track => NoTrack;

    protected override void Start() => Play(Opening());

    private IEnumerator Opening()
    {
        yield return Wait(openingWait);
    }

    protected override void HandOver()
    {
        cutSceneCam?.SetActive(false);
        ShowLevelObjective?.Invoke();
    }
}
