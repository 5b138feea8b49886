using Sentinel.Engine.Input;

namespace Sentinel.Game.Frontend;

/// <summary>The gamepads' back button (B, the east face button), on whichever pad presses it.</summary>
public static class BackButton
{
    public static bool HeldOnAnyPad() => AnyPad(Input.GetGamepadButton);

    public static bool PressedOnAnyPad() => AnyPad(Input.GetGamepadButtonDown);

    private static bool AnyPad(Func<int, GamepadButton, bool> state)
    {
        for (var pad = 0; pad < InputState.MaxGamepads; pad++)
        {
            if (state(pad, GamepadButton.East))
            {
                return true;
            }
        }
        return false;
    }
}
