using System.Numerics;
using Sentinel.Content.Prefabs;
using Sentinel.Content.Weapons;
using Sentinel.Engine.Core;
using Sentinel.Engine.Physics;
using Sentinel.Game.Combat;
using Sentinel.Game.Hero.Weapons;
using Sentinel.Game.Tests.Harness;

namespace Sentinel.Game.Tests.Weapons;

/// <summary>
/// The armed robot from <see cref="HeroRig"/> and <see cref="RobotArsenal"/> on a floor, its
/// launcher shown, and targets placed along the camera's centre line.
/// </summary>
internal sealed class ArsenalFixture : IDisposable
{
    public ArsenalFixture(int level = 4)
    {
        Game = new GameTestHost();
        Sentinel.Game.State.GameConstants.currentLevel = level;
        Game.Load(() =>
        {
            var floor = new GameObject("Floor") { Tag = Tags.Environment };
            floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
            floor.AddComponent<BoxCollider>().Size = new Vector3(300f, 1f, 300f);
            var mainCam = new GameObject("mainCam");
            Hero = HeroRig.Build(new GameObject("character"), mainCam);
            var effects = new GameObject("Effects");
            Arsenal = RobotArsenal.Build(Hero, mainCam.Transform, effects.Transform);
        });
        Hero.HeroControllerExtension.ShowWeaponary();
        // The camera settles behind the robot.
        Game.StepSeconds(1);
    }

    public GameTestHost Game { get; }

    public HeroRigParts Hero { get; private set; } = null!;

    public RobotArsenalParts Arsenal { get; private set; } = null!;

    /// <summary>A target on the floor under the point <paramref name="distance"/> metres down the view's centre line.</summary>
    public Receiver Target(float distance, float aside = 0f, string name = "Target") => AimedTargets.Place(Arsenal.Aim, distance, aside, name);

    public void Seconds(double seconds) => Game.StepSeconds(seconds);

    /// <summary>Steps until the aim has looked for enemies in reach again, as it does a few times a second.</summary>
    public void LetTheAimLook() => Seconds(Arsenal.Aim.scanInterval + 0.02);

    public void Dispose() => Game.Dispose();
}

/// <summary>
/// Targets for the weapons where the aim falls: each a capsule tagged "Enemy" on the characters'
/// layer, on a kinematic body, with a <see cref="Receiver"/> that records what it takes.
/// </summary>
internal static class AimedTargets
{
    /// <summary>A target standing on the floor under the point <paramref name="distance"/> metres down the view's centre line, moved sideways by <paramref name="aside"/>.</summary>
    public static Receiver Place(WeaponAim aim, float distance, float aside = 0f, string name = "Target")
    {
        aim.Refresh();
        var forward = aim.view!.Forward;
        var flat = Vector3.Normalize(new Vector3(forward.X, 0f, forward.Z));
        var right = Vector3.Cross(Vector3.UnitY, flat);
        var at = aim.Origin + forward * distance + right * aside;
        var target = new GameObject(name) { Tag = Tags.Enemy, Layer = Layers.Characters };
        target.Transform.Position = at with { Y = 0f };
        // Kinematic, as an enemy's body is until it is thrown: a collider without a body would not follow a move.
        target.AddComponent<Rigidbody>().IsKinematic = true;
        var capsule = target.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.4f;
        capsule.Height = 1.8f;
        capsule.Center = new Vector3(0f, 0.9f, 0f);
        return target.AddComponent<Receiver>();
    }
}

/// <summary>A damage receiver that keeps every amount it was dealt.</summary>
internal sealed class Receiver : Component, ICharacterDamageReceiver
{
    public List<float> Taken { get; } = [];

    public float Total => Taken.Sum();

    public void ApplyDamage(float amount, Transform? attacker, bool fromPlayer) => Taken.Add(amount);
}
