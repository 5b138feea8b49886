using Sentinel.Engine.Input;
using Sentinel.Engine.UI;
using Sentinel.Game.Flow;
using Sentinel.Game.Frontend;
using Sentinel.Game.Hero.Jet;
using Sentinel.Game.Hud;

namespace Sentinel.Content.Ui;

/// <summary>
/// The desktop's keys for the on-screen buttons, by the operation each button is bound to: a key
/// presses the topmost usable button bound to the first of its operations that one is on screen for.
/// Movement (WASD) and look keys (arrows) and the gamepad's sticks feed the axes directly and are not listed here.
/// Jump shares R with the robot's own climb key (and with reload in first person); land (L), zoom (Z),
/// aim (V) and screenshot (F12) use keys the desktop mapping leaves free. The jet's buttons come
/// first on the keys they share with the robot's (only one set is on screen): guns on Space, rockets
/// on Q, the fireball gun on E, climb and dive on R and C (the robot's own flight keys), the view on Tab.
/// </summary>
public static class DefaultKeyBindings
{
    public static KeyBindingTable Table { get; } = new KeyBindingTable()
        // Robot.
        .Bind(Key.F, nameof(GpUiManager.flyButtonPressed))
        .Bind(Key.J, nameof(GpUiManager.PunchButtonPressed))
        .Bind(Key.K, nameof(GpUiManager.KickButtonPressed))
        .Bind(Key.Q, nameof(PlayerController.RocketButton), nameof(GpUiManager.rocketFireButtonPressed))
        .Bind(Key.E, nameof(ControlPanel.ShootingFireball), nameof(GpUiManager.BombFireButtonPressed))
        .Bind(Key.T, nameof(GpUiManager.pickUpButtonPressed))
        .Bind(Key.Tab, nameof(PlayerController.SwitchCamera), nameof(GpUiManager.equipWeaponButtonPressed))
        .Bind(Key.L, nameof(GpUiManager.LandButtonPressed))
        .Bind(Key.Z, nameof(GpUiManager.ZoomButtonPressed))
        .Bind(Key.F12, nameof(GpUiManager.ScreenshotButtonPressed))
        // Held fire: the robot's minigun, first-person fire.
        .Bind(Key.Space, nameof(PlayerController.BulletButton), nameof(GpUiManager.fireButtonPressed), nameof(GpUiManager.FireButtonPressed))
        // First person.
        .Bind(Key.R, nameof(GamePlayManager.upClicked), nameof(GpUiManager.ReloadButtonPressed), nameof(GpUiManager.JumpButtonPressed))
        .Bind(Key.C, nameof(GamePlayManager.downClicked))
        .Bind(Key.G, nameof(GpUiManager.GrenadeButtonPressed))
        .Bind(Key.V, nameof(GpUiManager.ToggleButtonPressed))
        .Bind(Key.LeftShift, nameof(GpUiManager.SprintButtonPressed))
        .Bind(Key.H, nameof(GpUiManager.HealthPackUsed))
        .Bind(Key.Digit1, nameof(GpUiManager.SwitchGunsPressed))
        .Bind(Key.Digit2, nameof(GpUiManager.SwitchGunsPressed))
        .Bind(Key.Digit3, nameof(GpUiManager.SwitchGunsPressed))
        // Escape closes the open dialogue first, else pauses play, else goes back in the menus.
        .Bind(Key.Escape, nameof(PauseHandler.ResumeClicked), nameof(GpUiManager.ShowPauseDialogue), nameof(SettingsHandler.BackButtonClicked),
            nameof(LevelSelectionScript.backButtonPressed), nameof(LevelSelectionScript.BackToSimpleLevelsPressed))
        // Enter presses a dialogue's main button; Restart is the main one only where there is no Resume or Next.
        .Bind(Key.Enter, nameof(ObjectiveDialogueHandler.OkButtonClicked), nameof(PauseHandler.ResumeClicked), nameof(LevelEndHandler.NextClicked),
            nameof(LevelEndHandler.RestartClicked))
        // A gamepad presses the same buttons; its sticks feed the movement and look axes.
        .Bind(GamepadButton.South, nameof(PlayerController.BulletButton), nameof(GpUiManager.fireButtonPressed), nameof(GpUiManager.FireButtonPressed),
            nameof(ObjectiveDialogueHandler.OkButtonClicked), nameof(PauseHandler.ResumeClicked), nameof(LevelEndHandler.NextClicked),
            nameof(LevelEndHandler.RestartClicked))
        .Bind(GamepadButton.West, nameof(GpUiManager.PunchButtonPressed), nameof(GpUiManager.ReloadButtonPressed))
        .Bind(GamepadButton.North, nameof(PlayerController.SwitchCamera), nameof(GpUiManager.KickButtonPressed), nameof(GpUiManager.SwitchGunsPressed))
        .Bind(GamepadButton.East, nameof(GpUiManager.flyButtonPressed), nameof(GpUiManager.GrenadeButtonPressed),
            nameof(SettingsHandler.BackButtonClicked), nameof(LevelSelectionScript.backButtonPressed))
        .Bind(GamepadButton.RightShoulder, nameof(PlayerController.RocketButton), nameof(GpUiManager.rocketFireButtonPressed), nameof(GpUiManager.ToggleButtonPressed))
        .Bind(GamepadButton.LeftShoulder, nameof(ControlPanel.ShootingFireball), nameof(GpUiManager.BombFireButtonPressed), nameof(GpUiManager.SprintButtonPressed))
        .Bind(GamepadButton.DPadUp, nameof(GamePlayManager.upClicked), nameof(GpUiManager.pickUpButtonPressed), nameof(GpUiManager.HealthPackUsed))
        .Bind(GamepadButton.DPadDown, nameof(GamePlayManager.downClicked), nameof(GpUiManager.equipWeaponButtonPressed))
        .Bind(GamepadButton.Start, nameof(PauseHandler.ResumeClicked), nameof(GpUiManager.ShowPauseDialogue));
}
