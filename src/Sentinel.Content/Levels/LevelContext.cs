using Sentinel.Engine.Core;

namespace Sentinel.Content.Levels;

/// <summary>What level content must reach outside the level handler: the robot, its carry point and the HUD's flight button and movement stick.</summary>
public sealed record LevelContext(Transform Robot, Transform CarryPoint, GameObject FlyButton, GameObject? Joystick = null);
