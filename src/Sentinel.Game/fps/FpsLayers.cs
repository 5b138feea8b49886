using Sentinel.Game.Combat;

namespace Sentinel.Game.Fps;

/// <summary>The physics layers of first-person play by name, beside the shared ones of <see cref="Layers"/>.</summary>
public static class FpsLayers
{
    /// <summary>Props shots break (bottles, glass).</summary>
    public const int Breakables = 1;

    /// <summary>The player's own body capsule, which its shots and its enemies' sight pass through.</summary>
    public const int PlayerCapsule = 11;

    /// <summary>The player's shells and thrown things, which never push the player.</summary>
    public const int PlayerDebris = 12;

    /// <summary>Layers the crosshair's look passes through without deciding (glass, water surfaces).</summary>
    public const int Clutter = 5;

    /// <summary>
    /// Layers that hide what stands behind them from the crosshair's look. The town's own layer is one:
    /// the rooms and their cover are built on it, and the reticle must not turn red through a wall.
    /// </summary>
    public static readonly int[] CrosshairBlockers = [26, Layers.Walkable, 19, Layers.Environment];

    /// <summary>The pairs that never collide in first-person play.</summary>
    public static readonly (int, int)[] IgnoredPairs =
    [
        (PlayerCapsule, PlayerDebris), (PlayerDebris, PlayerDebris), (Layers.PlayerBody, 2), (Layers.PlayerBody, Layers.Characters),
        (Layers.PlayerBody, PlayerDebris), (Layers.PlayerBody, PlayerCapsule), (Layers.PlayerBody, Layers.Walkable),
    ];

    /// <summary>What a player's shot can hit.</summary>
    public static int BulletMask => Engine.Physics.Physics.LayerMask(Layers.Environment, Breakables, Layers.Walkable, Layers.Characters);

    /// <summary>What hides the player from a character's eyes.</summary>
    public static int SightBlockers => Engine.Physics.Physics.LayerMask(Layers.Environment, Breakables, Layers.Walkable);
}
