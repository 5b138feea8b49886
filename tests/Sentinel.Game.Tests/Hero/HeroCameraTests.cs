using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Input;
using Sentinel.Engine.Physics;

namespace Sentinel.Game.Tests.Hero;

public sealed class HeroCameraTests
{
    [Fact]
    public void The_camera_sits_behind_the_robot_looking_its_way()
    {
        using var hero = new HeroFixture();
        hero.Seconds(0.5);
        var pivot = hero.Robot.Position + Vector3.UnitY * hero.Parts.HeroCamera.pivotHeight;

        Assert.InRange(Vector3.Distance(hero.Camera.Position, pivot), hero.Parts.HeroCamera.distance - 0.1f, hero.Parts.HeroCamera.distance + 0.1f);
        Assert.True(hero.Camera.Position.Z < -5f, $"camera at {hero.Camera.Position}");
        Assert.True(Vector3.Dot(hero.Camera.Forward, hero.Robot.Forward) > 0.9f);
    }

    [Fact]
    public void A_wall_behind_the_robot_pulls_the_camera_in_front_of_it_and_the_camera_eases_back_once_it_is_gone()
    {
        GameObject wall = null!;
        using var hero = new HeroFixture(() => wall = HeroFixture.Wall(new Vector3(0f, 3f, -3f), new Vector3(20f, 10f, 0.5f)));
        var farthest = 0f;
        for (var i = 0; i < 60; i++)
        {
            hero.Game.Step();
            farthest = MathF.Min(farthest, hero.Camera.Position.Z);
            Assert.DoesNotContain(Physics.OverlapSphere(hero.Camera.Position, 0.3f), collider => collider.GameObject == wall);
        }
        Assert.True(farthest > -2.75f, $"camera reached z {farthest}");

        wall.SetActive(false);
        hero.Game.Step();
        var pivot = hero.Robot.Position + Vector3.UnitY * hero.Parts.HeroCamera.pivotHeight;
        Assert.True(Vector3.Distance(hero.Camera.Position, pivot) < 4f, "the camera jumped back out");
        hero.Seconds(3);
        Assert.InRange(Vector3.Distance(hero.Camera.Position, pivot), hero.Parts.HeroCamera.distance - 0.1f, hero.Parts.HeroCamera.distance + 0.1f);
    }

    [Fact]
    public void Turning_the_robot_swings_the_camera_round_behind_it_without_entering_a_wall_beside_it()
    {
        using var hero = new HeroFixture(() => HeroFixture.Wall(new Vector3(-4f, 3f, 0f), new Vector3(0.5f, 10f, 30f)));
        hero.Hold(Key.D);
        for (var i = 0; i < 240; i++)
        {
            hero.Game.Step();
            Assert.True(hero.Camera.Position.X > -3.75f, $"camera at {hero.Camera.Position} in frame {i}");
        }
        hero.Release(Key.D);
        hero.Seconds(1);

        Assert.True(Vector3.Dot(hero.Camera.Forward with { Y = 0f }, hero.Robot.Forward) > 0.95f);
    }

    [Theory]
    [InlineData(new[] { 1.0 / 60.0 })]
    [InlineData(new[] { 1.0 / 60.0, 1.0 / 30.0, 1.0 / 90.0, 1.0 / 45.0, 1.0 / 120.0 })]
    public void The_robot_holds_still_on_screen_in_steady_flight_whatever_the_frame_times(double[] frameTimes)
    {
        using var hero = new HeroFixture();
        hero.Ctrl.StartFlying();
        hero.Seconds(1);
        hero.Hold(Key.R);
        hero.Seconds(4);
        hero.Release(Key.R);
        hero.Hold(Key.W);
        hero.Seconds(1.5);

        var previous = (Vector3?)null;
        var worst = 0f;
        for (var i = 0; i < 60; i++)
        {
            hero.Game.Clock.Advance(frameTimes[i % frameTimes.Length]);
            hero.Game.Host.RunFrame();
            var onScreen = hero.Camera.InverseTransformPoint(hero.Robot.Position);
            if (previous is { } last)
            {
                worst = MathF.Max(worst, Vector3.Distance(onScreen, last));
            }
            previous = onScreen;
        }

        Assert.False(hero.Ctrl.grounded);
        Assert.True(worst < 0.01f, $"the robot jumped {worst} m in the view between two frames");
    }
}
