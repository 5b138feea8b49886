using System.Numerics;

namespace Sentinel.Engine.Input;

/// <summary>
/// One pointer as seen this frame, in window pixels with y down. Id 0 is the mouse's left button;
/// other ids are extra pointers fed by automation or touch. <see cref="Press"/> numbers every press
/// of every pointer afresh, which tells apart two presses of one id reported in the same frame (a
/// quick click that has ended and the press after it).
/// </summary>
public readonly record struct Pointer(int Id, Vector2 Position, Vector2 Delta, PointerPhase Phase, int Press);
