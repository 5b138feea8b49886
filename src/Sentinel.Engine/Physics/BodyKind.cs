namespace Sentinel.Engine.Physics;

/// <summary>How a body takes part in the simulation.</summary>
internal enum BodyKind
{
    /// <summary>Moved by forces and contacts.</summary>
    Dynamic,

    /// <summary>Follows its targets and pushes dynamic bodies; the library never tests it against static bodies.</summary>
    Kinematic,

    /// <summary>A collider without a body: never moves unless its transform does.</summary>
    Static,

    /// <summary>
    /// A trigger carrier (a static trigger or a kinematic body with triggers): simulated as a heavy
    /// dynamic body held on its targets, because the library tests nothing that is not dynamic against
    /// static and kinematic bodies, and triggers must see kinematic characters.
    /// </summary>
    Pinned,
}
