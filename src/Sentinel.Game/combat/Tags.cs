namespace Sentinel.Game.Combat;

/// <summary>The object tags game code compares; content tags its objects with these.</summary>
public static class Tags
{
    public const string Player = "Player";
    public const string Enemy = "Enemy";
    public const string Target = "Target";
    public const string PlasticBomb = "plasticbomb";
    public const string Attack = "attack";
    public const string Fire = "fire";
    public const string Environment = "Environment";
    public const string Robot = "Robot";
    public const string HeliBike = "helibike";
}
