using System.Collections;
using Sentinel.Engine.Animation;
using Sentinel.Engine.Core;
using Sentinel.Game.Kits.Paths;

namespace Sentinel.Game.Missions;

/// <summary>
/// The invasion's cut scene: a first group of invaders comes in over the town, a second group
/// follows, and two of them set off on their paths, one searching as it goes; then the cut scene's
/// group goes and the invaders the player fights show at the first point.
/// </summary>
public sealed class RobotInvasion : MissionScript
{
    public delegate void ShowObjective();

    public static event ShowObjective? ShowLevelObjective;

    /// <summary>The second group, shown once the first has come in.</summary>
    public GameObject? robotGroup2;

    /// <summary>The two invaders that set off last: the first searches as it goes ("walkAndLook"), the second just goes ("walk").</summary>
    public GameObject? robot1, robot2;

    /// <summary>Everything of the cut scene, removed at the hand-over.</summary>
    public GameObject? cutScene;

    /// <summary>What the player goes for first, shown at the hand-over.</summary>
    public GameObject? firstPoint;

    public float group2ActiveTime = 3f;
    public float activeWalk = 2f;
    public float cutSceneEndTime = 3f;

    protected override int Track => 2;

    protected override void Start() => Play(HandleCutScene());

    private IEnumerator HandleCutScene()
    {
        Say(0);
        yield return Wait(group2ActiveTime);
        robotGroup2?.SetActive(true);
        Say(1);
        yield return Wait(activeWalk);
        SetOff(robot1, ClipNames.WalkAndLook);
        SetOff(robot2, ClipNames.Walk);
        Say(2);
        yield return Wait(cutSceneEndTime);
    }

    private static void SetOff(GameObject? robot, string clip)
    {
        robot?.GetComponent<ClipPlayer>()?.CrossFade(clip);
        robot?.GetComponent<WaypointMover>()?.StartMove();
    }

    protected override void HandOver()
    {
        cutSceneCam?.SetActive(false);
        cutScene?.SetActive(false);
        firstPoint?.SetActive(true);
        EndTrack();
        ShowLevelObjective?.Invoke();
    }
}
