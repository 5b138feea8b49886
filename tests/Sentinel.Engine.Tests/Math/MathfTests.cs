/*
 * Checks the scalar helpers in Mathf: angle differences, wrapping, stepping and damped approach.
 * The rows concentrate on range ends and signs, where such formulas tend to go wrong. All the
 * helpers are called directly with plain numbers; only SmoothDamp carries state, in a velocity the
 * caller keeps and passes by reference on each call.
 */
using Sentinel.Engine.Math;

namespace Sentinel.Engine.Tests.Math;

public class MathfTests
{
    [Theory]
    [InlineData(0, 90, 90)]
    [InlineData(0, 270, -90)]
    [InlineData(350, 10, 20)]
    [InlineData(10, 350, -20)]
    [InlineData(0, 180, 180)]
    [InlineData(0, -180, 180)]
    [InlineData(0, 540, 180)]
    [InlineData(720, 5, 5)]
    [InlineData(-90, 90, 180)]
    public void DeltaAngle_is_the_shortest_turn_in_the_half_open_range(float current, float target, float expected)
    {
        // The range excludes -180 and includes 180, so a half turn reads +180 whichever way it was
        // asked for. From 350 to 10 the short way is +20, not -340.
        Assert.Equal(expected, Mathf.DeltaAngle(current, target), 4);
    }

    [Theory]
    [InlineData(370, 360, 10)]
    [InlineData(-10, 360, 350)]
    [InlineData(360, 360, 0)]
    [InlineData(-360, 360, 0)]
    [InlineData(2.5, 1, 0.5)]
    [InlineData(-0.25, 1, 0.75)]
    public void Repeat_wraps_into_the_range(float t, float length, float expected)
    {
        Assert.Equal(expected, Mathf.Repeat(t, length), 4);
    }

    // A value just below zero must not wrap onto the length itself: (int)Repeat(t, count) indexes arrays.
    [Theory]
    [InlineData(-1e-7f, 4f)]
    [InlineData(-1e-5f, 360f)]
    public void Repeat_never_returns_the_length(float t, float length)
    {
        // Adding the length to a tiny negative number rounds in float: 4 - 1e-7 becomes exactly 4,
        // which would be one past the end as an index.
        var wrapped = Mathf.Repeat(t, length);

        Assert.True(wrapped >= 0f && wrapped < length, $"Repeat({t}, {length}) returned {wrapped}.");
    }

    [Theory]
    [InlineData(0, 10, 3, 3)]
    [InlineData(10, 0, 3, 7)]
    [InlineData(0, 1, 5, 1)]
    [InlineData(-2, -10, 3, -5)]
    [InlineData(5, 5, 1, 5)]
    [InlineData(0, 10, 0, 0)]
    public void MoveTowards_steps_at_most_the_limit_and_never_overshoots(float current, float target, float step, float expected)
    {
        // The step is a distance, and its direction comes from the target: from -2 towards -10 by
        // 3 gives -5. A step longer than the gap lands on the target.
        Assert.Equal(expected, Mathf.MoveTowards(current, target, step), 5);
    }

    [Theory]
    [InlineData(0, 10, 0.3, 1.0 / 60)]
    [InlineData(10, 0, 0.3, 1.0 / 60)]
    [InlineData(0, 10, 0, 1.0 / 60)]
    [InlineData(0, 10, 0.3, 1.0)]
    [InlineData(-3, 4, 2, 0.1)]
    public void SmoothDamp_approaches_the_target_without_overshooting(float start, float target, float smoothTime, double dt)
    {
        var current = start;
        var velocity = 0f;
        var low = MathF.Min(start, target);
        var high = MathF.Max(start, target);

        // The extra second keeps the loop running for the row whose smoothTime is 0.
        for (var elapsed = 0.0; elapsed < smoothTime * 10 + 1; elapsed += dt)
        {
            current = Mathf.SmoothDamp(current, target, ref velocity, smoothTime, (float)dt);
            // Checked after each step, since an overshoot that later settles would pass the final
            // assertion.
            Assert.InRange(current, low, high);
        }

        Assert.Equal(target, current, 2);
    }

    [Fact]
    public void SmoothDamp_with_no_time_passing_stays_put()
    {
        var velocity = 2f;

        var result = Mathf.SmoothDamp(3f, 10f, ref velocity, 0.5f, 0f);

        Assert.Equal(3f, result);
        // A velocity worked out by dividing by the elapsed time would become NaN or infinite here
        // and spoil later calls.
        Assert.True(float.IsFinite(velocity));
    }
}
