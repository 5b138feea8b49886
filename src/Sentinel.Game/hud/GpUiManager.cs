using System.Collections;
using System.Globalization;
using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Storage;
using Sentinel.Engine.UI;
using Sentinel.Game.Frontend;
using Sentinel.Game.State;

namespace Sentinel.Game.Hud;

/// <summary>
/// The in-play screen layer: it shows the control groups of the level being played, turns button
/// presses into events for the gameplay hub, draws health, timer and counters, and runs the pause,
/// loading, fade and level-end screens. It never calls the hero or the weapons: it raises events.
/// </summary>
public sealed partial class GpUiManager : Component
{
    /// <summary>Show the level selection once the loading screen is gone (set by the hub's Next).</summary>
    public static bool bool_LevelSelectionPanelControl;

    /// <summary>The mode argument of the last rocket or bomb button; the rocket launcher reads it.</summary>
    public static bool fireCheckBool;

    /// <summary>Rocket spawn delay; the rocket launcher reads it.</summary>
    public static float timeToSpawnRocket;

    private const float StartLoadingSeconds = 7f;

    // Control groups; the indexes the code relies on are listed where HudBuilder builds them.
    public GameObject[] commonControls = [];
    public GameObject[] shootingControls = [];
    public GameObject[] rescueControls = [];
    public GameObject[] fpsControls = [];
    public GameObject[] AllButtons = [];
    public GameObject? EagleControls;
    public GameObject? EnemyCounter;

    /// <summary>The joystick's movable base and the anchored position it is put back to.</summary>
    public RectTransform? joystickBase;
    public Vector2 joyStickPosition;

    public Image? healthBarFiller;
    public Image? timerFiller;

    /// <summary>The mission time left as m:ss, beside the timer's ring.</summary>
    public Text? timerText;
    public GameObject? GlowImage;
    public Text? criminalCount;
    public Text? bulletsCountTextField;
    public Text? healthPacksField;
    public Button? healthPackButton;
    public Button? rocketLauncherButton;
    public Image? switchGunButton;
    public Sprite[] gunSprites = [];

    public GameObject? objectiveDialogue;
    public GameObject? pauseDialogue;
    public GameObject? levelFailDialogue;
    public GameObject? levelCompleteDialogue;
    public GameObject? tutorialEndDialogue;
    public GameObject? levelCompleteDia;
    public GameObject? levelCompleteDialogue10Dialogue;
    public GameObject[] reasonsOfLevelFail = [];
    public GameObject? coinField;
    public GameObject? coinField2;
    public Text? coinText;
    public Text? coinText2;
    public GameObject? realLoading;
    public GameObject? dummyLoading;
    public GameObject? levelSelection;

    public Image? fadeImage;
    public float fadeAmount = 0.05f;
    public float fadeDelay = 0.05f;

    /// <summary>Timer drain per second of game time; halved at activation.</summary>
    public float timeDecreaseAmount = 0.01f;

    // Rescued-person models swapped in after a pick-up.
    public GameObject? mareez;
    public GameObject? mareez2;
    public GameObject? mareezMuhtarma;
    public GameObject? Dummy_Woman_Patien;
    public GameObject? only4Level1Obj;

    public bool isGamePaused = true;
    public int levelNumber;
    public bool isShootingLevel;
    public bool isRescueLevel;
    public bool isDualLevel;
    public bool inPickingPosition;
    public bool isFlying;
    public int currentGun;
    public int totalGuns;
    public int healthPacksLeft;

    private bool _wasFocused = true;
    private int _shownSeconds = -1;

    /// <summary>A contract level: no mission timer, kills come in waves (the same rule as the hub's).</summary>
    private static bool IsContractLevel => Flow.LevelFacts.Current.IsContract;

    private static SoundManager? Sound => SoundManager.instance;

    protected override void Awake()
    {
        totalGuns = gunSprites.Length;
        ShowNextGunSprite();
    }

    protected override void OnEnable()
    {
        levelNumber = GameConstants.currentLevel - 1;
        timeDecreaseAmount /= 2f;
        GameConstants.levelFailed = false;
        GameConstants.levelComplete = false;
        levelSelection?.SetActive(false);
        StartRoutine(nameof(ShowRealLoading));
        healthPacksLeft = Prefs.GetInt(MyPlayerPrefs.healthPacks, MyPlayerPrefs.DefaultHealthPacks);
        RefreshHealthPacks();
    }

    protected override void Update()
    {
        PauseOnFocusLoss();
        FirstPersonMouse();
        if (isGamePaused || IsContractLevel || timerFiller is null)
        {
            return;
        }
        timerFiller.FillAmount -= timeDecreaseAmount * Time.DeltaTime;
        ShowTimeLeft();
        if (timerFiller.FillAmount <= 0f)
        {
            timerFiller.FillAmount = 0f;
            isGamePaused = true;
            GameConstants.reasonOfFailure = 0;
            ShowLevelFailDialogue();
        }
    }

    protected override void Start() => ShowTimeLeft();

    public void SetLevelType(int type)
    {
        isShootingLevel = type == 1;
        isRescueLevel = type == 2;
        isDualLevel = type == 3;
    }

    public void SetFlying(bool flying) => isFlying = flying;

    public void ShowObjectiveDialogue(string text)
    {
        if (objectiveDialogue is null)
        {
            return;
        }
        objectiveDialogue.SetActive(true);
        objectiveDialogue.GetComponent<Flow.ObjectiveDialogueHandler>()?.SetObjectiveText(text);
    }

    public void UpdateBulletsCount(string text)
    {
        if (bulletsCountTextField is not null)
        {
            bulletsCountTextField.Value = text;
        }
    }

    public void ShowHealthPackButton(bool usable)
    {
        if (healthPackButton is not null)
        {
            healthPackButton.Interactable = usable;
        }
    }

    public void setRocketLauncherButton(bool check)
    {
        if (rocketLauncherButton is not null)
        {
            rocketLauncherButton.Interactable = check;
        }
        if (check && Sound is not null)
        {
            Sound.playRocketSoundOnce = false;
        }
    }

    /// <summary>The pending-load screen, shown while the play scene loads again.</summary>
    public void ShowLoading()
    {
        Sound?.SetGp(false);
        dummyLoading?.SetActive(true);
    }

    private IEnumerator ShowRealLoading()
    {
        var fromLevelCard = LevelSelectionScript.startGameLoading;
        LevelSelectionScript.startGameLoading = false;
        realLoading?.SetActive(true);
        yield return fromLevelCard ? new WaitForSeconds(StartLoadingSeconds) : null;
        realLoading?.SetActive(false);
        if (bool_LevelSelectionPanelControl)
        {
            levelSelection?.SetActive(true);
        }
    }

    /// <summary>Losing the window's focus in play opens the pause dialogue, as an app pause does on a phone.</summary>
    private void PauseOnFocusLoss()
    {
        var focused = Engine.Input.Input.IsFocused;
        if (_wasFocused && !focused && !isGamePaused)
        {
            ShowPauseDialogue();
        }
        _wasFocused = focused;
    }

    /// <summary>Writes the seconds the timer has left, only when the number shown changes (a steady frame allocates nothing).</summary>
    private void ShowTimeLeft()
    {
        if (timerText is null || timerFiller is null || timeDecreaseAmount <= 0f)
        {
            return;
        }
        var seconds = (int)MathF.Ceiling(timerFiller.FillAmount / timeDecreaseAmount - 1e-3f);
        if (seconds != _shownSeconds)
        {
            _shownSeconds = seconds;
            timerText.Value = (seconds / 60).ToString(CultureInfo.InvariantCulture) + ":" + (seconds % 60).ToString("00", CultureInfo.InvariantCulture);
        }
    }

    /// <summary>In first person the right mouse button toggles the aim and the wheel switches guns, as their buttons do.</summary>
    private void FirstPersonMouse()
    {
        if (!GameConstants.isFps || isGamePaused)
        {
            return;
        }
        if (Engine.Input.Input.GetMouseButtonDown(Engine.Input.MouseButton.Right))
        {
            ToggleButtonPressed();
        }
        if (Engine.Input.Input.WheelDelta != 0f)
        {
            SwitchGunsPressed();
        }
    }

    private void RefreshHealthPacks()
    {
        ShowHealthPackButton(false);
        if (healthPacksField is not null)
        {
            healthPacksField.Value = healthPacksLeft.ToString(CultureInfo.InvariantCulture);
        }
    }

    private void ShowNextGunSprite()
    {
        var next = currentGun == 2 ? 0 : currentGun + 1;
        if (switchGunButton is not null && next < gunSprites.Length)
        {
            switchGunButton.Sprite = gunSprites[next];
        }
    }
}
