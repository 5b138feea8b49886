using Sentinel.Engine.Input;
using Sentinel.Engine.UI;

namespace Sentinel.Content.Ui;

/// <summary>
/// The desktop's keys for the on-screen buttons, by the operation each button is bound to: a key
/// presses the topmost usable button bound to the first of its operations that one is on screen for.
/// Movement (WASD) and look keys (arrows) and the gamepad's sticks feed the axes directly and are not listed here.
/// Jump shares R with the robot's own climb key (and with reload in first person); land (L), zoom (Z),
/// aim (V) and screenshot (F12) use keys the desktop mapping leaves free.
/// </summary>
public static class DefaultKeyBindings
{
    public static KeyBindingTable Table { get; } = new KeyBindingTable()
        // Robot.
        .Bind(Key.F, "flyButtonPressed")
        .Bind(Key.J, "PunchButtonPressed")
        .Bind(Key.K, "KickButtonPressed")
        .Bind(Key.Q, "rocketFireButtonPressed")
        .Bind(Key.E, "BombFireButtonPressed")
        .Bind(Key.T, "pickUpButtonPressed")
        .Bind(Key.Tab, "equipWeaponButtonPressed")
                .Bind(Key.L, "LandButtonPressed")
        .Bind(Key.Z, "ZoomButtonPressed")
        .Bind(Key.F12, "ScreenshotButtonPressed")
        // Held fire: the robot's minigun, first-person fire, the jet's fireball gun.
        .Bind(Key.Space, "fireButtonPressed", "FireButtonPressed", "ShootingFireball")
        // First person.
        .Bind(Key.R, "ReloadButtonPressed", "JumpButtonPressed")
        .Bind(Key.G, "GrenadeButtonPressed")
        .Bind(Key.V, "ToggleButtonPressed")
        .Bind(Key.LeftShift, "SprintButtonPressed")
        .Bind(Key.H, "HealthPackUsed")
        .Bind(Key.Digit1, "SwitchGunsPressed")
        .Bind(Key.Digit2, "SwitchGunsPressed")
        .Bind(Key.Digit3, "SwitchGunsPressed")
        // Jet turns.
        .Bind(Key.A, "TrunedLeftButtonPressed")
        .Bind(Key.D, "TrunedRightButtonPressed")
        // Escape closes the open dialogue first, else pauses play, else goes back in the menus.
        .Bind(Key.Escape, "ResumeClicked", "ShowPauseDialogue", "BackButtonClicked", "backButtonPressed", "BackToSimpleLevelsPressed")
        // Enter presses a dialogue's main button; Restart is the main one only where there is no Resume or Next.
        .Bind(Key.Enter, "OkButtonClicked", "ResumeClicked", "NextClicked", "RestartClicked")
        // A gamepad presses the same buttons; its sticks feed the movement and look axes.
        .Bind(GamepadButton.South, "fireButtonPressed", "FireButtonPressed", "ShootingFireball", "OkButtonClicked", "ResumeClicked", "NextClicked",
            "RestartClicked")
        .Bind(GamepadButton.West, "PunchButtonPressed", "ReloadButtonPressed")
        .Bind(GamepadButton.North, "KickButtonPressed", "SwitchGunsPressed")
        .Bind(GamepadButton.East, "flyButtonPressed", "GrenadeButtonPressed", "BackButtonClicked", "backButtonPressed")
        .Bind(GamepadButton.RightShoulder, "rocketFireButtonPressed", "ToggleButtonPressed")
        .Bind(GamepadButton.LeftShoulder, "BombFireButtonPressed", "SprintButtonPressed")
        .Bind(GamepadButton.DPadUp, "pickUpButtonPressed", "HealthPackUsed")
        .Bind(GamepadButton.DPadDown, "equipWeaponButtonPressed")
        .Bind(GamepadButton.Start, "ResumeClicked", "ShowPauseDialogue");
}
