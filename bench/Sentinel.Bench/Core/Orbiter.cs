using System.Numerics;
using Sentinel.Engine.Core;

namespace Sentinel.Bench.Core;

/// <summary>Moves its object along a small horizontal circle, one step per frame.</summary>
internal sealed class Orbiter : Component
{
    private const float RadiansPerSecond = MathF.PI / 2f;

    public float Angle { get; set; }

    public float Radius { get; set; } = 1f;

    protected override void Update()
    {
        Angle += RadiansPerSecond * Time.DeltaTime;
        var (sin, cos) = MathF.SinCos(Angle);
        Transform.LocalPosition = new Vector3(cos * Radius, 0f, sin * Radius);
    }
}
