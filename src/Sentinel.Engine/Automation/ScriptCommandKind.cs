/*
 * Names what a script line does: ScriptLine.Parse picks the kind and ScriptRunner.Run switches on
 * it.
 */
namespace Sentinel.Engine.Automation;

public enum ScriptCommandKind
{
    KeyDown,
    KeyUp,
    KeyTap,
    PadDown,
    PadUp,
    PadTap,
    Stick,
    Trigger,
    Press,
    Release,
    Hold,
    Slide,
    Click,
    ClickAt,
    Drag,
    Goto,
    Pref,
    Screenshot,
    DumpUi,
    DumpState,
    Quit,
}
