using System.Drawing;
using Sentinel.Engine.Core;
using Sentinel.Engine.Hosting;

namespace Sentinel.Engine.UI;

/// <summary>
/// The root of a user-interface tree. Its layout is the 1280×720 reference scaled uniformly to fit
/// the window, so a wider or taller window gives the canvas more room along that side and anchored
/// elements follow the edges. Canvases draw in <see cref="SortOrder"/>, later ones on top.
/// </summary>
public sealed class Canvas : Component
{
    public int SortOrder { get; set; }

    /// <summary>The keys that press this canvas's buttons (and whose hints they show); none by default.</summary>
    public KeyBindingTable? KeyBindings { get; set; }

    /// <summary>Whether buttons on this canvas draw their key hints.</summary>
    public bool ShowKeyHints { get; set; } = true;

    /// <summary>Whether the arrow keys, d-pad and left stick move a focus between this canvas's controls.</summary>
    public bool Navigation { get; set; }

    /// <summary>Window pixels per canvas unit for the current window size.</summary>
    public static float CurrentScale =>
        MathF.Max(0.01f, MathF.Min(Screen.Width / (float)Screen.ReferenceWidth, Screen.Height / (float)Screen.ReferenceHeight));

    public float Scale => CurrentScale;

    /// <summary>The canvas in its own units: at least 1280×720, larger along the side the window has to spare.</summary>
    public SizeF Size => new(Screen.Width / Scale, Screen.Height / Scale);

    /// <summary>Creates a canvas object at the scene root with a full-window rectangle.</summary>
    public static Canvas Create(string name, int sortOrder = 0)
    {
        var root = new GameObject(name);
        root.AddComponent<RectTransform>();
        var canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    protected internal override void OnEnable() => UiSystem.Current?.Register(this);

    protected internal override void OnDisable() => UiSystem.Current?.Unregister(this);
}
