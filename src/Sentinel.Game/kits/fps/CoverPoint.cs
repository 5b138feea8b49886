using System.Numerics;
using Sentinel.Engine.Core;

namespace Sentinel.Game.Kits.Fps;

/// <summary>A place behind cover a character can take: it crouches there unseen and stands to shoot over or past it.</summary>
public sealed class CoverPoint : Component
{
    public CharacterBrain? occupant;
    /// <summary>Where, in the point's own space, the character steps out to shoot.</summary>
    public Vector3 peekOffset = new(1f, 0f, 0f);

    protected override void OnEnable() => NpcRegistry.Current?.coverPoints.Add(this);

    protected override void OnDisable() => NpcRegistry.Current?.coverPoints.Remove(this);

    public bool IsFree => occupant is null || occupant.Dead;
}
