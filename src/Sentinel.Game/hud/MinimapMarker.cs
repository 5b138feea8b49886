using System.Drawing;
using Sentinel.Engine.Core;

namespace Sentinel.Game.Hud;

/// <summary>Marks a world object (a rescue spot, a drop point) on the minimap while it is active.</summary>
public sealed class MinimapMarker : Component
{
    private static readonly List<MinimapMarker> _active = [];

    public Color color = Color.FromArgb(255, 255, 204, 64);

    /// <summary>Every marker whose object is active, in the order they became active.</summary>
    public static IReadOnlyList<MinimapMarker> Active => _active;

    protected override void OnEnable() => _active.Add(this);

    protected override void OnDisable() => _active.Remove(this);
}
