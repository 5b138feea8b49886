using System.Numerics;

namespace Sentinel.Engine.Core;

/// <summary>
/// Copies of one template kept for reuse: <see cref="Take"/> hands out a released copy (or builds a
/// new one when none waits), placed before it activates, so its components set themselves up afresh
/// in <c>OnEnable</c>; <see cref="PooledCopy.Release"/> deactivates a copy and gives it back. A copy
/// destroyed while out is simply never seen again. The copies belong to the scene they were made in.
/// </summary>
public sealed class TemplatePool(Template template)
{
    private readonly Stack<PooledCopy> _idle = new();

    public Template Template { get; } = template;

    /// <summary>How many copies the pool has built.</summary>
    public int Built { get; private set; }

    /// <summary>How many released copies wait to be taken.</summary>
    public int Idle => _idle.Count;

    /// <summary>A copy at a position and rotation, active; a released one when there is one.</summary>
    public GameObject Take(Vector3 position, Quaternion rotation)
    {
        while (_idle.TryPop(out var copy))
        {
            var target = copy.GameObject;
            if (copy.IsDestroyed || target.IsDestroyed)
            {
                continue;
            }
            copy.Taken();
            target.Transform.SetPositionAndRotation(position, rotation);
            target.SetActive(true);
            return target;
        }
        var built = Template.Instantiate(position, rotation);
        Built++;
        var tie = built.GetComponent<PooledCopy>() ?? built.AddComponent<PooledCopy>();
        tie.Pool = this;
        tie.Taken();
        return built;
    }

    internal void GiveBack(PooledCopy copy) => _idle.Push(copy);
}
