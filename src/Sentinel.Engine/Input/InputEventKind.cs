/*
 * Tags each InputEvent, and so decides how its Code and Value are to be read.
 */
namespace Sentinel.Engine.Input;

internal enum InputEventKind
{
    KeyPress,
    KeyRelease,
    MouseButtonPress,
    MouseButtonRelease,
    PointerDown,
    PointerMove,
    PointerUp,
    Wheel,
    MouseMotion,
    GamepadConnect,
    GamepadDisconnect,
    GamepadButtonPress,
    GamepadButtonRelease,
    GamepadAxis,
    FocusGain,
    FocusLoss,
}
