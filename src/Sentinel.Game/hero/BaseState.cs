namespace Sentinel.Game.Hero;

/// <summary>The hero controller's top-level state; each physics step runs the handler of the current one.</summary>
public enum BaseState
{
    /// <summary>On foot.</summary>
    Base = 0,
    Climb = 1,
    Swim = 2,
    Fly = 3,

    /// <summary>Weapon drawn.</summary>
    Combat = 4,

    /// <summary>Ragdoll.</summary>
    PhysX = 5,
}
