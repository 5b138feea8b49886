using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Game.Tests.Harness;

namespace Sentinel.Game.Tests.Hero;

/// <summary>The robot stands at a level's start facing the way the level's start marker faces, and keeps facing so.</summary>
public sealed class StartHeadingTests : IDisposable
{
    private readonly GameplayHost _play = new();

    [Theory]
    [InlineData(12)]
    [InlineData(17)]
    public void The_robot_keeps_the_heading_of_its_start_marker(int level)
    {
        _play.Start(level);
        var marker = _play.Hub.levelHandler!.startPosition!;
        // The robot is put on its marker as the opening hands over; then it stands.
        _play.StepUntil(() => Vector3.Distance(_play.Robot.Transform.Position, marker.Position) < 0.5f, seconds: 30);
        _play.Game.Step(120);

        Assert.Equal(Yaw(marker.Rotation), Yaw(_play.Robot.Transform.Rotation), 2f);
    }

    private static float Yaw(Quaternion rotation)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        return MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI;
    }

    public void Dispose() => _play.Dispose();
}
