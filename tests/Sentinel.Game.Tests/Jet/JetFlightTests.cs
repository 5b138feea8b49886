/*
 * Flies the jet with a simulated plane stick and its controller's buttons, then reads position,
 * speed, tilt and shot counts. Each test builds its own JetFixture, which hands play to the jet in
 * the constructor, so it is already hovering when the test begins. A stick value stays in force
 * until changed, through all later steps. The jet faces along positive Z at first, so forward
 * flight shows up as growing Z.
 */
using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Math;
using Sentinel.Game.Hero.Jet;

namespace Sentinel.Game.Tests.Jet;

/// <summary>The jet flown from the plane stick: hovering, banking, turning past 0.7, speed and weapons.</summary>
public sealed class JetFlightTests
{
    /// <summary>
    /// Where the jet hovers after taking over: 2 + 18 = 20 m up.
    /// </summary>
    private static readonly Vector3 Lifted = JetFixture.Start + new Vector3(0f, 18f, 0f);

    [Fact]
    public void The_jet_takes_over_lifted_clear_of_the_street_and_with_the_stick_centred_hangs_there_despite_gravity()
    {
        using var jet = new JetFixture();
        // Gravity is switched on so that a hover which merely lacked a downward pull would sink
        // and fail.
        jet.Body.UseGravity = true;

        jet.Seconds(3);

        Assert.True(jet.Body.IsKinematic);
        Assert.True(Vector3.Distance(Lifted, jet.Jet.Transform.Position) < 0.01f, $"drifted to {jet.Jet.Transform.Position}");
    }

    [Theory]
    [InlineData(0.69f, 0f)]
    [InlineData(0.75f, 1f)]
    [InlineData(-1f, -1f)]
    public void A_purely_sideways_stick_keeps_the_jet_hovering_and_banked_and_turns_it_only_past_0_7(float sideways, float turnSign)
    {
        using var jet = new JetFixture();
        jet.Stick(sideways, 0f);

        jet.Seconds(1);

        Assert.True(jet.Body.IsKinematic);
        Assert.True(Vector3.Distance(Lifted, jet.Jet.Transform.Position) < 0.01f);
        Assert.Equal(MathF.Sign(sideways), MathF.Sign(jet.Flight.Tilt.X));
        // Gives the heading as a signed angle from zero, so a left turn to 300 degrees reads as
        // -60 and its sign tells the side.
        var heading = Mathf.DeltaAngle(0f, jet.Flight.Heading);
        // Rounding first turns tiny numeric drift into 0, which the 0.69 row expects because it
        // lies below the turning threshold.
        Assert.Equal(turnSign, MathF.Sign(MathF.Round(heading, 2)));
        if (turnSign != 0f)
        {
            Assert.InRange(MathF.Abs(heading), 40f, 75f);
        }
    }

    [Fact]
    public void Forward_stick_dips_the_nose_and_eases_up_to_full_speed_along_the_heading_level_with_the_horizon()
    {
        using var jet = new JetFixture();
        jet.Stick(0f, 1f);

        jet.Seconds(0.1);
        var early = jet.Flight.ForwardSpeed;
        jet.Seconds(2);

        // After 0.1 s the jet moves but is still below 90% of full speed, which rules out a jump
        // straight to the top.
        Assert.InRange(early, 1f, jet.Flight.maxSpeed * 0.9f);
        Assert.InRange(jet.Flight.ForwardSpeed, jet.Flight.maxSpeed * 0.99f, jet.Flight.maxSpeed);
        Assert.False(jet.Body.IsKinematic);
        // Nose down is a negative pitch, so full forward stick comes close to -maxPitch.
        Assert.True(jet.Flight.Tilt.Y < -jet.Flight.maxPitch * 0.9f, $"pitch {jet.Flight.Tilt.Y}");
        var position = jet.Jet.Transform.Position;
        Assert.True(position.Z > 40f, $"flew to {position}");
        Assert.Equal(Lifted.Y, position.Y, 1);
        Assert.True(MathF.Abs(position.X) < 0.1f);
    }

    [Fact]
    public void Back_stick_slows_the_jet_through_zero_and_backs_it_away()
    {
        using var jet = new JetFixture();
        jet.Stick(0f, 1f);
        jet.Seconds(1);
        jet.Stick(0f, -1f);

        jet.Seconds(3);

        // Backing away reaches the same top speed as flying forward, with the sign reversed.
        Assert.InRange(jet.Flight.ForwardSpeed, -jet.Flight.maxSpeed, -jet.Flight.maxSpeed * 0.95f);
        Assert.True(jet.Body.Velocity.Z < -30f, $"velocity {jet.Body.Velocity}");
    }

    [Fact]
    public void At_the_edge_of_its_bounds_the_jet_stops_going_out_but_turns_and_flies_back_in()
    {
        using var jet = new JetFixture();
        jet.Flight.boundsHalfExtent = 30f;
        jet.Stick(0f, 1f);
        jet.Seconds(3);
        // In 2.1 s of the same stick the jet passes 40 m when unbounded, so staying near 30 after
        // 3 s shows the bounds holding it.
        Assert.InRange(jet.Jet.Transform.Position.Z, 29f, 31.5f);

        // Turns the jet round on the spot while the stick is still forward, so the same input now
        // carries it inwards.
        jet.Flight.Place(jet.Jet.Transform.Position, Engine.Math.Rotations.Euler(0f, 180f, 0f));
        jet.Seconds(1);
        Assert.True(jet.Jet.Transform.Position.Z < 20f, $"at {jet.Jet.Transform.Position}");
    }

    [Fact]
    public void Holding_both_fire_buttons_fires_both_weapons_in_the_same_frame_and_each_keeps_its_rate()
    {
        using var jet = new JetFixture();
        var controller = jet.Parts.Controller;
        var weapons = jet.Jet.GetComponent<AircraftWeapons>()!;
        controller.BulletButton(true);
        controller.RocketButton(true);

        jet.Game.Step();
        Assert.Equal((1, 1), (weapons.BulletsFired, weapons.RocketsFired));

        jet.Seconds(2);
        controller.BulletButton(false);
        controller.RocketButton(false);
        // A full second after release: a gun still firing would add about 12 rounds and break the
        // upper limit of 26.
        jet.Seconds(1);

        // 12 rounds and 1.5 rockets a second for about 2 s (the first of each at once).
        Assert.InRange(weapons.BulletsFired, 24, 26);
        Assert.InRange(weapons.RocketsFired, 3, 4);
    }

    [Fact]
    public void The_view_switches_from_the_chase_camera_to_the_cockpit_and_back()
    {
        using var jet = new JetFixture();
        var cameras = jet.Parts.View.cameras;
        Assert.Equal((true, false), (cameras[0].ActiveInHierarchy, cameras[1].ActiveInHierarchy));

        jet.Parts.Controller.SwitchCamera();
        Assert.Equal((false, true), (cameras[0].ActiveInHierarchy, cameras[1].ActiveInHierarchy));

        jet.Parts.Controller.SwitchCamera();
        // Gives the chase camera time to settle behind and above the jet before its place is
        // measured.
        jet.Seconds(1);
        var chase = cameras[0].Transform.Position;
        Assert.True(chase.Z < jet.Jet.Transform.Position.Z - 10f && chase.Y > jet.Jet.Transform.Position.Y, $"chase camera at {chase}");
    }
}
