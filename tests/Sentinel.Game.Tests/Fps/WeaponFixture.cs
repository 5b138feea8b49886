/*
 * Sets up a headless game in which a test can pull the trigger and read back what the gun
 * reported. The constructor builds player, camera, gun and target inside one load, lets game time
 * pass, initializes the weapon and starts collecting shots last. Hold works the trigger through
 * the input component, while Texts and Shots gather the weapon's events. Dispose has to run,
 * because the bullet-count event is static and outlives the host.
 */
using System.Numerics;
using Sentinel.Engine.Audio;
using Sentinel.Engine.Core;
using Sentinel.Engine.Physics;
using Sentinel.Game.Combat;
using Sentinel.Game.Fps;
using Sentinel.Game.Kits.Fps;
using Sentinel.Game.State;
using Sentinel.Game.Tests.Harness;

namespace Sentinel.Game.Tests.Fps;

/// <summary>
/// A first-person player with one weapon under its camera (at the player's feet, as no motor lifts it) and a character 10 m ahead, on the headless
/// host, past the first seconds in which a level refuses reloads.
/// </summary>
internal sealed class WeaponFixture : IDisposable
{
    public readonly GameTestHost Game = new();
    public readonly List<string> Texts = [];
    public readonly List<double> Shots = [];
    public FPSPlayer Player = null!;
    public InputControl Input = null!;
    public WeaponBehavior Weapon = null!;
    public CharacterDamage Target = null!;
    /// <summary>
    /// Kept so that Dispose takes the same delegate off the static event that the constructor put
    /// on it.
    /// </summary>
    private readonly WeaponBehavior.BulletsCount _record;

    public WeaponFixture(Action<WeaponBehavior> tune)
    {
        _record = Texts.Add;
        WeaponBehavior.UpdateBulletsCount += _record;
        // Static state, so it is set here, ahead of the load, and not left at whatever ran before.
        GameConstants.hitPointsLeft = 100f;
        Game.Load(() =>
        {
            var body = new GameObject("Player");
            Input = body.AddComponent<InputControl>();
            var sights = body.AddComponent<Sights>();
            Player = body.AddComponent<FPSPlayer>();
            Input.player = Player;
            var camera = new GameObject("Camera");
            camera.Transform.SetParent(body.Transform, worldPositionStays: false);
            var rig = camera.AddComponent<FpsCameraRig>();
            var gun = new GameObject("Gun");
            gun.Transform.SetParent(camera.Transform, worldPositionStays: false);
            for (var i = 0; i < 3; i++)
            {
                gun.AddComponent<AudioSource>();
            }
            Weapon = gun.AddComponent<WeaponBehavior>();
            Weapon.player = Player;
            // Runs before InitializeWeapon, so a test's values are in place by then; the player's
            // input, sights and camera rig are not assigned yet at this point.
            tune(Weapon);
            Player.inputControl = Input;
            Player.sights = sights;
            Player.cameraRig = rig;

            var target = new GameObject("Target") { Layer = Layers.Characters };
            target.Transform.Position = new Vector3(0f, 0f, 10f);
            target.AddComponent<BoxCollider>().Size = new Vector3(2f, 2f, 0.5f);
            Target = target.AddComponent<CharacterDamage>();
            Target.hitPoints = 1000f;
            Target.brain = target.AddComponent<CharacterBrain>();
        });
        Game.StepGameSeconds(2.5);
        Weapon.InitializeWeapon();
        Game.StepGameSeconds(1);
        // Subscribed last, and Texts is emptied after it, so both lists start empty when the test
        // takes over.
        Weapon.ShotFired += Shots.Add;
        Texts.Clear();
    }

    /// <summary>Holds the trigger for that many game seconds, then lets go for a few frames.</summary>
    public void Hold(double seconds)
    {
        Input.FirePressed(true);
        Game.StepGameSeconds(seconds);
        Input.FirePressed(false);
        // Gives the release frames of its own before the test looks at the results.
        Game.Step(3);
    }

    public void Dispose()
    {
        WeaponBehavior.UpdateBulletsCount -= _record;
        Game.Dispose();
    }
}
