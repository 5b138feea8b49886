using Sentinel.Engine.Core;

namespace Sentinel.Game.Missions;

/// <summary>Marks a battle level's cut-scene object; it carries no behaviour.</summary>
public sealed class RobotBattleCutSceneHandler : Component;
