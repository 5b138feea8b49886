namespace Sentinel.Engine.Rendering;

public enum SimulationSpace
{
    /// <summary>Particles move with the emitter (a jet's flame).</summary>
    Local,

    /// <summary>Particles stay where they were emitted when the emitter moves (smoke trails, dust).</summary>
    World,
}
