/*
 * Numbers the buttons from 0; InputState casts them to button codes.
 */
namespace Sentinel.Engine.Input;

public enum MouseButton { Left, Right, Middle }
