using System.Numerics;
using Sentinel.Engine.Input;

namespace Sentinel.Engine.UI;

/// <summary>Keys and gamepad buttons that press on-screen buttons through the canvases' binding tables.</summary>
public sealed partial class UiSystem
{
    // Pointer ids of bound keys and pad buttons: negative, apart from every real pointer.
    private const int KeyPointerBase = -1;
    private const int PadPointerBase = -10_000;
    private const int PadPointerStride = 100;

    private readonly HashSet<int> _handled = [];

    private void RouteBoundButtons()
    {
        _handled.Clear();
        // By index: a button a key presses may hide its own canvas, which leaves this list.
        for (var c = 0; c < _canvases.Count; c++)
        {
            var canvas = _canvases[c];
            if (canvas.KeyBindings is not { } table || !canvas.IsActiveAndEnabled)
            {
                continue;
            }
            var keys = table.Entries;
            for (var i = 0; i < keys.Count; i++)
            {
                var entry = keys[i];
                Route(KeyPointerBase - (int)entry.Key, entry.Operation, _input.GetKeyDown(entry.Key) && !FocusTakes(entry.Key), _input.GetKeyUp(entry.Key) && !_input.GetKey(entry.Key));
            }
            var buttons = table.PadEntries;
            for (var i = 0; i < buttons.Count; i++)
            {
                var entry = buttons[i];
                for (var pad = 0; pad < InputState.MaxGamepads; pad++)
                {
                    Route(PadPointerBase - pad * PadPointerStride - (int)entry.Button, entry.Operation,
                        _input.GetGamepadButtonDown(pad, entry.Button) && !FocusTakes(entry.Button),
                        _input.GetGamepadButtonUp(pad, entry.Button) && !_input.GetGamepadButton(pad, entry.Button));
                }
            }
        }
    }

    /// <summary>
    /// A press goes to the first operation of the key that has a button on screen; the release comes
    /// after it, so a key tapped within one frame presses and lets go in that frame.
    /// </summary>
    private void Route(int pointerId, string operation, bool pressed, bool released)
    {
        if (pressed && !_handled.Contains(pointerId) && BoundButton(operation) is { } button)
        {
            _handled.Add(pointerId);
            var e = new PointerEvent(pointerId, button.RectTransform.GetScreenRect().Center(), Vector2.Zero);
            _captures.Add(new Capture(pointerId, button, FromKey: true, e.Position));
            button.OnPointerDown(e);
        }
        if (released)
        {
            Release(pointerId);
        }
    }
}
