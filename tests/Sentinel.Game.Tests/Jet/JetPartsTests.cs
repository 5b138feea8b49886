using System.Numerics;
using Sentinel.Engine.Animation;
using Sentinel.Engine.Core;
using Sentinel.Game.Hero.Jet;
using Sentinel.Game.Tests.Harness;

namespace Sentinel.Game.Tests.Jet;

/// <summary>The jet's small parts: the rotor spinner, the self-disable of a muzzle flash, the enemy rotors' clip speed.</summary>
public sealed class JetPartsTests
{
    [Fact]
    public void A_rotor_spins_about_its_own_axis_wrapping_at_360_and_keeps_its_other_angles()
    {
        using var game = new GameTestHost();
        HeliRotorController rotor = null!;
        game.Load(() =>
        {
            var part = new GameObject("TailRotor");
            part.Transform.LocalEulerAngles = new Vector3(0f, 30f, 10f);
            rotor = part.AddComponent<HeliRotorController>();
            rotor.RotateAxis = HeliRotorController.Axis.X;
            rotor.RotarSpeed = 5000f;
        });

        game.StepSeconds(0.5);

        Assert.Equal(HeliRotorController.MaxSpeed, rotor.RotarSpeed);
        Assert.InRange(rotor.rotateDegree, 0f, 360f);
        var angles = rotor.Transform.LocalEulerAngles;
        Assert.Equal(30f, angles.Y, 1);
        Assert.Equal(10f, angles.Z, 1);
    }

    [Fact]
    public void The_guns_flash_at_each_round_and_the_flash_hides_itself_a_moment_later()
    {
        using var jet = new JetFixture();
        var weapons = jet.Jet.GetComponent<AircraftWeapons>()!;
        var flash = weapons.muzzleFlashes[0];

        weapons.FireBullet();
        Assert.True(flash.ActiveSelf);

        jet.Game.StepGameSeconds(0.1);
        Assert.False(flash.ActiveSelf);
    }

    [Fact]
    public void An_enemy_helicopters_rotor_clip_plays_twenty_times_as_fast()
    {
        using var play = new GameplayHost();
        play.Start(3);
        // The getaway helicopters fought come out when the opening hands over.
        AirEnemy? Helicopter() => GameObject.FindObjectsOfType<AirEnemy>().FirstOrDefault(enemy => enemy.definition == AirEnemies.GetawayHelicopter);
        play.StepUntil(() => Helicopter() is not null, seconds: 30);

        var rotors = Helicopter()!.GetComponentInChildren<AnimationSpeedHandler>()!.GetComponent<ClipPlayer>()!;

        Assert.Equal(AnimationSpeedHandler.FlyingSpeed, rotors[AnimationSpeedHandler.FlyingClip]!.Speed);
    }
}
