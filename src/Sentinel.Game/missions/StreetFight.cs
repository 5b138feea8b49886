using System.Collections;
using Sentinel.Engine.Animation;
using Sentinel.Engine.Core;
using Sentinel.Engine.UI;
using Sentinel.Game.Kits.Paths;

namespace Sentinel.Game.Missions;

/// <summary>
/// The street fight's cut scene, driven by its own cut-scene clip: a car of gang members pulls up
/// where the rival gang stands (<see cref="StopCar1"/>), they are out under a fade, and one lands
/// the first blow (<see cref="GotoHit"/>); a moment later the whole brawl is on for the robot to end.
/// </summary>
public sealed class StreetFight : MissionScript
{
    public delegate void ShowObjective();

    public static event ShowObjective? ShowLevelObjective;

    /// <summary>The car the gang arrives in; its wheels stop when it does.</summary>
    public GameObject? wheelCar1;

    /// <summary>The puncher, the one he floors, and two who run in.</summary>
    public GameObject? criminal1, criminal2, criminal3, criminal4;

    /// <summary>The arrivals (shown under the fade), the rival gang waiting, and the gang the robot fights.</summary>
    public GameObject? dummyCriminals, standingCriminals, realCriminals;

    /// <summary>The clip whose events call <see cref="StopCar1"/> and <see cref="GotoHit"/>.</summary>
    public ClipPlayer? cutSceneAnimation;

    public Image? fadeImage;
    public float fadeAmount = 0.1f, fadeDelay = 0.05f;

    public const float FadeWait = 2f;
    public const float HitWait = 1f;
    public const float BrawlWait = 4f;

    private ClipPlayer? _anim1, _anim2, _anim3, _anim4;
    private bool _hit;

    protected override int Track => 2;

    protected override void Start()
    {
        (_anim1, _anim2, _anim3, _anim4) = (Clips(criminal1), Clips(criminal2), Clips(criminal3), Clips(criminal4));
        Play(EndCutScene());
    }

    /// <summary>Cut-scene event: the car has pulled up; its wheels stop and the arrivals step out under a fade.</summary>
    public void StopCar1()
    {
        foreach (var wheels in wheelCar1?.GetComponentsInChildren<ClipPlayer>() ?? [])
        {
            wheels.Stop();
        }
        StartRoutine(nameof(FadeHandle));
    }

    /// <summary>Cut-scene event: the first blow.</summary>
    public void GotoHit()
    {
        if (_anim1 is not null)
        {
            _anim1.WrapMode = WrapMode.Once;
            _anim1.CrossFade(ClipNames.CutSceneAttack);
        }
        _hit = true;
    }

    private IEnumerator FadeHandle()
    {
        yield return Wait(FadeWait);
        if (fadeImage is null)
        {
            dummyCriminals?.SetActive(true);
            yield break;
        }
        yield return Fade(fadeImage, fadeAmount, fadeDelay, () => dummyCriminals?.SetActive(true));
    }

    private IEnumerator EndCutScene()
    {
        yield return new WaitUntil(() => _hit);
        yield return Wait(HitWait);
        _anim2?.CrossFade(ClipNames.GotShot);
        foreach (var (runner, clips) in new[] { (criminal3, _anim3), (criminal4, _anim4) })
        {
            clips?.CrossFade(ClipNames.Run);
            runner?.GetComponent<WaypointMover>()?.StartMove();
        }
        yield return Wait(BrawlWait);
    }

    protected override void HandOver()
    {
        // A skipped cut scene must not fade or strike after it is over.
        cutSceneAnimation?.Stop();
        StopRoutine(nameof(FadeHandle));
        fadeImage?.GameObject.SetActive(false);
        standingCriminals?.SetActive(false);
        dummyCriminals?.SetActive(false);
        realCriminals?.SetActive(true);
        cutSceneCam?.SetActive(false);
        EndTrack();
        ShowLevelObjective?.Invoke();
    }

    private static ClipPlayer? Clips(GameObject? actor) => actor?.GetComponent<ClipPlayer>();
}
