using Sentinel.Engine.Core;

namespace Sentinel.Game.Hero.Jet;

/// <summary>Marks the aircraft the player flies.</summary>
public sealed class Plane_Player : Component
{
}
