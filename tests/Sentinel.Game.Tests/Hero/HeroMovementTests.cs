/*
 * Sends the robot against blocks, walls, corners and the square edge of the area, and checks where
 * it stops and what its stride does meanwhile. Obstacles are built in the callback given to
 * HeroFixture, as a centre and a full size, so a wall's near face is its centre minus half its
 * depth. AxisY is the animator's forward blend: near 1 is a run, near 0 is standing. Checking it
 * along with the position catches a robot that is blocked but still runs on the spot.
 */
using System.Numerics;
using Sentinel.Content.Clips;
using Sentinel.Engine.Input;
using Sentinel.Engine.Math;
using Sentinel.Engine.Physics;

namespace Sentinel.Game.Tests.Hero;

/// <summary>What the robot meets on the way: rims it steps onto, walls it stops at or slides along, the town's edge.</summary>
public sealed class HeroMovementTests
{
    // A block across the robot's way, 4 m ahead: a kerb, a bench seat, a fountain's rim, a wall too high to step.
    [Theory]
    [InlineData(0.2f, true)]
    [InlineData(0.45f, true)]
    [InlineData(0.6f, true)]
    [InlineData(0.9f, false)]
    public void Running_at_a_rim_steps_onto_it_when_it_is_low_enough_and_otherwise_stands_instead_of_running_on_the_spot(float height, bool stepsUp)
    {
        // Half the height as centre puts the block's foot on the floor and its top at the given
        // height. In Z it spans 19 - 15 = 4 to 34, long enough that the robot is still on top when
        // the loop ends.
        using var hero = new HeroFixture(() => HeroFixture.Wall(new Vector3(0f, height / 2f, 19f), new Vector3(20f, height, 30f)));
        hero.Seconds(0.5);

        hero.Hold(Key.W);
        var highest = 0f;
        for (var i = 0; i < 150; i++)
        {
            hero.Game.Step();
            highest = MathF.Max(highest, hero.Robot.Position.Y);
        }

        if (stepsUp)
        {
            Assert.True(hero.Robot.Position.Z > 10f, $"stopped at {hero.Robot.Position}");
            Assert.InRange(hero.Robot.Position.Y, height - 0.05f, height + 0.1f);
            // The highest point of the whole run is compared, because a hop over the rim would no
            // longer show in the final height.
            Assert.True(highest < height + 0.2f, $"hopped to {highest} over a rim of {height}");
            Assert.True(hero.Ctrl.Anim!.GetCurrentStateInfo().IsName(RobotControllers.Locomotion), "the rim broke the stride");
            Assert.True(hero.Ctrl.Anim.GetFloat("AxisY") > 0.9f);
            return;
        }
        // The face is at Z 4, and the robot's own girth keeps its centre short of it.
        Assert.InRange(hero.Robot.Position.Z, 2.5f, 3.6f);
        Assert.True(highest < 0.1f, $"climbed to {highest}");
        // Standing still is judged over a further half second with W still held: the blend must be
        // down and the position must not creep.
        var stand = hero.Robot.Position;
        hero.Seconds(0.5);
        Assert.True(hero.Ctrl.Anim!.GetFloat("AxisY") < 0.1f, $"runs on the spot: AxisY {hero.Ctrl.Anim.GetFloat("AxisY")}");
        Assert.True(Vector3.Distance(hero.Robot.Position, stand) < 0.05f, $"shuffled from {stand} to {hero.Robot.Position}");

        // Turned away, it runs again.
        hero.Robot.Rotation = Rotations.Euler(0f, 180f, 0f);
        hero.Seconds(1);
        Assert.True(hero.Robot.Position.Z < stand.Z - 2f, $"did not run off: {hero.Robot.Position}");
    }

    [Theory]
    [InlineData(40f)]
    [InlineData(-65f)]
    public void Running_into_a_wall_at_an_angle_slides_along_it_without_turning_the_robot(float heading)
    {
        // The wall is 1 m thick around Z 6, so its near face is at 5.5; 80 m of width leaves room
        // to slide either way.
        using var hero = new HeroFixture(() => HeroFixture.Wall(new Vector3(0f, 5f, 6f), new Vector3(80f, 10f, 1f)));
        hero.Robot.Rotation = Rotations.Euler(0f, heading, 0f);
        hero.Seconds(0.5);

        hero.Hold(Key.W);
        var worst = 0f;
        for (var i = 0; i < 180; i++)
        {
            hero.Game.Step();
            // DeltaAngle takes the short way round, so a heading of -65 read back as 295 counts as
            // no turn. The worst frame is kept, since a brief twist could be gone by the end.
            worst = MathF.Max(worst, MathF.Abs(Mathf.DeltaAngle(heading, hero.Robot.EulerAngles.Y)));
        }

        Assert.InRange(hero.Robot.Position.Z, 4.5f, 5.2f);
        // Multiplying by the heading's sign makes one check serve both cases: at 40 the slide goes
        // to +X, at -65 to -X.
        Assert.True(hero.Robot.Position.X * MathF.Sign(heading) > 6f, $"did not slide along the wall: {hero.Robot.Position}");
        Assert.True(worst < 1f, $"the robot turned {worst} degrees off its heading");
        // Part of the stride is spent against the wall: the robot walks rather than runs along it.
        Assert.InRange(hero.Ctrl.Anim!.GetFloat("AxisY"), 0.2f, 0.95f);
    }

    [Fact]
    public void A_wall_across_a_corner_stops_the_robot_without_turning_it()
    {
        using var hero = new HeroFixture(() =>
        {
            // The two near faces are at Z 5.5 and X 3.5. Heading 45 degrees into them, the robot
            // has no free direction left to slide in.
            HeroFixture.Wall(new Vector3(0f, 5f, 6f), new Vector3(20f, 10f, 1f));
            HeroFixture.Wall(new Vector3(4f, 5f, 0f), new Vector3(1f, 10f, 20f));
        });
        hero.Robot.Rotation = Rotations.Euler(0f, 45f, 0f);
        hero.Seconds(0.5);

        hero.Hold(Key.W);
        hero.Seconds(3);

        Assert.InRange(hero.Robot.Position.X, 2.5f, 3.1f);
        Assert.InRange(hero.Robot.Position.Z, 4.5f, 5.1f);
        Assert.InRange(Mathf.DeltaAngle(45f, hero.Robot.EulerAngles.Y), -1f, 1f);
        Assert.True(hero.Ctrl.Anim!.GetFloat("AxisY") < 0.1f, "runs on the spot in the corner");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_edge_slows_a_robot_heading_out_to_a_stop_and_lets_it_go_along_or_back(bool flying)
    {
        using var hero = new HeroFixture();
        // With a half extent of 40 and a softness of 15, the band that slows the robot begins at
        // 25.
        hero.Ctrl.edgeHalfExtent = 40f;
        hero.Ctrl.edgeSoftness = 15f;
        hero.Robot.Rotation = Rotations.Euler(0f, 90f, 0f);
        hero.Seconds(0.5);
        if (flying)
        {
            hero.TakeOffAndClimb(1);
        }

        hero.Hold(Key.W);
        var farthest = 0f;
        var fastestNearEdge = 0f;
        var body = hero.Ctrl.GetComponent<Rigidbody>()!;
        for (var i = 0; i < 600; i++)
        {
            hero.Game.Step();
            farthest = MathF.Max(farthest, hero.Robot.Position.X);
            // Outward speed is sampled only in the last 2 m, where the robot must nearly have
            // stopped; farther in, it may still be fast.
            if (hero.Robot.Position.X > 38f)
            {
                fastestNearEdge = MathF.Max(fastestNearEdge, body.Velocity.X);
            }
        }
        // The lower bound shows that the robot does get well into the band, past 25, and is not
        // halted at its start.
        Assert.InRange(farthest, 33f, 40.05f);
        Assert.True(fastestNearEdge < 2f, $"still {fastestNearEdge} m/s outwards by the edge");
        if (!flying)
        {
            // The stride has eased to a walk that the edge no longer holds back.
            Assert.True(hero.Ctrl.Anim!.GetFloat("AxisY") < 0.3f, $"runs on the spot at the edge: AxisY {hero.Ctrl.Anim.GetFloat("AxisY")}");
        }

        // Along the edge the robot moves freely; back in at once.
        hero.Robot.Rotation = Rotations.Euler(0f, 0f, 0f);
        var along = hero.Robot.Position;
        hero.Seconds(1);
        // W is still held, so turning alone changes the direction of travel: the edge may hold
        // back the outward part but not the movement along it.
        Assert.True(hero.Robot.Position.Z - along.Z > 5f, $"stuck at the edge: {hero.Robot.Position}");
        hero.Robot.Rotation = Rotations.Euler(0f, -90f, 0f);
        var back = hero.Robot.Position;
        hero.Seconds(1);
        Assert.True(back.X - hero.Robot.Position.X > 5f, $"could not leave the edge: {hero.Robot.Position}");
    }

    [Fact]
    public void A_robot_put_beyond_the_edge_drifts_back_inside()
    {
        using var hero = new HeroFixture();
        hero.Ctrl.edgeHalfExtent = 40f;
        hero.Seconds(0.5);
        // This is 6 m out in X and 3 m out in Z, on opposite signs, so both axes and both
        // directions are tried. No key is held: the way back is the edge's own doing.
        hero.Robot.Position = new Vector3(-46f, 0f, 43f);

        hero.Seconds(4);

        Assert.InRange(hero.Robot.Position.X, -40.05f, -38f);
        Assert.InRange(hero.Robot.Position.Z, 38f, 40.05f);
    }
}
