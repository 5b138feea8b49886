using System.Drawing;
using Sentinel.Engine.Core;

namespace Sentinel.Engine.Automation;

/// <summary>An on-screen control as a script sees it: what it shows, where, and what it does when used.</summary>
public interface IScriptControl
{
    GameObject GameObject { get; }

    bool IsInteractable { get; }

    /// <summary>An open modal dialogue is drawn over the control, so a player's pointer cannot reach it.</summary>
    bool IsBlockedByModal { get; }

    string? Text { get; }

    /// <summary>Where the control sits in the 1280×720 reference layout.</summary>
    RectangleF ReferenceRect { get; }

    IReadOnlyList<ControlBinding> Bindings { get; }

    /// <summary>Does exactly what a click, pointer-down or pointer-up on the control would do.</summary>
    void Perform(ControlTrigger trigger);

    /// <summary>Sliders take the value and fire value-changed as a drag would; other controls return false.</summary>
    bool TrySetValue(float value);
}
