using System.Numerics;
using Sentinel.Engine.Core;

namespace Sentinel.Content.Scenes;

/// <summary>Turns its object steadily about the world's up axis.</summary>
public sealed class Turntable : Component
{
    public float degreesPerSecond = 30f;

    protected override void Update() =>
        Transform.Rotate(new Vector3(0f, degreesPerSecond * Time.DeltaTime, 0f), Space.World);
}
