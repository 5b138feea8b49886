using Sentinel.Engine.Core;
using Sentinel.Engine.UI;
using Sentinel.Game.Hero;
using Sentinel.Game.Hud;

namespace Sentinel.Game.Flow;

/// <summary>
/// The gameplay event hub: it joins HUD, level setup, hero, weapons, enemies and missions through
/// their static events while a level runs, counts kills toward the level's target and plays the
/// robot's death scene. Every subscription is listed once, in <see cref="Route"/>.
/// </summary>
public sealed partial class GamePlayManager : Component
{
    private const float MissionStartDelay = 10f;

    /// <summary>The hub of the running scene.</summary>
    public static GamePlayManager? gsh;

    /// <summary>The hero robot (carries the hero controller, its extension and camera).</summary>
    public GameObject? myPlayer;

    /// <summary>The hero robot's camera.</summary>
    public GameObject? myPlayerCam;

    /// <summary>The first-person player, inactive until the players are switched.</summary>
    public GameObject? playerObj;
    public IFirstPersonInput? playerInputControl;

    /// <summary>The jet that replaces the robot on the jet levels.</summary>
    public GameObject? jet;

    /// <summary>Fill bar of the jet's health.</summary>
    public Image? healthBarFiller;

    public GpUiManager? gpUiManager;
    public LevelHandler? levelHandler;
    public PersonSwitchingHandler? personSwitchingHandler;
    public IMinigun? miniGunFireHandler, miniGunFireHandler2;
    public IRocketLauncher? rocketLauncherHandler;

    /// <summary>Wave spawners of the two battle contract levels.</summary>
    public IWaveSpawner? robotBattleHandler, prisonEscapeHandler;

    /// <summary>The mini-map, shown once the objective dialogue is dismissed.</summary>
    public GameObject? map;

    public GameObject? skipButton;

    /// <summary>The wrecked robot shown when the robot dies.</summary>
    public GameObject? robotDeathScene;

    /// <summary>Dust shown on landing; may be unassigned.</summary>
    public GameObject? dustParticles;

    /// <summary>Full-screen fade whose animator has the bool "fadeToBlack".</summary>
    public GameObject? fadeToBlack;

    public HeroCtrl? playerController;
    public HeroControllerExtension? playerControllerExtension;
    public HeroCamera? playerCamera;

    /// <summary>Last level type received: 1 shooting, 2 rescue, 3 dual.</summary>
    public int currentLevelType;

    /// <summary>Where the robot is held while it picks a person up; contract levels never send one.</summary>
    public Transform? pickingUpPosition;

    /// <summary>While true the robot is pinned to <see cref="pickingUpPosition"/> every frame.</summary>
    public bool isPickingUp;

    public int totalEnemiesToKill;
    public int enemiesKilledSoFar;
    public bool onceShowCallPanel, showonlyOnceObjectivePanel;

    /// <summary>The jet's up or down button is held.</summary>
    public bool downCheck;

    protected override void Awake()
    {
        if (!gsh.IsAlive())
        {
            gsh = this;
        }
        playerController = myPlayer?.GetComponent<HeroCtrl>();
        playerControllerExtension = myPlayer?.GetComponent<HeroControllerExtension>();
        playerCamera = myPlayer?.GetComponent<HeroCamera>();
    }

    protected override void OnEnable() => Route(true);

    protected override void OnDisable() => Route(false);

    protected override void Start()
    {
        StartRoutine(nameof(UpdateEnemyBar), MissionStartDelay);
        GpUiManager.bool_LevelSelectionPanelControl = false;
    }

    protected override void Update()
    {
        if (isPickingUp)
        {
            PinToPickingPosition();
        }
    }

    private void PinToPickingPosition()
    {
        // Contract levels announce no pick-up position: the robot then stays where it stands.
        if (myPlayer is not null && pickingUpPosition is { } spot)
        {
            myPlayer.Transform.SetPositionAndRotation(spot.Position, spot.Rotation);
        }
    }
}
