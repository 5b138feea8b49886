namespace Sentinel.Game.Combat;

/// <summary>The physics layers game code and content agree on, by name; no raw layer number appears elsewhere.</summary>
public static class Layers
{
    /// <summary>The town: buildings, streets, props; what the camera and the robot collide with.</summary>
    public const int Environment = 0;

    /// <summary>The robot's own body parts (never against <see cref="Climbable"/>).</summary>
    public const int PlayerBody = 8;

    /// <summary>Surfaces the robot climbs.</summary>
    public const int Climbable = 9;

    /// <summary>Ground the first-person player's followers are sent to.</summary>
    public const int Walkable = 10;

    /// <summary>Characters that take hits: enemies and people.</summary>
    public const int Characters = 13;

    /// <summary>The town's cars while they drive: they do not meet each other.</summary>
    public const int Vehicles = 14;

    /// <summary>The road ahead of each car, watched for what it must stop for.</summary>
    public const int TrafficSensors = 15;

    /// <summary>Water and other liquids, which bullets pass.</summary>
    public const int Liquid = 18;
}
