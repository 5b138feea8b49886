using System.Collections;
using Sentinel.Engine.Animation;
using Sentinel.Engine.Core;
using Sentinel.Game.State;

namespace Sentinel.Game.Missions;

/// <summary>
/// The harassment cut scene: two of the gang blow kisses at a woman who cannot get past them, and
/// near its end the one in front of her shoves her down; she cries out at the hand-over, as she
/// lands. The gang and the woman are the level's own, so nothing is swapped: the fight goes on
/// where the cut scene ends.
/// </summary>
public sealed class FemaleTeasing : MissionScript
{
    public delegate void ShowObjective();

    public static event ShowObjective? ShowLevelObjective;

    /// <summary>The two who pester her with the "love" gesture until the robot draws them off; <see cref="crim"/> shoves her.</summary>
    public GameObject? crim, crim2;

    /// <summary>The woman, who falls at the hand-over.</summary>
    public GameObject? girl;

    public float delay = 7f;

    public const float OpeningWait = 0.3f;

    /// <summary>How long before the hand-over the shove starts: it lands, she falls, and she hits the ground as the cut scene ends.</summary>
    public const float ShoveLead = 2.1f;

    /// <summary>From the start of the shove to the blow.</summary>
    public const float ShoveLands = 0.8f;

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
        // The one wait, told in two lines, with the shove at its end.
        yield return Wait(delay / 2f);
        Say(1);
        yield return Wait(delay / 2f - ShoveLead);
        if (Clips(crim) is { } shover && shover.CrossFade(ClipNames.CutSceneAttack))
        {
            shover[ClipNames.CutSceneAttack]!.WrapMode = WrapMode.Once;
        }
        yield return Wait(ShoveLands);
        Clips(girl)?.CrossFade(ClipNames.GotShot);
        // Back to jeering at her as she goes down.
        Clips(crim)?.CrossFade(ClipNames.Love);
        yield return Wait(ShoveLead - ShoveLands);
    }

    protected override void HandOver()
    {
        SoundManager.instance?.PlayGirltDeathSound();
        // Already falling, unless the cut scene was skipped before the shove.
        Clips(girl)?.CrossFade(ClipNames.GotShot);
        cutSceneCam?.SetActive(false);
        EndTrack();
        ShowLevelObjective?.Invoke();
    }

    private static ClipPlayer? Clips(GameObject? actor) => actor?.GetComponent<ClipPlayer>();
}
