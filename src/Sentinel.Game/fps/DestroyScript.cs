using System.Collections;
using Sentinel.Engine.Core;

namespace Sentinel.Game.Fps;

/// <summary>Removes its object after <see cref="destroyTime"/>, leaving a copy of <see cref="Impact"/> in its place when set.</summary>
public sealed class DestroyScript : Component
{
    public float destroyTime;
    public Template? Impact;

    protected override void Start() => StartRoutine(nameof(DestroyObj));

    private IEnumerator DestroyObj()
    {
        yield return new WaitForSeconds(destroyTime);
        if (Impact is not null)
        {
            Instantiate(Impact, Transform.Position, Transform.Rotation);
        }
        Destroy(GameObject);
    }
}
