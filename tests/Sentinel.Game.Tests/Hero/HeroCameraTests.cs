/*
 * Checks the follow camera by building a robot on a floor with HeroFixture, stepping frames at 60
 * a second and measuring where the camera stands. Distances are taken from a pivot, the robot's
 * position raised by pivotHeight, and compared with tuning values read from the HeroCamera itself,
 * so the range checks follow a retuned rig. Walls are added in the fixture's callback, and the
 * wall positions in the assertions are worked out by hand from those boxes, so the two must be
 * changed together. Where a short slip through a wall or a sudden jump matters, the check runs
 * inside the frame loop.
 */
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
        // Gives the camera half a second to take up its place before anything is measured.
        hero.Seconds(0.5);
        var pivot = hero.Robot.Position + Vector3.UnitY * hero.Parts.HeroCamera.pivotHeight;

        Assert.InRange(Vector3.Distance(hero.Camera.Position, pivot), hero.Parts.HeroCamera.distance - 0.1f, hero.Parts.HeroCamera.distance + 0.1f);
        // The robot starts at the origin facing positive Z, so behind it means negative Z.
        Assert.True(hero.Camera.Position.Z < -5f, $"camera at {hero.Camera.Position}");
        // A dot product of 0.9 allows about 26 degrees between the two directions, which leaves
        // room for the camera's downward tilt.
        Assert.True(Vector3.Dot(hero.Camera.Forward, hero.Robot.Forward) > 0.9f);
    }

    [Fact]
    public void The_zoom_button_brings_the_camera_closer_and_a_second_press_takes_it_back_out()
    {
        using var hero = new HeroFixture();
        var camera = hero.Parts.HeroCamera;
        hero.Seconds(0.5);
        // Reads both positions afresh on each call, so the same function measures the zoomed and
        // the normal range.
        float Range() => Vector3.Distance(hero.Camera.Position, hero.Robot.Position + Vector3.UnitY * camera.pivotHeight);

        camera.ToggleZoom();
        hero.Seconds(2);
        Assert.InRange(Range(), camera.distance * camera.zoomedScale - 0.1f, camera.distance * camera.zoomedScale + 0.1f);

        camera.ToggleZoom();
        hero.Seconds(2);
        Assert.InRange(Range(), camera.distance - 0.1f, camera.distance + 0.1f);
    }

    [Fact]
    public void A_wall_behind_the_robot_pulls_the_camera_in_front_of_it_and_the_camera_eases_back_once_it_is_gone()
    {
        GameObject wall = null!;
        // The callback runs inside the fixture's constructor, so wall is set before the first
        // step. The box is centred at z -3 and 0.5 m thick, which puts its near face at -2.75.
        using var hero = new HeroFixture(() => wall = HeroFixture.Wall(new Vector3(0f, 3f, -3f), new Vector3(20f, 10f, 0.5f)));
        // Behind the robot Z is negative, so the smallest value seen is the farthest the camera
        // went.
        var farthest = 0f;
        for (var i = 0; i < 60; i++)
        {
            hero.Game.Step();
            farthest = MathF.Min(farthest, hero.Camera.Position.Z);
            // Tested in each frame, because a camera that dips into the wall and comes out again
            // would pass a check made only at the end.
            Assert.DoesNotContain(Physics.OverlapSphere(hero.Camera.Position, 0.3f), collider => collider.GameObject == wall);
        }
        Assert.True(farthest > -2.75f, $"camera reached z {farthest}");

        wall.SetActive(false);
        // A single frame after the wall goes, the camera must still be within 4 m; only after
        // three more seconds must it be back at full distance.
        hero.Game.Step();
        var pivot = hero.Robot.Position + Vector3.UnitY * hero.Parts.HeroCamera.pivotHeight;
        Assert.True(Vector3.Distance(hero.Camera.Position, pivot) < 4f, "the camera jumped back out");
        hero.Seconds(3);
        Assert.InRange(Vector3.Distance(hero.Camera.Position, pivot), hero.Parts.HeroCamera.distance - 0.1f, hero.Parts.HeroCamera.distance + 0.1f);
    }

    [Fact]
    public void Turning_the_robot_swings_the_camera_round_behind_it_without_entering_a_wall_beside_it()
    {
        // The wall's near face is at x -3.75, from its centre at -4 plus half of its 0.5 m
        // thickness. Turning right from positive Z sends the camera round through negative X,
        // towards that face.
        using var hero = new HeroFixture(() => HeroFixture.Wall(new Vector3(-4f, 3f, 0f), new Vector3(0.5f, 10f, 30f)));
        hero.Hold(Key.D);
        for (var i = 0; i < 240; i++)
        {
            hero.Game.Step();
            Assert.True(hero.Camera.Position.X > -3.75f, $"camera at {hero.Camera.Position} in frame {i}");
        }
        hero.Release(Key.D);
        hero.Seconds(1);

        // Dropping Y compares the headings rather than the tilt. The flattened vector is not
        // renormalised, so a steep pitch would still lower the result.
        Assert.True(Vector3.Dot(hero.Camera.Forward with { Y = 0f }, hero.Robot.Forward) > 0.95f);
    }

    [Theory]
    [InlineData(new[] { 1.0 / 60.0 })]
    [InlineData(new[] { 1.0 / 60.0, 1.0 / 30.0, 1.0 / 90.0, 1.0 / 45.0, 1.0 / 120.0 })]
    public void The_robot_holds_still_on_screen_in_steady_flight_whatever_the_frame_times(double[] frameTimes)
    {
        using var hero = new HeroFixture();
        // Takes off, climbs four seconds and then flies forward for 1.5 seconds, so that the
        // measured frames show steady flight and not the start of it.
        hero.Ctrl.StartFlying();
        hero.Seconds(1);
        hero.Hold(Key.R);
        hero.Seconds(4);
        hero.Release(Key.R);
        hero.Hold(Key.W);
        hero.Seconds(1.5);

        // Stays null until the first measured frame, which only supplies the position the second
        // one is compared with.
        var previous = (Vector3?)null;
        var worst = 0f;
        for (var i = 0; i < 60; i++)
        {
            // Advances the clock by hand, since the fixture's own stepping uses one fixed frame
            // length. The index wraps round, so the uneven row repeats its five lengths twelve
            // times over 60 frames.
            hero.Game.Clock.Advance(frameTimes[i % frameTimes.Length]);
            hero.Game.Host.RunFrame();
            // In the camera's own space the robot's position stays constant only if camera and
            // robot move together, so any change between frames is visible jitter.
            var onScreen = hero.Camera.InverseTransformPoint(hero.Robot.Position);
            if (previous is { } last)
            {
                worst = MathF.Max(worst, Vector3.Distance(onScreen, last));
            }
            previous = onScreen;
        }

        // Makes sure the frames were measured in the air; a robot on the floor would not test
        // flight.
        Assert.False(hero.Ctrl.grounded);
        Assert.True(worst < 0.01f, $"the robot jumped {worst} m in the view between two frames");
    }

    [Fact]
    public void Backing_up_to_a_wall_lifts_the_camera_over_the_robot_smoothly_and_flight_pulls_it_farther_out()
    {
        // The near face of this wall is at z -8.75, the figure used in the last check of the
        // backed-up camera.
        using var hero = new HeroFixture(() => HeroFixture.Wall(new Vector3(0f, 6f, -9f), new Vector3(20f, 12f, 0.5f)));
        var rig = hero.Parts.HeroCamera;
        hero.Seconds(0.5);

        hero.Hold(Key.S);
        var previous = hero.Camera.Position;
        var worstStep = 0f;
        // 330 frames are 5.5 seconds of backing up. The largest move between neighbouring frames
        // is kept, so one jump anywhere on the way fails the test.
        for (var i = 0; i < 330; i++)
        {
            hero.Game.Step();
            worstStep = MathF.Max(worstStep, Vector3.Distance(hero.Camera.Position, previous));
            previous = hero.Camera.Position;
        }
        hero.Release(Key.S);
        hero.Seconds(1);

        var pivot = hero.Robot.Position + Vector3.UnitY * rig.pivotHeight;
        // Guards the checks below, which mean little unless the robot really backed up towards the
        // wall.
        Assert.True(hero.Robot.Position.Z < -5f, $"the robot stopped at {hero.Robot.Position}");
        Assert.True(worstStep < 0.3f, $"the camera jumped {worstStep} m in one frame");
        // Backed against the wall: no room behind, so the camera looks down from above the robot's head.
        Assert.True(hero.Camera.Position.Y > pivot.Y + 0.8f, $"camera at {hero.Camera.Position}, robot at {hero.Robot.Position}");
        Assert.True(hero.Camera.Forward.Y < -0.5f, $"the view does not look down on the robot: {hero.Camera.Forward}");
        // The camera's centre has to stay collisionRadius in front of the wall face, with 5 cm of
        // tolerance.
        Assert.True(hero.Camera.Position.Z > -8.75f + rig.collisionRadius - 0.05f, $"camera in the wall at {hero.Camera.Position}");

        hero.Hold(Key.W);
        hero.Seconds(2);
        hero.Release(Key.W);
        hero.Seconds(1);
        // The robot has walked, so the pivot has to be worked out again before the distance is
        // measured.
        pivot = hero.Robot.Position + Vector3.UnitY * rig.pivotHeight;
        Assert.InRange(Vector3.Distance(hero.Camera.Position, pivot), rig.distance - 0.1f, rig.distance + 0.1f);

        hero.TakeOffAndClimb(2);
        hero.Seconds(2);
        pivot = hero.Robot.Position + Vector3.UnitY * rig.pivotHeight;
        // In flight the range to meet is flightDistance instead of distance.
        Assert.InRange(Vector3.Distance(hero.Camera.Position, pivot), rig.flightDistance - 0.2f, rig.flightDistance + 0.2f);
    }

    [Fact]
    public void An_overhang_above_a_camera_pulled_in_by_a_wall_does_not_tip_the_view_over()
    {
        // The back wall's near face is at z -4.25. The slab's underside is at y 3.45, from 3.6
        // less half of 0.3, and it reaches from that face to z -0.75, closing the way up that the
        // camera could otherwise take.
        using var hero = new HeroFixture(() =>
        {
            HeroFixture.Wall(new Vector3(0f, 6f, -4.5f), new Vector3(20f, 12f, 0.5f));
            HeroFixture.Wall(new Vector3(0f, 3.6f, -2.5f), new Vector3(20f, 0.3f, 3.5f));
        });
        hero.Seconds(2);

        Assert.InRange(hero.Camera.Position.Z, -4.25f + hero.Parts.HeroCamera.collisionRadius - 0.05f, -1f);
        Assert.True(hero.Camera.Position.Y < 3.45f - hero.Parts.HeroCamera.collisionRadius + 0.05f, $"camera in the overhang at {hero.Camera.Position}");
        // A forward Y of -0.75 is a view about 49 degrees below level; anything steeper counts as
        // tipped over.
        Assert.True(hero.Camera.Forward.Y > -0.75f, $"the view tipped over: {hero.Camera.Forward}");
    }

    // A robot in a 3 m gap between two tall buildings turns to face one of them, or walks in at a
    // slant: the camera's spot behind it lies inside a building. It must stay out of both, keep the
    // robot in view from a readable distance (looking down from above the gap), and settle behind
    // the robot again once it looks down the gap.
    [Theory]
    [InlineData(90f)]
    [InlineData(35f)]
    public void Squeezed_between_two_buildings_the_camera_stays_out_of_both_and_keeps_the_robot_in_view(float turn)
    {
        GameObject left = null!, right = null!;
        using var hero = new HeroFixture(() =>
        {
            // Each building is 10 m wide and centred 6.5 m from the middle, so the inner faces are
            // at x -1.5 and 1.5.
            left = HeroFixture.Wall(new Vector3(-6.5f, 15f, 0f), new Vector3(10f, 30f, 40f));
            right = HeroFixture.Wall(new Vector3(6.5f, 15f, 0f), new Vector3(10f, 30f, 40f));
        });
        var rig = hero.Parts.HeroCamera;
        hero.Seconds(1);

        // Steps the game and checks each frame: the camera is clear of both buildings and the
        // robot is in view. The loop rounds a part frame up, so 35 / 90 of a second, or 23.3
        // frames, runs 24.
        void Watch(double seconds, bool settled, string what)
        {
            for (var i = 0; i < seconds * 60; i++)
            {
                hero.Game.Step();
                var camera = hero.Camera.Position;
                Assert.DoesNotContain(Physics.OverlapSphere(camera, 0.3f), c => c.GameObject == left || c.GameObject == right);
                var pivot = hero.Robot.Position + Vector3.UnitY * rig.pivotHeight;
                var seen = hero.Camera.InverseTransformPoint(pivot);
                // The pivot must be over 1 m ahead of the camera and no farther to the side than
                // half its depth, about 27 degrees either way.
                Assert.True(seen.Z > 1f && MathF.Abs(seen.X) < seen.Z * 0.5f, $"{what}, frame {i}: the robot is out of view at {seen}");
                // The 2.5 m minimum applies only once the camera has had time to settle; during a
                // turn it may come closer.
                if (settled)
                {
                    Assert.True(Vector3.Distance(camera, pivot) > 2.5f, $"{what}, frame {i}: the camera is squeezed onto the robot at {camera}, {Vector3.Distance(camera, pivot)} m");
                }
            }
        }

        hero.Hold(Key.D);
        // Dividing by 90 turns the angle into seconds of holding the key, which relies on a turn
        // rate of 90 degrees a second.
        Watch(turn / 90f, false, "turning");
        hero.Release(Key.D);
        Watch(1, false, "settling");
        Watch(2, true, "turned in the gap");

        hero.Hold(Key.A);
        Watch(turn / 90f, false, "turning back");
        hero.Release(Key.A);
        hero.Seconds(2);
        var behind = hero.Robot.Position + Vector3.UnitY * rig.pivotHeight;
        Assert.InRange(Vector3.Distance(hero.Camera.Position, behind), rig.distance - 0.2f, rig.distance + 0.2f);
        Assert.True(Vector3.Dot(hero.Camera.Forward with { Y = 0f }, hero.Robot.Forward) > 0.95f);
    }
}
