using System.Numerics;
using Sentinel.Content.City;
using Sentinel.Content.Clips;
using Sentinel.Content.Models;
using Sentinel.Engine.Animation;
using Sentinel.Engine.Core;
using Sentinel.Engine.Physics;
using Sentinel.Engine.Rendering;
using Sentinel.Game.Hero;

namespace Sentinel.Content.Prefabs;

/// <summary>
/// The playable hero robot: the robot model under <c>character</c> (tagged "Player"), a physics
/// body with a standing capsule, the animator on the six robot controllers, the kick's leg
/// collider, the effects (<see cref="HeroRigEffects"/>), the hidden rocket launcher, the controller,
/// its extension, and the orbit camera driving <c>mainCam</c>.
/// </summary>
public static class HeroRig
{
    public const string ModelName = "Korvath";
    public const string FlyParticlesName = "FlyParticles";

    private const float Height = 2.4f;
    /// <summary>The radius of the robot's standing capsule.</summary>
    public const float Radius = 0.45f;

    public static HeroRigParts Build(GameObject character, GameObject mainCam)
    {
        character.Tag = "Player";
        var model = RobotModel.Build(ModelName, 0, character.Transform);

        var body = character.AddComponent<Rigidbody>();
        body.Interpolate = true;
        var capsule = character.AddComponent<CapsuleCollider>();
        capsule.Radius = Radius;
        capsule.Height = Height;
        capsule.Center = new Vector3(0f, Height / 2f, 0f);
        // Frictionless: the controller sets the ground speed itself, and walls only stop it.
        capsule.Material = new PhysicsMaterial(0f, 0f);

        var animator = character.AddComponent<Animator>();
        animator.Controller = RobotControllers.BaseC;

        var leg = model.KickColliderMount.GameObject.AddComponent<CapsuleCollider>();
        leg.Radius = 0.14f;
        leg.Height = 0.6f;
        leg.IsTrigger = true;

        var controller = character.AddComponent<HeroCtrl>();
        controller.animCtrl = new HeroAnimatorControllers
        {
            baseC = RobotControllers.BaseC,
            climb = RobotControllers.Climb,
            swim = RobotControllers.Swim,
            fly = RobotControllers.Fly,
            baseCWithPersonInHand = RobotControllers.BaseCWithPersonInHand,
            flyWithPersonInHand = RobotControllers.FlyWithPersonInHand,
        };
        // Faster than the robot runs, so crossing the town (320 m) by air takes about 20 s.
        controller.flySpeed = 14f;
        // 90°/s on foot from the look axis or A/D, 108°/s in flight.
        controller.rotSpeed = 180f;
        controller.diveRotSpeed = 0.6f;
        // The town's edge: a little way out over the meadow round the paved town, where the fog still
        // leaves the streets in sight; the robot eases to a stop there instead of leaving for the void.
        controller.edgeHalfExtent = Streets.PavedHalfExtent + 20f;
        controller.edgeSoftness = 25f;
        controller.rootBone = model.Skeleton[Bones.Hips];
        controller.modelRoot = model.Root.Transform;

        // Before the extension, which finds the effects when it wakes.
        var flyParticles = HeroRigEffects.Build(character, model);
        var extension = character.AddComponent<HeroControllerExtension>();
        extension.healthLeft = 50f;
        extension.totalHealth = 50f;
        extension.rocketLauncher = model.RocketLauncher;
        extension.rightLegCollider = leg;
        extension.flyParticles = flyParticles;

        var view = mainCam.GetComponent<Camera>() ?? mainCam.AddComponent<Camera>();
        view.FieldOfView = 55f;
        view.NearClipPlane = 0.2f;
        var camera = character.AddComponent<HeroCamera>();
        camera.cam = mainCam.Transform;
        return new HeroRigParts(controller, extension, camera, model);
    }
}
