using Sentinel.Engine.Core;
using Sentinel.Engine.Storage;
using Sentinel.Game.State;

namespace Sentinel.Game.Flow;

/// <summary>
/// Composes the play scene when it loads: from the routing flags it shows the level selection, the
/// main menu or the gameplay world. Everything it activates is inactive in the scene as built.
/// </summary>
public sealed class GameManager : Component
{
    public GameObject? myKorvath;
    public GameObject? mainMenu;
    public GameObject[] ssDetails = [];
    public GameObject? levelHandler;
    public GameObject? gpManager;
    public GameObject? gpUiManager;
    public GameObject? Environment;
    public GameObject? character;
    public GameObject? npcManager;
    public GameObject? mainCam;

    protected override void Awake()
    {
        Time.TimeScale = 1f;
        if (GameConstants.TakeToSs)
        {
            SetLevelSelection();
        }
        else if (!GameConstants.PlayLevel || GameConstants.takeToMm)
        {
            SetMm();
        }
        else
        {
            SetGame();
        }
    }

    /// <summary>Skin 2 and 1 pick the third and second robot skins; any other stored value the first.</summary>
    public static int StoredSkin() => Prefs.GetInt(MyPlayerPrefs.SkinKey) switch
    {
        2 => 2,
        1 => 1,
        _ => 0,
    };

    private void SetLevelSelection()
    {
        Log.Info("Withing Selection");
        GameConstants.PlayLevel = false;
        SoundManager.instance?.SetSelectionScreenMusic(true);
        GameConstants.TakeToSs = false;
        GameConstants.takeToMm = false;
        foreach (var part in ssDetails)
        {
            part.SetActive(true);
        }
    }

    private void SetMm()
    {
        GameConstants.takeToMm = false;
        mainMenu?.SetActive(true);
    }

    private void SetGame()
    {
        myKorvath?.GetComponent<RobotSkin>()?.ApplySkin(StoredSkin());
        GameConstants.PlayLevel = false;
        GameConstants.isFps = false;
        // Order matters: level setup and the HUD must be live before the hub subscribes to them.
        Environment?.SetActive(true);
        levelHandler?.SetActive(true);
        mainCam?.SetActive(true);
        npcManager?.SetActive(true);
        gpUiManager?.SetActive(true);
        gpManager?.SetActive(true);
        character?.SetActive(true);
    }
}
