using System.Collections;
using Sentinel.Engine.Animation;
using Sentinel.Engine.Core;
using Sentinel.Engine.UI;

namespace Sentinel.Game.Missions;

/// <summary>
/// The alley beating's cut scene: a criminal punches a man down, the screen fades, and under black
/// the rest of the gang gathers round him where he lies; then the gang and the rescue take over.
/// </summary>
public sealed class BeatingAnInnocent : MissionScript
{
    public delegate void ShowObjective();

    public static event ShowObjective? ShowLevelObjective;

    /// <summary>The puncher, the victim, and the three who join under black.</summary>
    public GameObject? criminal1, criminal2, criminal3, criminal4, criminal5;

    /// <summary>The cut scene's cast, and what the level plays with once it is over.</summary>
    public GameObject? dummyCriminals, rescueObjs;

    public Image? fadeImage;
    public float fadeAmount = 0.1f, fadeDelay = 0.05f;

    public float punchTime = 2f, kickTime = 1.5f, endTime = 2f;

    public const float PunchLands = 0.8f;

    protected override int Track => 4;

    protected override void Start() => Play(HaandleCutScene());

    private IEnumerator HaandleCutScene()
    {
        yield return Wait(punchTime);
        Clips(criminal1)?.CrossFade(ClipNames.CutSceneAttack);
        yield return Wait(PunchLands);
        if (Clips(criminal1) is { } puncher)
        {
            puncher.WrapMode = WrapMode.Once;
        }
        Clips(criminal2)?.CrossFade(ClipNames.GotShot);
        yield return Wait(kickTime);
        if (fadeImage is not null)
        {
            yield return Fade(fadeImage, fadeAmount, fadeDelay, GangGathers);
        }
        else
        {
            GangGathers();
        }
        yield return Wait(endTime);
    }

    private void GangGathers()
    {
        criminal1?.SetActive(false);
        criminal3?.SetActive(true);
        criminal4?.SetActive(true);
        criminal5?.SetActive(true);
        Clips(criminal2)?.CrossFade(ClipNames.InPain);
    }

    protected override void HandOver()
    {
        fadeImage?.GameObject.SetActive(false);
        dummyCriminals?.SetActive(false);
        rescueObjs?.SetActive(true);
        cutSceneCam?.SetActive(false);
        EndTrack();
        ShowLevelObjective?.Invoke();
    }

    private static ClipPlayer? Clips(GameObject? actor) => actor?.GetComponent<ClipPlayer>();
}
