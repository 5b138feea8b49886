/*
 * Checks the conversion between Euler angles in degrees and quaternions, in both directions. The
 * first test fixes the axis and sign conventions by turning the forward and up vectors. The others
 * go to a quaternion and back, comparing angles where these are unique and whole rotations where
 * they are not.
 */
using System.Numerics;
using Sentinel.Engine.Math;

namespace Sentinel.Engine.Tests.Math;

public class RotationTests
{
    // Roll is applied first, then pitch, then yaw: the rows with two angles tell the orders apart.
    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0, 0, 1, 0)]
    [InlineData(0, -90, 0, -1, 0, 0, 0, 1, 0)]
    [InlineData(30, 0, 0, 0, -0.5, 0.8660254, 0, 0.8660254, 0.5)]
    [InlineData(90, 0, 0, 0, -1, 0, 0, 0, 1)]
    [InlineData(30, 90, 0, 0.8660254, -0.5, 0, 0.5, 0.8660254, 0)]
    [InlineData(0, 90, 30, 1, 0, 0, 0, 0.8660254, 0.5)]
    public void Yaw_turns_forward_towards_right_and_positive_pitch_looks_down(
        float pitch, float yaw, float roll, float fx, float fy, float fz, float ux, float uy, float uz)
    {
        var rotation = Rotations.Euler(pitch, yaw, roll);

        // For pitch 30 and yaw 90, pitch first takes forward to (0, -0.5, 0.866), then yaw swings
        // its z part onto x, giving (0.866, -0.5, 0).
        Approx.Equal(new Vector3(fx, fy, fz), Vector3.Transform(Vector3.UnitZ, rotation));
        Approx.Equal(new Vector3(ux, uy, uz), Vector3.Transform(Vector3.UnitY, rotation));
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(10, 20, 30)]
    [InlineData(-45, 200, -60)]
    [InlineData(80, 350, 170)]
    [InlineData(-85, 120, -40)]
    [InlineData(89.5, 30, 40)]
    [InlineData(-89.5, 30, 40)]
    [InlineData(0, 359.99, 0)]
    public void Euler_angles_read_back_as_the_angles_that_made_the_rotation(float pitch, float yaw, float roll)
    {
        var angles = Rotations.ToEuler(Rotations.Euler(pitch, yaw, roll));

        // Angles read back in the range from 0 up to 360, so -45 returns as 315. That is why the
        // checks below compare directions, not numbers.
        Assert.All([angles.X, angles.Y, angles.Z], angle => Assert.InRange(angle, 0f, 359.9999f));
        Approx.SameAngle(pitch, angles.X);
        Approx.SameAngle(yaw, angles.Y);
        Approx.SameAngle(roll, angles.Z);
    }

    [Theory]
    [InlineData(90, 30, 0)]
    [InlineData(90, 30, 25)]
    [InlineData(-90, 200, -70)]
    public void Looking_straight_up_or_down_reads_back_as_the_same_rotation(float pitch, float yaw, float roll)
    {
        var rotation = Rotations.Euler(pitch, yaw, roll);

        // At a pitch of 90 or -90, yaw and roll turn about the same axis, so many pairs describe
        // one rotation and the angles themselves need not match.
        Approx.SameRotation(rotation, Rotations.Euler(Rotations.ToEuler(rotation)));
    }
}
