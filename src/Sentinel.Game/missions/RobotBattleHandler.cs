using System.Collections;
using Sentinel.Engine.Core;

namespace Sentinel.Game.Missions;

/// <summary>
/// The opening of a battle contract level: the town's life and traffic hold still while the cut
/// scene shows the enemy arriving (its second group joining after <see cref="group2ActiveTime"/>);
/// at the hand-over the first wave is sent in, the cut scene goes and the town comes back to life.
/// The waves themselves are in the other half of this class.
/// </summary>
public sealed partial class RobotBattleHandler : MissionScript
{
    public delegate void ShowObjective();

    public static event ShowObjective? ShowLevelObjective;

    /// <summary>The cut scene's actors and cameras, gone at the hand-over.</summary>
    public GameObject? cutScene;

    /// <summary>The town's pedestrians and its traffic, held off while the cut scene plays.</summary>
    public GameObject? liveEnvironment, traffic;

    /// <summary>The enemy's second group, shown part-way through the cut scene.</summary>
    public List<GameObject> group2Objects = [];

    public float group2ActiveTime = 3f;
    public float cutSceneLength = 4f;

    protected override int Track => 3;

    protected override void Start() => Play(HandlerCutScene());

    private IEnumerator HandlerCutScene()
    {
        liveEnvironment?.SetActive(false);
        traffic?.SetActive(false);
        Say(0);
        yield return Wait(group2ActiveTime);
        foreach (var group in group2Objects)
        {
            group.SetActive(true);
        }
        Say(1);
        yield return Wait(cutSceneLength);
    }

    protected override void HandOver()
    {
        ManageEnemies();
        cutScene?.SetActive(false);
        ShowLevelObjective?.Invoke();
        liveEnvironment?.SetActive(true);
        traffic?.SetActive(true);
        EndTrack();
    }
}
