using Sentinel.Game.Combat;

namespace Sentinel.Game.Hero.Jet;

/// <summary>
/// What the jet fights, as enemy definitions: for these machines the walk speed is their cruise,
/// the run speed their dash once the jet is near, the alert radius how near that is, and the
/// attack radius the range at which the armed ones shoot back (none for the unarmed).
/// </summary>
public static class AirEnemies
{
    /// <summary>An unarmed drone hovering over the streets, drifting round its post.</summary>
    public static readonly EnemyDefinition HoverDrone = new("HoverDrone", 30f, EnemyClips.Unanimated)
    {
        WalkSpeed = 2.5f,
        RunSpeed = 5f,
        AttackSpeed = 0f,
        AlertRadius = 110f,
        AttackRadius = 0f,
        Damage = 0f,
    };

    /// <summary>A drone with a gun under its body: it turns to the jet and fires once it is in range.</summary>
    public static readonly EnemyDefinition GunDrone = HoverDrone with
    {
        Name = "GunDrone",
        Health = 45f,
        AttackRadius = 85f,
        Damage = 4f,
        StrikeInterval = 1.1f,
    };

    /// <summary>A robbers' helicopter running a waypoint path out of town, faster once chased.</summary>
    public static readonly EnemyDefinition GetawayHelicopter = new("GetawayHelicopter", 80f, EnemyClips.Unanimated)
    {
        WalkSpeed = 14f,
        RunSpeed = 20f,
        AttackSpeed = 0f,
        AlertRadius = 90f,
        AttackRadius = 0f,
        Damage = 0f,
    };

    /// <summary>An armoured van of the stolen convoy on the roads, with a roof gun that answers the jet in range.</summary>
    public static readonly EnemyDefinition ArmouredVan = new("ArmouredVan", 110f, EnemyClips.Unanimated)
    {
        WalkSpeed = 9f,
        RunSpeed = 13f,
        AttackSpeed = 0f,
        AlertRadius = 90f,
        AttackRadius = 70f,
        Damage = 3f,
        StrikeInterval = 1.4f,
    };

    public static IReadOnlyList<EnemyDefinition> All { get; } = [HoverDrone, GunDrone, GetawayHelicopter, ArmouredVan];
}
