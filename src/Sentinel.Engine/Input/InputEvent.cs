using System.Numerics;

namespace Sentinel.Engine.Input;

/// <summary>A fed event waiting for the next frame. <see cref="Code"/> is the key, button, pointer id or pad.</summary>
internal readonly record struct InputEvent(
    InputEventKind Kind, int Code = 0, int Detail = 0, Vector2 Position = default, float Value = 0f);
