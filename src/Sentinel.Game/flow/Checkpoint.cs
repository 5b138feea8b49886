using Sentinel.Engine.Core;
using Sentinel.Engine.Physics;

namespace Sentinel.Game.Flow;

/// <summary>A trigger of the checkpoint chain: anything entering it reports to its controller.</summary>
public sealed class Checkpoint : Component
{
    /// <summary>Set by the controller while this checkpoint is the current one.</summary>
    public event Action? CheckpointActivated;

    protected override void OnTriggerEnter(Collider other)
    {
        Log.Info("Activate");
        CheckpointActivated?.Invoke();
    }
}
