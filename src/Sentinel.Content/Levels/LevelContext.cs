using Sentinel.Engine.Core;

namespace Sentinel.Content.Levels;

/// <summary>
/// What level content must reach outside the level handler: the robot, its carry point, the HUD's
/// flight button and movement stick, and the town's people and traffic (their root's "Pedestrians"
/// and "Traffic").
/// </summary>
public sealed record LevelContext(Transform Robot, Transform CarryPoint, GameObject FlyButton, GameObject? Joystick = null, Transform? Population = null);
