namespace Sentinel.Engine.Input;

/// <summary>Gamepad buttons by position: South is the bottom face button (A on most pads).</summary>
public enum GamepadButton
{
    South, East, West, North,
    LeftShoulder, RightShoulder,
    Back, Start,
    LeftStick, RightStick,
    DPadUp, DPadDown, DPadLeft, DPadRight,
}
