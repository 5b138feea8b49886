/*
 * Checks what the player sees of a hit: the flash, the sparks, the shove, the dust of a death and
 * the camera shake. Each test sets off the effect on an EnemyFixture, reads it while it runs and,
 * for the flash and the shake, reads it again once its time is up.
 */
using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Rendering;
using Sentinel.Game.Enemies;

namespace Sentinel.Game.Tests.Enemies;

public sealed class HitFeedbackTests
{
    [Fact]
    public void A_blow_flashes_the_enemy_white_for_a_moment_throws_sparks_and_shoves_it_away_from_the_fist()
    {
        using var fixture = new EnemyFixture();
        var feedback = fixture.Enemy.GetComponent<HitFeedback>()!;
        var dress = feedback.skin!.Materials;
        var before = fixture.Enemy.Transform.Position;

        // The fist is placed by hand because Punch steps six frames and takes it away again, while
        // the flash is to be read two frames after the fist is moved.
        fixture.Fist.Transform.Position = before + new Vector3(0f, 0f, 0.4f);
        fixture.Game.Step(2);

        Assert.Same(feedback.flashMaterials, feedback.skin.Materials);
        Assert.True(feedback.sparks!.ParticleCount > 0);
        fixture.Game.StepGameSeconds(0.3);
        Assert.Same(dress, feedback.skin.Materials);
        // The fist came from the north: the enemy was pushed south.
        Assert.True(fixture.Enemy.Transform.Position.Z < before.Z - 0.5f, $"moved to {fixture.Enemy.Transform.Position}");
    }

    [Fact]
    public void The_dead_fall_in_a_puff_of_dust()
    {
        using var fixture = new EnemyFixture();
        var dust = fixture.Enemy.GetComponent<HitFeedback>()!.dust!;

        // Health is taken directly, with no fist near, so the dust cannot come from a contact.
        fixture.Health.ReduceHealth();
        fixture.Game.Step();

        Assert.True(dust.ParticleCount > 0);
    }

    [Fact]
    public void A_blow_shakes_the_drawing_camera_briefly_and_then_leaves_it_alone()
    {
        using var fixture = new EnemyFixture();
        var camera = new GameObject("Camera").AddComponent<Camera>();
        var shake = new GameObject("Shake").AddComponent<CameraShake>();
        fixture.Game.Step();

        fixture.Punch();
        // Nothing else here moves the camera from the origin, so any offset after the punch is the
        // shake.
        var shaken = camera.Transform.Position;
        Assert.NotEqual(Vector3.Zero, shaken);
        fixture.Game.StepGameSeconds(shake.seconds + 0.05);
        var settled = camera.Transform.Position;
        fixture.Game.Step(5);

        Assert.Equal(settled, camera.Transform.Position);
    }
}
