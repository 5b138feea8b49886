/*
 * Checks two parts of the robot: the kick collider, which is enabled or not according to the
 * level, and the rocket launcher, hidden until it is asked for. HeroFixture writes the level to
 * GameConstants before it builds the rig.
 */
using Sentinel.Game.State;

namespace Sentinel.Game.Tests.Hero;

public sealed class HeroExtensionPartsTests
{
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    [InlineData(4, false)]
    [InlineData(5, true)]
    [InlineData(6, false)]
    [InlineData(7, false)]
    [InlineData(8, false)]
    [InlineData(9, true)]
    [InlineData(10, false)]
    [InlineData(17, false)]
    public void The_kick_collider_is_live_only_on_levels_2_5_and_9(int level, bool live)
    {
        using var hero = new HeroFixture(level: level);
        hero.Seconds(0.5);

        // The method's answer and the collider's real state must agree.
        Assert.Equal(live, hero.Extension.LegColliderManager());
        Assert.Equal(live, hero.Extension.rightLegCollider!.Enabled);
        Assert.Equal(level, GameConstants.currentLevel);
    }

    [Fact]
    public void The_launcher_shows_only_when_asked()
    {
        using var hero = new HeroFixture();
        Assert.False(hero.Extension.rocketLauncher!.ActiveSelf);

        hero.Extension.ShowWeaponary();

        // ActiveInHierarchy also requires the launcher's parents to be active.
        Assert.True(hero.Extension.rocketLauncher.ActiveInHierarchy);
    }
}
