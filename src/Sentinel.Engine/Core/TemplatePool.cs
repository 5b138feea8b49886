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

    /// <summary>
    /// Builds copies until <paramref name="count"/> wait, inactive and not yet woken, so that play
    /// takes them without building: a pool prepared while its scene is built pays for them there.
    /// </summary>
    public void Prepare(int count)
    {
        while (_idle.Count < count)
        {
            var built = Build(Vector3.Zero, Quaternion.Identity);
            built.GameObject.SetActive(false);
            _idle.Push(built);
        }
    }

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
        var fresh = Build(position, rotation);
        fresh.Taken();
        return fresh.GameObject;
    }

    private PooledCopy Build(Vector3 position, Quaternion rotation)
    {
        var built = Template.Instantiate(position, rotation);
        Built++;
        var tie = built.GetComponent<PooledCopy>() ?? built.AddComponent<PooledCopy>();
        tie.Pool = this;
        return tie;
    }

    internal void GiveBack(PooledCopy copy) => _idle.Push(copy);
}
