/*
 * Connects the static events of the HUD, level setup, missions, hero, weapons, enemies and end
 * dialogues to this hub's handlers, which act on hub state or pass the call on to the HUD, the
 * robot or the first-person player. OnEnable calls Route with true and OnDisable calls it with
 * false, and the two must alternate: a second add would run every handler twice per raise, and one
 * removal would leave one copy behind. Static events outlive the scene's objects, so a hub that
 * skipped the removal would stay referenced and still be called. Several publishers share one
 * handler, so changing a handler affects them all.
 */
using Sentinel.Game.Combat;
using Sentinel.Game.Enemies;
using Sentinel.Game.Fps;
using Sentinel.Game.Hero;
using Sentinel.Game.Hero.Jet;
using Sentinel.Game.Hero.Weapons;
using Sentinel.Game.Hud;
using Sentinel.Game.Missions;

namespace Sentinel.Game.Flow;

public sealed partial class GamePlayManager
{
    // The hub's whole subscription table: one line per event, added on activation and removed on
    // deactivation from the same list. Publishers still to come (the
    // first-person kit, the jet's engine switch and the other mission scripts) add their line here.
    private void Route(bool on)
    {
        // Removal works because two delegates made from the same method on the same instance
        // compare equal. A lambda written out separately in the add and the remove would not
        // match, and the handler would stay attached.
        if (on) GpUiManager.OnFlyPressed += OnFlyPressed; else GpUiManager.OnFlyPressed -= OnFlyPressed;
        if (on) GpUiManager.OnPunchPressed += OnPunchPressed; else GpUiManager.OnPunchPressed -= OnPunchPressed;
        if (on) GpUiManager.OnKickPressed += OnKickPressed; else GpUiManager.OnKickPressed -= OnKickPressed;
        if (on) GpUiManager.OnJumpPressed += OnJumpPressed; else GpUiManager.OnJumpPressed -= OnJumpPressed;
        if (on) GpUiManager.OnZoomPressed += OnZoomPressed; else GpUiManager.OnZoomPressed -= OnZoomPressed;
        if (on) GpUiManager.OnEquipWeaponPressed += OnEquipWeaponPressed; else GpUiManager.OnEquipWeaponPressed -= OnEquipWeaponPressed;
        if (on) GpUiManager.OnRocketFirePressed += OnRocketFirePressed; else GpUiManager.OnRocketFirePressed -= OnRocketFirePressed;
        if (on) GpUiManager.OnPickUpPressed += OnPickUpPressed; else GpUiManager.OnPickUpPressed -= OnPickUpPressed;
        if (on) GpUiManager.DisableJoyStick += DisableJoyStick; else GpUiManager.DisableJoyStick -= DisableJoyStick;
        if (on) GpUiManager.StopRobotFlying += StopRobotFlying; else GpUiManager.StopRobotFlying -= StopRobotFlying;
        // The publisher may raise this repeatedly while health is low: ShowWarning returns early
        // while GameConstants.isShowingWarning is set, so the beep starts once per episode. Only
        // after CancelWarning on the next line clears that flag can a new raise start another
        // beep.
        if (on) GpUiManager.ShowWarning += ShowWarning; else GpUiManager.ShowWarning -= ShowWarning;
        if (on) GpUiManager.CancelWarning += CancelWarning; else GpUiManager.CancelWarning -= CancelWarning;
        // The handler moves the wreck to the robot's pose before hiding the robot, but only while
        // GameConstants.isFps is false. In either form the failed dialogue follows after 2 s.
        if (on) GpUiManager.OnRobotDied += OnRobotDied; else GpUiManager.OnRobotDied -= OnRobotDied;
        // This decides who takes later damage: if the handover succeeds, SwitchPlayers sets
        // GameConstants.isFps, which ConsumePlayerHealth reads on each blow. A refused handover
        // leaves the flag and the controls as they were.
        if (on) GpUiManager.OnSwitchPlayers += SwitchPlayers; else GpUiManager.OnSwitchPlayers -= SwitchPlayers;
        if (on) GpUiManager.OnFirePressed += OnFirePressed; else GpUiManager.OnFirePressed -= OnFirePressed;
        if (on) GpUiManager.OnTogglePressed += OnTogglePressed; else GpUiManager.OnTogglePressed -= OnTogglePressed;
        if (on) GpUiManager.OnReloadPressed += OnReloadPressed; else GpUiManager.OnReloadPressed -= OnReloadPressed;
        if (on) GpUiManager.OnSprintPressed += OnSprintPressed; else GpUiManager.OnSprintPressed -= OnSprintPressed;
        if (on) GpUiManager.OnWalkPressed += OnWalkPressed; else GpUiManager.OnWalkPressed -= OnWalkPressed;
        if (on) GpUiManager.OnGrenadePressed += OnGrenadePressed; else GpUiManager.OnGrenadePressed -= OnGrenadePressed;
        if (on) GpUiManager.OnSwitchGunsPressed += OnSwitchGunsPressed; else GpUiManager.OnSwitchGunsPressed -= OnSwitchGunsPressed;
        if (on) GpUiManager.OnHealthPackPressed += OnHealthPackPressed; else GpUiManager.OnHealthPackPressed -= OnHealthPackPressed;

        // Events keep no past raises, so the hub must already be enabled when LevelHandler
        // announces the level's settings. Anything raised earlier is not delivered later.
        if (on) LevelHandler.SetLevelType += SetLevelType; else LevelHandler.SetLevelType -= SetLevelType;
        if (on) LevelHandler.SetPickUpPosition += SetPickUpPosition; else LevelHandler.SetPickUpPosition -= SetPickUpPosition;
        if (on) LevelHandler.SetEnemiesToKill += SetEnemiesToKill; else LevelHandler.SetEnemiesToKill -= SetEnemiesToKill;
        if (on) LevelHandler.ShowWeaponary += ShowWeaponary; else LevelHandler.ShowWeaponary -= ShowWeaponary;
        if (on) LevelHandler.SetStartPosition += SetStartPosition; else LevelHandler.SetStartPosition -= SetStartPosition;
        if (on) LevelHandler.SetLevelObjectiveText += SetLevelObjectiveText; else LevelHandler.SetLevelObjectiveText -= SetLevelObjectiveText;

        // Each mission script declares its own static event, so each needs its own line even
        // though they all end in ShowLevelObjective. That handler's signature has to fit every one
        // of these delegate types.
        if (on) CarAccident.ShowLevelObjective += ShowLevelObjective; else CarAccident.ShowLevelObjective -= ShowLevelObjective;
        if (on) DirectOpening.ShowLevelObjective += ShowLevelObjective; else DirectOpening.ShowLevelObjective -= ShowLevelObjective;
        if (on) BeatingAnInnocent.ShowLevelObjective += ShowLevelObjective; else BeatingAnInnocent.ShowLevelObjective -= ShowLevelObjective;
        if (on) OfficeRobbery.ShowLevelObjective += ShowLevelObjective; else OfficeRobbery.ShowLevelObjective -= ShowLevelObjective;
        if (on) StreetFight.ShowLevelObjective += ShowLevelObjective; else StreetFight.ShowLevelObjective -= ShowLevelObjective;
        if (on) AmbulanceHandler.ShowLevelObjective += ShowLevelObjective; else AmbulanceHandler.ShowLevelObjective -= ShowLevelObjective;
        if (on) BusBlast.ShowLevelObjective += ShowLevelObjective; else BusBlast.ShowLevelObjective -= ShowLevelObjective;
        if (on) gasBlast.ShowLevelObjective += ShowLevelObjective; else gasBlast.ShowLevelObjective -= ShowLevelObjective;
        if (on) PersonHitHandler.ShowLevelObjective += ShowLevelObjective; else PersonHitHandler.ShowLevelObjective -= ShowLevelObjective;
        if (on) AccidentHandler.ShowLevelObjective += ShowLevelObjective; else AccidentHandler.ShowLevelObjective -= ShowLevelObjective;
        if (on) RoofTopFireHandler.ShowLevelObjective += ShowLevelObjective; else RoofTopFireHandler.ShowLevelObjective -= ShowLevelObjective;
        if (on) RobotBattleHandler.ShowLevelObjective += ShowLevelObjective; else RobotBattleHandler.ShowLevelObjective -= ShowLevelObjective;
        // Shares its handler with the LevelHandler event of the same name, so the kill target can
        // arrive from level setup or from the battle itself.
        if (on) RobotBattleHandler.SetEnemiesToKill += SetEnemiesToKill; else RobotBattleHandler.SetEnemiesToKill -= SetEnemiesToKill;
        if (on) DrugDealing.ShowLevelObjective += ShowLevelObjective; else DrugDealing.ShowLevelObjective -= ShowLevelObjective;
        if (on) FemaleTeasing.ShowLevelObjective += ShowLevelObjective; else FemaleTeasing.ShowLevelObjective -= ShowLevelObjective;
        if (on) CutSceneSkipHandler.ShowLevelObjectiveSkipButtonPressed += ShowLevelObjective; else CutSceneSkipHandler.ShowLevelObjectiveSkipButtonPressed -= ShowLevelObjective;
        if (on) TutorialHandler.DisableJoyStick += DisableJoyStick; else TutorialHandler.DisableJoyStick -= DisableJoyStick;
        // The tutorial's completion goes to its own handler, while FinalSpotHandler's event of the
        // same name goes to LevelCompleteHandler.
        if (on) TutorialHandler.LevelCompleteHandler += TutuorialEnd; else TutorialHandler.LevelCompleteHandler -= TutuorialEnd;
        if (on) PickUpHandler.OnPickingPosition += OnPickingPosition; else PickUpHandler.OnPickingPosition -= OnPickingPosition;
        if (on) DropPerson.OnDropingPosition += OnDropingPosition; else DropPerson.OnDropingPosition -= OnDropingPosition;
        if (on) RobotInvasion.ShowLevelObjective += ShowLevelObjective; else RobotInvasion.ShowLevelObjective -= ShowLevelObjective;
        if (on) HiestHandler.ShowLevelObjective += ShowLevelObjective; else HiestHandler.ShowLevelObjective -= ShowLevelObjective;
        if (on) CarTheft.ShowLevelObjective += ShowLevelObjective; else CarTheft.ShowLevelObjective -= ShowLevelObjective;
        if (on) petrolPumpBlastHandler.ShowLevelObjective += ShowLevelObjective; else petrolPumpBlastHandler.ShowLevelObjective -= ShowLevelObjective;
        if (on) FinalSpotHandler.LevelCompleteHandler += LevelCompleteHandler; else FinalSpotHandler.LevelCompleteHandler -= LevelCompleteHandler;
        if (on) ObjectiveDialogueHandler.ShowControls += ShowControls; else ObjectiveDialogueHandler.ShowControls -= ShowControls;
        if (on) PauseHandler.ShowGameControls += ShowControls; else PauseHandler.ShowGameControls -= ShowControls;
        if (on) TriosLevelHandler.ShowLevelObjective += ShowLevelObjective; else TriosLevelHandler.ShowLevelObjective -= ShowLevelObjective;
        if (on) TriosLevelHandler.SetPickUpPosition += SetPickUpPosition; else TriosLevelHandler.SetPickUpPosition -= SetPickUpPosition;
        if (on) TriosLevelHandler.OnExitPickingPosition += OnExitPickingPosition; else TriosLevelHandler.OnExitPickingPosition -= OnExitPickingPosition;

        if (on) HeroControllerExtension.NormalizedHealthLeft += NormalizedHealthLeft; else HeroControllerExtension.NormalizedHealthLeft -= NormalizedHealthLeft;
        // Ends the pinning: the handler clears isPickingUp, and until then Update puts the robot
        // back on pickingUpPosition every frame when a position is set.
        if (on) HeroControllerExtension.HasPickedUpPerson += HasPickedUpPerson; else HeroControllerExtension.HasPickedUpPerson -= HasPickedUpPerson;
        if (on) HeroControllerExtension.SwitchPersons += SwitchPersons; else HeroControllerExtension.SwitchPersons -= SwitchPersons;
        // Shows the dust and starts a routine that hides it 0.5 s later.
        if (on) HeroControllerExtension.OnLandingEffect += OnLandingEffect; else HeroControllerExtension.OnLandingEffect -= OnLandingEffect;
        if (on) HeroCtrl.RobotFlyingStopped += RobotFlyingStopped; else HeroCtrl.RobotFlyingStopped -= RobotFlyingStopped;

        // The three weapon events carry the target, but the damage is rolled from the RobotWeapons
        // definition and dealt as the player's, with the robot's transform as its source.
        if (on) HomingMissile_Launcher.RocketFired += RocketFired; else HomingMissile_Launcher.RocketFired -= RocketFired;
        if (on) HomingMissile_Launcher.plasticBombFiredEvent += plasticBombFired; else HomingMissile_Launcher.plasticBombFiredEvent -= plasticBombFired;
        if (on) MiniGun_FireScript_Handler.GunBulletsFired += GunBulletsFired; else MiniGun_FireScript_Handler.GunBulletsFired -= GunBulletsFired;
        if (on) LauncherMechanics_Handler.SetRocketButton += SetRocketButton; else LauncherMechanics_Handler.SetRocketButton -= SetRocketButton;
        // Feeds the same HUD bar as the robot's NormalizedHealthLeft, and the value is passed on
        // unscaled, so both publishers must send it on the same scale.
        if (on) FPSPlayer.UpdateHealthPoints += UpdateHealthPoints; else FPSPlayer.UpdateHealthPoints -= UpdateHealthPoints;
        // The handler passes a fixed true, so this event can show the health pack button but not
        // hide it.
        if (on) FPSPlayer.ShowHpButton += ShowHpButton; else FPSPlayer.ShowHpButton -= ShowHpButton;
        if (on) WeaponBehavior.UpdateBulletsCount += UpdateBulletsCount; else WeaponBehavior.UpdateBulletsCount -= UpdateBulletsCount;
        if (on) SwitchEnginesHandler.OnSwitchEngines += OnSwitchEngines; else SwitchEnginesHandler.OnSwitchEngines -= OnSwitchEngines;

        // Shares ConsumePlayerHealth with EnemyManager.OnTargetAttacked_ below, so a blow raised
        // on both would cost health twice. With isFps set the first-person player takes it; if
        // that object has no damage receiver, the call falls through to the robot.
        if (on) CombatEvents.OnStrike += ConsumePlayerHealth; else CombatEvents.OnStrike -= ConsumePlayerHealth;
        // TargetKilled ignores which target died and calls EnemyKilled, the handler
        // EnemyAI.EnemyKilled reaches directly. A death should therefore be announced through only
        // one of the two events, or it is handled twice.
        if (on) CombatEvents.OnKill += TargetKilled; else CombatEvents.OnKill -= TargetKilled;
        if (on) EnemyManager.OnTargetAttacked_ += ConsumePlayerHealth; else EnemyManager.OnTargetAttacked_ -= ConsumePlayerHealth;
        if (on) EnemyAI.EnemyKilled += EnemyKilled; else EnemyAI.EnemyKilled -= EnemyKilled;

        // NextClicked changes the shared state before raising this: finishing level 3 means
        // currentLevel is already 4 and PlayLevel false when the handler runs, so the handler must
        // not advance the level again.
        if (on) LevelEndHandler.OnNextPressed += OnNextPressed; else LevelEndHandler.OnNextPressed -= OnNextPressed;
        // LevelExit.PrepareRestart has already set PlayLevel and restored normal time when this
        // arrives, with currentLevel unchanged. The Home button raises no event, as it loads the
        // scene itself.
        if (on) LevelEndHandler.OnRestartPressed += OnRestartPressed; else LevelEndHandler.OnRestartPressed -= OnRestartPressed;
        if (on) PauseHandler.OnRestartPressed += OnRestartPressed; else PauseHandler.OnRestartPressed -= OnRestartPressed;
    }
}
