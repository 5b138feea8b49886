using System.Collections;
using Sentinel.Engine.Animation;
using Sentinel.Engine.Core;
using Sentinel.Game.Combat;
using Sentinel.Game.State;

namespace Sentinel.Game.Flow;

public sealed partial class GamePlayManager
{
    private const float BeepSeconds = 3f;
    private const float WarningStepSeconds = 0.75f;
    private const float DeathSceneSeconds = 2f;
    private const float DustSeconds = 0.5f;
    private const float FadeSeconds = 2f;
    private const string FadeParameter = "fadeToBlack";

    public void NormalizedHealthLeft(float health) => gpUiManager?.UpdateHealthBar(health);

    public void HasPickedUpPerson()
    {
        isPickingUp = false;
        gpUiManager?.HasPickedUp();
    }

    public void SwitchPersons() => personSwitchingHandler?.SwitchPersons();

    public void OnLandingEffect()
    {
        dustParticles?.SetActive(true);
        StartRoutine(nameof(HideParticles));
    }

    private IEnumerator HideParticles()
    {
        yield return new WaitForSeconds(DustSeconds);
        dustParticles?.SetActive(false);
    }

    public void RobotFlyingStopped()
    {
        if (playerController is not null)
        {
            gpUiManager?.SetFlying(playerController.PlayerState());
        }
    }

    /// <summary>An enemy's blow lands on the form in play: the robot, or the first-person player once it has taken over.</summary>
    public void ConsumePlayerHealth(float amount)
    {
        if (GameConstants.isFps && playerObj?.GetComponent<ICharacterDamageReceiver>() is { } player)
        {
            player.ApplyDamage(amount, null, fromPlayer: false);
            return;
        }
        playerControllerExtension?.ApplyDamage(amount);
    }

    public void UpdateHealthPoints(float health) => gpUiManager?.UpdateHealthBar(health);

    public void ShowHpButton() => gpUiManager?.ShowHealthPackButton(true);

    public void UpdateBulletsCount(string count) => gpUiManager?.UpdateBulletsCount(count);

    public void OnSwitchEngines() => gpUiManager?.FadeHandler();

    public void RocketFired(GameObject enemy, Component launcher) => Damage(enemy, RobotWeapons.Rocket);

    /// <summary>A plastic bomb always deals its full damage, whatever amount its event carries.</summary>
    public void plasticBombFired(GameObject enemy, Component launcher, float amount) => Damage(enemy, RobotWeapons.PlasticBomb);

    public void GunBulletsFired(GameObject enemy) => Damage(enemy, RobotWeapons.Minigun);

    /// <summary>Damage from the robot's weapons; an enemy without a damage receiver is ignored.</summary>
    private void Damage(GameObject enemy, WeaponDefinition weapon) =>
        CombatEvents.Deal(enemy, weapon.Damage.Roll(GameRandom.Current), myPlayer?.Transform, fromPlayer: true);

    /// <summary>A combat target died: an enemy's kill counts toward the level's target.</summary>
    public void TargetKilled(GameObject target) => EnemyKilled();

    /// <summary>The first-person switch: the robot and its camera go, the first-person player takes over with its controls.</summary>
    public void SwitchPlayers()
    {
        if (!HandOverTo(playerObj))
        {
            return;
        }
        GameConstants.isFps = true;
        gpUiManager?.ShowControls(null);
    }

    /// <summary>Health is low: a 3 s beep per warning episode, until health rises again.</summary>
    public void ShowWarning()
    {
        if (GameConstants.isShowingWarning)
        {
            return;
        }
        GameConstants.isShowingWarning = true;
        SoundManager.instance?.PlayWarningBeepSound(true);
        // A previous episode's timers would cut this one's beep short.
        StopRoutine(nameof(OffBeepSound));
        StopRoutine(nameof(DisplayWarning));
        StartRoutine(nameof(OffBeepSound));
        StartRoutine(nameof(DisplayWarning));
    }

    public void CancelWarning()
    {
        GameConstants.isShowingWarning = false;
        SoundManager.instance?.PlayWarningBeepSound(false);
    }

    private IEnumerator OffBeepSound()
    {
        yield return new WaitForSeconds(BeepSeconds);
        SoundManager.instance?.PlayWarningBeepSound(false);
    }

    private IEnumerator DisplayWarning()
    {
        while (GameConstants.isShowingWarning)
        {
            yield return new WaitForSeconds(WarningStepSeconds);
        }
    }

    /// <summary>The robot is destroyed: the wreck takes its place and the failed dialogue opens 2 s later.</summary>
    public void OnRobotDied()
    {
        if (!GameConstants.isFps && myPlayer is not null)
        {
            robotDeathScene?.Transform.SetPositionAndRotation(myPlayer.Transform.Position, myPlayer.Transform.Rotation);
            playerController?.StopAllRoutines();
            playerControllerExtension?.StopAllRoutines();
            myPlayer.SetActive(false);
        }
        robotDeathScene?.SetActive(true);
        StartRoutine(nameof(ManageDeathScene));
    }

    private IEnumerator ManageDeathScene()
    {
        yield return new WaitForSeconds(DeathSceneSeconds);
        gpUiManager?.ShowLevelFailDialogue();
    }

    /// <summary>
    /// A mission's fade: 1 shows the black image and, 2 s later, fades it out (-1), which hides it
    /// after another 2 s. Other values do nothing.
    /// </summary>
    public IEnumerator initFadeToBlack(float animSpeed)
    {
        if (fadeToBlack is null)
        {
            yield break;
        }
        if (animSpeed == 1f)
        {
            fadeToBlack.SetActive(true);
            yield return new WaitForSeconds(FadeSeconds);
            StartRoutine(nameof(initFadeToBlack), -1f);
        }
        else if (animSpeed == -1f)
        {
            fadeToBlack.GetComponent<Animator>()?.SetBool(FadeParameter, true);
            yield return new WaitForSeconds(FadeSeconds);
            fadeToBlack.SetActive(false);
        }
    }
}
