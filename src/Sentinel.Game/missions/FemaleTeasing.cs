using System.Collections;
using Sentinel.Engine.Animation;
using Sentinel.Engine.Core;
using Sentinel.Game.State;

namespace Sentinel.Game.Missions;

/// <summary>
/// The harassment cut scene: two of the gang blow kisses at a woman who cannot get past them; at
/// the hand-over she cries out as they push her down. The gang and the woman are the level's own,
/// so nothing is swapped: the fight goes on where the cut scene ends.
/// </summary>
public sealed class FemaleTeasing : MissionScript
{
    public delegate void ShowObjective();

    public static event ShowObjective? ShowLevelObjective;

    /// <summary>The two who pester her with the "love" gesture until the robot draws them off.</summary>
    public GameObject? crim, crim2;

    /// <summary>The woman, who falls at the hand-over.</summary>
    public GameObject? girl;

    public float delay = 7f;

    public const float OpeningWait = 0.3f;

    protected override int Track => 1;

    protected override void Start()
    {
        Clips(crim)?.Play(ClipNames.Love);
        Clips(crim2)?.Play(ClipNames.Love);
        Play(AccidentHitHandler());
    }

    private IEnumerator AccidentHitHandler()
    {
        Say(0);
        yield return Wait(OpeningWait);
        // The second line halfway through the wait.
        yield return Wait(delay / 2f);
        Say(1);
        yield return Wait(delay / 2f);
    }

    protected override void HandOver()
    {
        SoundManager.instance?.PlayGirltDeathSound();
        Clips(girl)?.CrossFade(ClipNames.GotShot);
        cutSceneCam?.SetActive(false);
        EndTrack();
        ShowLevelObjective?.Invoke();
    }

    private static ClipPlayer? Clips(GameObject? actor) => actor?.GetComponent<ClipPlayer>();
}
