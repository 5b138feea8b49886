using System.Collections;
using Sentinel.Engine.Core;
using Sentinel.Game.State;

namespace Sentinel.Game.Flow;

/// <summary>
/// Turns the chosen level into a running one: it reads the level's description (child number
/// <see cref="currentLevel"/> of its object), announces type, pick-up position and criminal target
/// after 1 s, activates the level's object after the opening and then places the hero.
/// </summary>
public sealed class LevelHandler : Component
{
    /// <summary>The level is being restarted: the next opening waits 0.1 s instead of 7 s. Survives the reload.</summary>
    public static bool retryClicked;

    public delegate void LevelType(int type);

    public delegate void PickUpPosition(Transform position);

    public delegate void EnemiesToKill(int count);

    public delegate void Weaponary();

    public delegate void StartPosition(Transform position);

    public delegate void ObjectiveText(string text);

    /// <summary>1 shooting, 2 rescue, 3 dual; raised once per flag the level sets.</summary>
    public static event LevelType? SetLevelType;

    public static event PickUpPosition? SetPickUpPosition;

    public static event EnemiesToKill? SetEnemiesToKill;

    public static event Weaponary? ShowWeaponary;

    public static event StartPosition? SetStartPosition;

    public static event ObjectiveText? SetLevelObjectiveText;

    public LevelModel? levelModel;
    public int currentLevel;
    public bool isShootingLevel, isRescueLevel, isDualLevel;
    public string objectiveText = "";
    public Transform? startPosition;
    public Transform? pickUpPosition;
    public int criminalsToKill;

    public const float AnnounceDelay = 1f;
    public const float Opening = 7f;
    public const float RetryOpening = 0.1f;
    public const float ActivationDelay = 2f;
    public const float SpawnDelay = 0.1f;

    protected override void OnEnable()
    {
        currentLevel = GameConstants.currentLevel;
        levelModel = LevelObject().GetComponent<LevelModel>();
        if (levelModel is not null)
        {
            startPosition = levelModel.startPosition;
            isShootingLevel = levelModel.isShootingLevel;
            isRescueLevel = levelModel.isRescueLevel;
            isDualLevel = levelModel.isDualLevel;
            objectiveText = levelModel.objectiveText;
        }
        StartRoutine(nameof(AddDelay));
        StartRoutine(nameof(StartGamePlay));
    }

    /// <summary>Opens the objective dialogue through the hub's subscription.</summary>
    public void SetObjectiveText() => SetLevelObjectiveText?.Invoke(objectiveText);

    private GameObject LevelObject() => Transform.GetChild(currentLevel).GameObject;

    private IEnumerator AddDelay()
    {
        yield return new WaitForSeconds(AnnounceDelay);
        if (isShootingLevel)
        {
            SetLevelType?.Invoke(1);
        }
        if (isRescueLevel)
        {
            SetLevelType?.Invoke(2);
        }
        if (isDualLevel)
        {
            SetLevelType?.Invoke(3);
        }
        // Contract levels announce their own targets from their mission scripts.
        if (!LevelFacts.For(currentLevel).IsContract)
        {
            SetPickingPosition();
        }
    }

    private void SetPickingPosition()
    {
        if (levelModel is null)
        {
            return;
        }
        if (isRescueLevel)
        {
            pickUpPosition = levelModel.pickingPosition;
            RaisePickUpPosition();
        }
        else if (isShootingLevel || isDualLevel)
        {
            criminalsToKill = levelModel.criminalCount;
            if (isDualLevel)
            {
                pickUpPosition = levelModel.pickingPosition;
                RaisePickUpPosition();
            }
            SetEnemiesToKill?.Invoke(criminalsToKill);
        }
    }

    private void RaisePickUpPosition()
    {
        if (pickUpPosition is not null)
        {
            SetPickUpPosition?.Invoke(pickUpPosition);
        }
    }

    private IEnumerator StartGamePlay()
    {
        yield return new WaitForSeconds(retryClicked ? RetryOpening : Opening);
        retryClicked = false;
        StartRoutine(nameof(SetGame));
    }

    private IEnumerator SetGame()
    {
        yield return new WaitForSeconds(ActivationDelay);
        if (isShootingLevel || isDualLevel)
        {
            ShowWeaponary?.Invoke();
        }
        var level = LevelObject();
        levelModel = level.GetComponent<LevelModel>();
        level.SetActive(true);
        StartRoutine(nameof(spawn));
    }

    private IEnumerator spawn()
    {
        yield return new WaitForSeconds(SpawnDelay);
        SpawnAtStartPosition();
    }

    private void SpawnAtStartPosition()
    {
        if (startPosition is not null)
        {
            SetStartPosition?.Invoke(startPosition);
        }
    }
}
