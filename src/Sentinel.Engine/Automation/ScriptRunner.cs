using System.Numerics;
using System.Text.Json;
using Sentinel.Engine.Core;
using Sentinel.Engine.Hosting;
using Sentinel.Engine.Input;
using Sentinel.Engine.Storage;
using Sentinel.Engine.UI;

namespace Sentinel.Engine.Automation;

/// <summary>
/// Plays a script back against a host. At the start of each frame it finishes the gestures in
/// progress (tap releases, hold releases, drag moves) and runs every command whose time has come,
/// measured in unscaled seconds so a paused game does not stall it. A command that fails at run
/// time is reported and asks the host to quit with exit code 3; nothing after it runs. With
/// <see cref="QuitAfterLastCommand"/> the run ends with code 0 once every command has run and its gestures are over.
/// </summary>
public sealed class ScriptRunner : HostSystem
{
    public const int ClickPointerId = 100;
    public const int DragPointerId = 101;
    public const int FailureExitCode = 3;

    /// <summary>The pad the gamepad commands drive; it counts as connected from the first of them on.</summary>
    public const int ScriptPad = 0;

    // Unscaled time is a float sum of frame deltas; this absorbs its rounding at a command's due time.
    private const double Tolerance = 1e-4;

    private readonly GameHost _host;
    private readonly Script _script;
    private readonly List<Gesture> _gestures = [];
    private int _next;

    public ScriptRunner(GameHost host, Script script)
    {
        _host = host;
        _script = script;
    }

    /// <summary>Classes of game-wide static state that <c>dump-state</c> writes, field by field.</summary>
    public static IList<Type> StateTypes { get; } = new List<Type>();

    /// <summary>The message of the command that failed, if one did, with control characters escaped.</summary>
    public string? Failure { get; private set; }

    /// <summary>Ends the run once the script has nothing left to do (a headless run would otherwise go on for ever).</summary>
    public bool QuitAfterLastCommand { get; init; }

    public override void OnInput()
    {
        if (Failure is not null)
        {
            return;
        }
        double now = Time.UnscaledTime;
        AdvanceGestures(now);
        var commands = _script.Commands;
        while (Failure is null && _next < commands.Count && commands[_next].Time <= now + Tolerance)
        {
            Execute(commands[_next++], now);
        }
        if (QuitAfterLastCommand && Failure is null && _next == commands.Count && _gestures.Count == 0 && !_host.IsQuitRequested)
        {
            Log.Info(TerminalText.Escape($"Script {_script.SourceName} is done: its last command has run"));
            _host.RequestQuit(0);
        }
    }

    private void Execute(ScriptCommand command, double now)
    {
        try
        {
            // Lay the screen out as the commands before this one left it, so a dialogue one of them opened already covers what lies under it.
            _host.GetSystem<UiSystem>()?.Rebuild();
            Run(command, now);
        }
        catch (Exception exception)
        {
            Fail(command, exception is InvalidOperationException or IOException or UnauthorizedAccessException
                ? exception.Message
                : $"{exception.GetType().Name}: {exception.Message}");
        }
    }

    private void Run(ScriptCommand command, double now)
    {
        var numbers = command.Numbers;
        switch (command.Kind)
        {
            case ScriptCommandKind.KeyDown:
                _host.Input.PressKey(command.Key);
                break;
            case ScriptCommandKind.KeyUp:
                _host.Input.ReleaseKey(command.Key);
                break;
            case ScriptCommandKind.KeyTap:
                _host.Input.PressKey(command.Key);
                _gestures.Add(new Gesture(GestureKind.KeyUp, now, now) { Key = command.Key });
                break;
            case ScriptCommandKind.PadDown or ScriptCommandKind.PadUp or ScriptCommandKind.PadTap:
                ConnectPad();
                _host.Input.SetGamepadButton(ScriptPad, command.PadButton, command.Kind != ScriptCommandKind.PadUp);
                if (command.Kind == ScriptCommandKind.PadTap)
                {
                    _gestures.Add(new Gesture(GestureKind.PadUp, now, now) { PadButton = command.PadButton });
                }
                break;
            case ScriptCommandKind.Stick:
                ConnectPad();
                _host.Input.SetGamepadAxis(ScriptPad, command.PadAxis, numbers[0]);
                _host.Input.SetGamepadAxis(ScriptPad, command.PadAxis + 1, numbers[1]);
                break;
            case ScriptCommandKind.Trigger:
                ConnectPad();
                _host.Input.SetGamepadAxis(ScriptPad, command.PadAxis, numbers[0]);
                break;
            case ScriptCommandKind.Press:
                ScriptTargets.Bound(ControlTrigger.Click, command.Name, command.Argument).Perform(ControlTrigger.Click);
                break;
            case ScriptCommandKind.Release:
                ScriptTargets.Bound(ControlTrigger.PointerUp, command.Name, null).Perform(ControlTrigger.PointerUp);
                break;
            case ScriptCommandKind.Hold:
                var held = ScriptTargets.Bound(ControlTrigger.PointerDown, command.Name, null);
                held.Perform(ControlTrigger.PointerDown);
                _gestures.Add(new Gesture(GestureKind.ControlUp, now, now + numbers[0]) { Control = held });
                break;
            case ScriptCommandKind.Slide:
                var slider = ScriptTargets.Bound(ControlTrigger.ValueChanged, command.Name, null);
                if (!slider.TrySetValue(numbers[0]))
                {
                    throw new InvalidOperationException($"{slider.GameObject.Name} is not a slider");
                }
                break;
            case ScriptCommandKind.Click:
                ScriptTargets.Named(command.Name).Perform(ControlTrigger.Click);
                break;
            case ScriptCommandKind.ClickAt:
                StartPointer(ClickPointerId, ToScreen(numbers[0], numbers[1]), ToScreen(numbers[0], numbers[1]), now, 0);
                break;
            case ScriptCommandKind.Drag:
                StartPointer(DragPointerId, ToScreen(numbers[0], numbers[1]), ToScreen(numbers[2], numbers[3]), now, numbers[4]);
                break;
            case ScriptCommandKind.Goto:
                var player = ScriptTargets.Player();
                player.Transform.Position = ScriptTargets.Place(command.Name).Transform.Position;
                break;
            case ScriptCommandKind.Pref:
                Prefs.Store.Set(command.Name, command.Setting);
                break;
            case ScriptCommandKind.Screenshot:
                Screenshot(command);
                break;
            case ScriptCommandKind.DumpUi:
                WriteJson(command.Name, UiDump.Write);
                break;
            case ScriptCommandKind.DumpState:
                WriteJson(command.Name, writer => StateDump.Write(writer, _host.World, StateTypes, _host.Settings));
                break;
            case ScriptCommandKind.Quit:
                _host.RequestQuit(0);
                break;
        }
    }

    private void Screenshot(ScriptCommand command)
    {
        var capture = _host.FrameCapture
            ?? throw new InvalidOperationException("screenshots need a window; this run has none (headless)");
        var path = PrepareFile(command.Name);
        capture.RequestCapture(path, saved =>
        {
            if (!saved)
            {
                Fail(command, $"the frame could not be saved to {path}");
            }
        });
    }

    private void ConnectPad()
    {
        if (!_host.Input.IsGamepadConnected(ScriptPad))
        {
            _host.Input.SetGamepadConnected(ScriptPad, true);
        }
    }

    private void StartPointer(int id, Vector2 from, Vector2 to, double now, float seconds)
    {
        _host.Input.PointerDown(id, from);
        _gestures.Add(new Gesture(GestureKind.Pointer, now, now + seconds) { PointerId = id, From = from, To = to });
    }

    /// <summary>Moves each gesture on by one frame, dropping those that ended; a gesture never ends in the frame it began.</summary>
    private void AdvanceGestures(double now)
    {
        var kept = 0;
        for (var i = 0; i < _gestures.Count; i++)
        {
            var gesture = _gestures[i];
            if (!Advance(gesture, now))
            {
                _gestures[kept++] = gesture;
            }
        }
        _gestures.RemoveRange(kept, _gestures.Count - kept);
    }

    private bool Advance(in Gesture gesture, double now)
    {
        var due = now + Tolerance >= gesture.Due;
        switch (gesture.Kind)
        {
            case GestureKind.KeyUp when due:
                _host.Input.ReleaseKey(gesture.Key);
                break;
            case GestureKind.PadUp when due:
                _host.Input.SetGamepadButton(ScriptPad, gesture.PadButton, false);
                break;
            case GestureKind.ControlUp when due:
                if (gesture.Control!.GameObject.IsAlive())
                {
                    gesture.Control.Perform(ControlTrigger.PointerUp);
                }
                break;
            case GestureKind.Pointer when due:
                _host.Input.PointerUp(gesture.PointerId, gesture.To);
                break;
            case GestureKind.Pointer:
                var progress = (float)((now - gesture.Start) / (gesture.Due - gesture.Start));
                _host.Input.PointerMove(gesture.PointerId, Vector2.Lerp(gesture.From, gesture.To, progress));
                break;
        }
        return due;
    }

    private void Fail(ScriptCommand command, string reason)
    {
        if (Failure is not null)
        {
            return;
        }
        Failure = TerminalText.Escape($"{_script.SourceName}:{command.Line}: {command.Source}: {reason}");
        Console.Error.WriteLine(Failure);
        Log.Error(Failure);
        _host.RequestQuit(FailureExitCode);
    }

    private static Vector2 ToScreen(float x, float y) =>
        new(x * Screen.Width / Screen.ReferenceWidth, y * Screen.Height / Screen.ReferenceHeight);

    private static string PrepareFile(string path)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }
        return full;
    }

    private static void WriteJson(string path, Action<Utf8JsonWriter> write)
    {
        using var stream = File.Create(PrepareFile(path));
        using var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        write(writer);
    }

    private enum GestureKind { KeyUp, PadUp, ControlUp, Pointer }

    /// <summary>Something a command started that finishes in a later frame.</summary>
    private readonly record struct Gesture(GestureKind Kind, double Start, double Due)
    {
        public Key Key { get; init; }

        public GamepadButton PadButton { get; init; }

        public IScriptControl? Control { get; init; }

        public int PointerId { get; init; }

        public Vector2 From { get; init; }

        public Vector2 To { get; init; }
    }
}
