using Sentinel.Engine.Core;
using Sentinel.Engine.Rendering;
using Sentinel.Engine.Storage;
using Sentinel.Game.State;

namespace Sentinel.Game.Flow;

/// <summary>
/// Composes the play scene when it loads: from the routing flags it shows the level selection, the
/// main menu or the gameplay world. Everything it activates is inactive in the scene as built.
/// </summary>
public sealed class GameManager : Component
{
    /// <summary>The material lists of robot skins 0, 1 and 2.</summary>
    public Material[] korvath1 = [], korvath2 = [], korvath3 = [];

    /// <summary>The hero robot's model; its skinned renderer wears the chosen skin.</summary>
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

    /// <summary>Skin 2 and 1 pick the third and second material lists; any other stored value the first.</summary>
    private Material[] StoredSkin() => Prefs.GetInt(MyPlayerPrefs.SkinKey) switch
    {
        2 => korvath3,
        1 => korvath2,
        _ => korvath1,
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
        if (myKorvath?.GetComponent<SkinnedRenderer>() is { } skin)
        {
            skin.Materials = StoredSkin();
        }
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
