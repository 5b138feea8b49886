namespace Sentinel.Engine.Automation;

public enum ScriptCommandKind
{
    KeyDown,
    KeyUp,
    KeyTap,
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
