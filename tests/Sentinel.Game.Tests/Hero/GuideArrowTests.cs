using System.Numerics;
using Sentinel.Content.Prefabs;
using Sentinel.Engine.Core;
using Sentinel.Engine.Input;
using Sentinel.Game.Flow;
using Sentinel.Game.Missions;

namespace Sentinel.Game.Tests.Hero;

/// <summary>The guide arrow as the levels hang it over the robot: following it, turned to a target.</summary>
public sealed class GuideArrowTests
{
    [Fact]
    public void The_arrow_hovers_over_the_robot_points_at_its_target_and_shrinks_only_for_a_camera_close_to_it()
    {
        GameObject arrow = null!;
        GameObject target = null!;
        using var hero = new HeroFixture(() =>
        {
            HeroFixture.Wall(new Vector3(0f, 6f, 22f), new Vector3(20f, 12f, 0.5f));
            target = new GameObject("Target");
            target.Transform.Position = new Vector3(-30f, 0f, 5f);
            arrow = GuideArrow.Build(new GameObject("Guide").Transform, "Arrow", 0xFFD23F).Root;
            arrow.Transform.LocalScale = new Vector3(1.1f);
        });
        var follow = arrow.AddComponent<FollowTarget>();
        follow.target = hero.Robot;
        follow.offset = new Vector3(0f, 2.95f, 0f);
        var look = arrow.AddComponent<LookAtTargetController>();
        look.Target = target.Transform;
        hero.Seconds(2);

        var toTarget = Vector3.Normalize(target.Transform.Position - arrow.Transform.Position);
        Assert.True(Vector3.Dot(arrow.Transform.Forward, toTarget) > 0.99f, $"points {arrow.Transform.Forward}, target lies {toTarget}");
        Assert.Equal(1.1f, arrow.Transform.LocalScale.X, 3);

        // Walked up to a wall, then turned its back to it: the camera, squeezed between the wall and
        // the robot, looks down from close over the robot's head, and the arrow makes way.
        hero.Hold(Key.W);
        hero.Seconds(3);
        hero.Release(Key.W);
        hero.Robot.Rotation = Sentinel.Engine.Math.Rotations.Euler(0f, 180f, 0f);
        hero.Seconds(2);
        Assert.InRange(Vector3.Distance(arrow.Transform.Position, hero.Robot.Position + follow.offset), 0f, 0.01f);
        var near = Vector3.Distance(hero.Camera.Position, arrow.Transform.Position);
        Assert.True(near < 6f, $"the camera stayed {near} m away");
        Assert.InRange(arrow.Transform.LocalScale.X, 0.3f * 1.1f - 0.01f, 1.1f * near / 6f + 0.05f);
    }
}
