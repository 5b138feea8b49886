using System.Collections;
using Sentinel.Engine.Core;
using Sentinel.Game.Frontend;
using Sentinel.Game.Hud;

namespace Sentinel.Game.Flow;

public sealed partial class GamePlayManager
{
    private const float SlowMotionScale = 0.3f;
    private const float SlowMotionSeconds = 1.3f;
    private const float WaveClearedHealth = 10f;

    /// <summary>The level's person has reached a drop point.</summary>
    private bool _personDelivered;

    /// <summary>Waves of a battle level cleared so far.</summary>
    private int _wavesCleared;

    public void SetLevelType(int type)
    {
        currentLevelType = type;
        gpUiManager?.SetLevelType(type);
    }

    public void SetPickUpPosition(Transform position) => pickingUpPosition = position;

    /// <summary>The level's criminal target; the counter shows it one frame later. Kills counted so far stay.</summary>
    public void SetEnemiesToKill(int count)
    {
        totalEnemiesToKill = count;
        StartRoutine(nameof(UpdateEnemyBar), 0f);
    }

    public void ShowWeaponary() => playerControllerExtension?.ShowWeaponary();

    public void SetStartPosition(Transform position) =>
        myPlayer?.Transform.SetPositionAndRotation(position.Position, position.Rotation);

    public void SetLevelObjectiveText(string text) => gpUiManager?.ShowObjectiveDialogue(text);

    public void ShowControls(GameObject? dialogue) => gpUiManager?.ShowControls(dialogue);

    private IEnumerator UpdateEnemyBar(float wait)
    {
        yield return new WaitForSeconds(wait);
        if (gpUiManager?.criminalCount is { } counter)
        {
            counter.Value = $"{enemiesKilledSoFar}/{totalEnemiesToKill}";
        }
    }

    /// <summary>
    /// A criminal died. Contract levels heal the robot and start the next wave when one is cleared,
    /// or win once the level's last wave is; the other levels count toward the target and win in slow motion on the last kill, but for
    /// the dual levels, whose rescue wins them.
    /// </summary>
    public void EnemyKilled()
    {
        enemiesKilledSoFar++;
        var facts = LevelFacts.Current;
        if (facts.IsContract)
        {
            if (enemiesKilledSoFar == totalEnemiesToKill)
            {
                enemiesKilledSoFar = 0;
                playerControllerExtension?.AddHealth(WaveClearedHealth);
                if (++_wavesCleared == facts.WavesToWin)
                {
                    WinInSlowMotion();
                    return;
                }
                var spawner = facts.IsRobotBattle ? robotBattleHandler : prisonEscapeHandler;
                spawner?.ManageEnemies();
            }
            else
            {
                playerControllerExtension?.AddHealth(WaveClearedHealth);
            }
            return;
        }
        StartRoutine(nameof(UpdateEnemyBar), 0f);
        // A dual level whose person still waits is won by the rescue, which its content opens once
        // the criminals are down; once the person is delivered, the last kill wins it.
        var rescuePending = levelHandler?.isDualLevel == true && !_personDelivered;
        if (enemiesKilledSoFar == totalEnemiesToKill && !rescuePending)
        {
            WinInSlowMotion();
        }
    }

    /// <summary>The last kill of a won level: time slows, then the level-complete dialogue opens.</summary>
    private void WinInSlowMotion()
    {
        Time.TimeScale = SlowMotionScale;
        StartRoutine(nameof(CompleteAfterSlowMotion));
    }

    private IEnumerator CompleteAfterSlowMotion()
    {
        yield return new WaitForSeconds(SlowMotionSeconds);
        LevelCompleteHandler();
    }

    public void LevelCompleteHandler()
    {
        Time.TimeScale = 1f;
        gpUiManager?.ShowLevelCompleteDialogue();
    }

    public void TutuorialEnd() => gpUiManager?.TutuorialEnd();

    /// <summary>A mission's opening is over: the skip button goes and the objective dialogue opens, each once per level.</summary>
    public void ShowLevelObjective()
    {
        Log.Info("em here");
        if (!onceShowCallPanel)
        {
            onceShowCallPanel = true;
            skipButton?.SetActive(false);
        }
        ShowAfterCall();
    }

    /// <summary>Opens the objective dialogue, once per level; a call panel's button calls it directly.</summary>
    public void ShowAfterCall()
    {
        if (!showonlyOnceObjectivePanel)
        {
            showonlyOnceObjectivePanel = true;
            levelHandler?.SetObjectiveText();
        }
    }

    /// <summary>The robot reached the person: rescue controls, the robot held at the pick-up position until the person is lifted.</summary>
    public void OnPickingPosition()
    {
        gpUiManager?.HideControls();
        SetLevelType(2);
        gpUiManager?.ShowControls(null);
        isPickingUp = true;
        gpUiManager?.ManagePickUp();
        PinToPickingPosition();
        if (playerController is not null)
        {
            gpUiManager?.SetFlying(playerController.PlayerState());
        }
    }

    /// <summary>The person was set down: back to the level's dual controls and the robot's normal mode.</summary>
    public void OnExitPickingPosition()
    {
        gpUiManager?.HideControls();
        SetLevelType(3);
        gpUiManager?.ShowControls(null);
        personSwitchingHandler?.HidePersonInHand();
        playerController?.GotoNormalMode();
    }

    public void OnDropingPosition()
    {
        _personDelivered = true;
        OnExitPickingPosition();
    }

    public void OnNextPressed()
    {
        Log.Info("2");
        GpUiManager.bool_LevelSelectionPanelControl = true;
        gpUiManager?.ShowLoading();
        SceneManager.LoadScene(StartupFlow.PlayScene);
    }

    public void OnRestartPressed()
    {
        gpUiManager?.ShowLoading();
        LevelHandler.retryClicked = true;
        SceneManager.LoadScene(StartupFlow.PlayScene);
    }
}
