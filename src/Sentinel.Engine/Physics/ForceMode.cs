namespace Sentinel.Engine.Physics;

/// <summary>How <see cref="Rigidbody.AddForce(System.Numerics.Vector3, ForceMode)"/> reads its vector.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons, applied over one fixed step and divided by the mass.</summary>
    Force,

    /// <summary>An acceleration, applied over one fixed step whatever the mass.</summary>
    Acceleration,

    /// <summary>An instant impulse, divided by the mass.</summary>
    Impulse,

    /// <summary>An instant change of velocity whatever the mass.</summary>
    VelocityChange,
}
