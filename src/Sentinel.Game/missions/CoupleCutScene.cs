using System.Collections;
using Sentinel.Engine.Animation;
using Sentinel.Engine.Core;
using Sentinel.Game.Kits.Paths;

namespace Sentinel.Game.Missions;

/// <summary>
/// The openings where a man and a woman talk, she thanks him and both walk off on their paths until
/// a blow strikes her down in slow motion; then she lies hurt at the pick-up spot (the crossing
/// accident, the petrol-pump blast).
/// </summary>
public abstract class CoupleCutScene : MissionScript
{
    public GameObject? man, female, inPainFemale, pickingSpot;

    public float thankTime = 2.5f;
    public float startMoveTime = 1.5f;
    public float blastTime = 6f;
    public float cutSceneEndTime = 1.2f;

    public const float SlowMotion = 0.3f;

    protected ClipPlayer? manAnim, womanAnim;
    protected WaypointMover? manSpline, womanSpline;

    protected override void Start()
    {
        manAnim = man?.GetComponent<ClipPlayer>();
        womanAnim = female?.GetComponent<ClipPlayer>();
        manSpline = man?.GetComponent<WaypointMover>();
        womanSpline = female?.GetComponent<WaypointMover>();
        Play(Steps());
    }

    protected abstract IEnumerator Steps();

    /// <summary>He talks; she turns to the street and thanks him; both walk off (the beat's line shows then).</summary>
    protected IEnumerator TalkAndWalkOff(int beat)
    {
        manAnim?.Play(ClipNames.Talking);
        yield return Wait(thankTime);
        if (female is not null)
        {
            female.Transform.Rotation = System.Numerics.Quaternion.Identity;
        }
        womanAnim?.CrossFade(ClipNames.Thankful);
        yield return Wait(startMoveTime);
        manAnim?.CrossFade(ClipNames.WalkCapital);
        womanAnim?.CrossFade(ClipNames.WalkCapital);
        manSpline?.StartMove();
        womanSpline?.StartMove();
        Say(beat);
    }

    /// <summary>She goes down in slow motion.</summary>
    protected void StrikeHerDown()
    {
        SlowDown(SlowMotion);
        womanAnim?.CrossFade(ClipNames.GotShot);
    }

    /// <summary>Time back to normal, the pick-up spot shown, the cut scene over, and the couple swapped for her lying hurt.</summary>
    protected void LeaveHerHurt()
    {
        NormalSpeed();
        pickingSpot?.SetActive(true);
        cutSceneCam?.SetActive(false);
        EndTrack();
        female?.SetActive(false);
        inPainFemale?.SetActive(true);
        man?.SetActive(false);
    }
}
