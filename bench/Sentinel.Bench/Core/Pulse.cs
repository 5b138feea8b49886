using System.Collections;
using System.Numerics;
using Sentinel.Engine.Core;

namespace Sentinel.Bench.Core;

/// <summary>Runs a timed routine for its whole life that nudges its object's scale each time it resumes.</summary>
internal sealed class Pulse : Component
{
    private static readonly WaitForSeconds _shortWait = new(0.05f);

    /// <summary>Total resumes of every pulse, so a run can show that its routines really ran.</summary>
    public static long Resumes { get; private set; }

    /// <summary>Waits one frame (`yield return null`) instead of the short seconds-wait.</summary>
    public bool WaitsEveryFrame { get; set; }

    protected override void Start() => StartRoutine(Beat());

    private IEnumerator Beat()
    {
        var step = 0;
        while (true)
        {
            step++;
            Resumes++;
            Transform.LocalScale = new Vector3(1f + 0.1f * MathF.Sin(step * 0.25f));
            yield return WaitsEveryFrame ? null : _shortWait;
        }
    }
}
