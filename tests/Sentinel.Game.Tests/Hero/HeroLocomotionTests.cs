using System.Numerics;
using Sentinel.Engine.Input;
using Sentinel.Game.Hero;

namespace Sentinel.Game.Tests.Hero;

public sealed class HeroLocomotionTests
{
    [Fact]
    public void Walking_moves_the_robot_forward_by_root_motion_and_keeps_it_on_the_floor()
    {
        using var hero = new HeroFixture();
        hero.Seconds(1);
        var start = hero.Robot.Position;
        Assert.InRange(start.Y, -0.05f, 0.1f);

        hero.Hold(Key.W);
        hero.Seconds(2);
        var moved = hero.Robot.Position - start;

        Assert.True(moved.Z > 4f, $"moved {moved}");
        Assert.InRange(MathF.Abs(moved.X), 0f, 0.05f);
        Assert.InRange(hero.Robot.Position.Y, -0.05f, 0.1f);
        Assert.True(hero.Ctrl.grounded);
        Assert.Equal(BaseState.Base, hero.Ctrl.baseState);
    }
}
