using Sentinel.Engine.Core;

namespace Sentinel.Game.Flow;

/// <summary>
/// A chain of checkpoints of which only the current one is active: touching it activates the next,
/// and the guiding arrow turns toward the current one until the last has been reached.
/// </summary>
public sealed class CheckpointController : Component
{
    public List<Checkpoint> CheckpointsList = [];
    public LookAtTargetController? Arrow;
    public Checkpoint? CurrentCheckpoint;
    public int CheckpointId;

    protected override void Start()
    {
        foreach (var checkpoint in CheckpointsList)
        {
            checkpoint.GameObject.SetActive(false);
        }
        CheckpointId = 0;
        if (CheckpointsList.Count > 0)
        {
            SetCurrentCheckpoint(CheckpointsList[0]);
        }
    }

    public void SetCurrentCheckpoint(Checkpoint checkpoint)
    {
        ReleaseCurrent();
        CurrentCheckpoint = checkpoint;
        checkpoint.CheckpointActivated += OnCheckpointActivated;
        if (Arrow is not null)
        {
            Arrow.Target = checkpoint.Transform;
        }
        checkpoint.GameObject.SetActive(true);
    }

    private void OnCheckpointActivated()
    {
        CheckpointId++;
        if (CheckpointId < CheckpointsList.Count)
        {
            SetCurrentCheckpoint(CheckpointsList[CheckpointId]);
            return;
        }
        ReleaseCurrent();
        Arrow?.GameObject.SetActive(false);
    }

    private void ReleaseCurrent()
    {
        if (CurrentCheckpoint is not null)
        {
            CurrentCheckpoint.GameObject.SetActive(false);
            CurrentCheckpoint.CheckpointActivated -= OnCheckpointActivated;
        }
    }
}
