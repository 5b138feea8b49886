using Sentinel.Engine.Core;

namespace Sentinel.Game.Hero.Jet;

/// <summary>Marks an aircraft flown by the game.</summary>
public sealed class Plane_AI : Component
{
}
