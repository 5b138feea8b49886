using System.Numerics;
using Sentinel.Content.City;
using Sentinel.Content.Clips;
using Sentinel.Content.Models;
using Sentinel.Engine.Animation;
using Sentinel.Engine.Core;
using Sentinel.Engine.Input;
using Sentinel.Engine.Physics;
using Sentinel.Engine.Rendering;
using Sentinel.Engine.UI;
using Sentinel.Game.Combat;
using Sentinel.Game.Hero.Jet;
using Sentinel.Game.Hud;
using Sentinel.Game.Kits.Flight;

namespace Sentinel.Content.Jet;

/// <summary>
/// The jet the player flies on the jet levels: the jet-copter model on a body that holds its height,
/// the flight model and steering, twin cannons and rocket pods, 100 hit points on the HUD's health
/// bar, the button panel with its fireball gun, a chase camera rig and a cockpit camera. All of it
/// waits inactive until the hub hands play to it.
/// </summary>
public static class JetRig
{
    public const string JetName = "jet";
    public const float HitPoints = 100f;

    public static JetRigParts Build(GpUiManager hud, Joystick? stick)
    {
        DefineAxes();
        var jet = new GameObject(JetName) { Tag = Tags.Player, Layer = Layers.PlayerBody };
        var body = jet.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.IsKinematic = true;
        body.Interpolate = true;
        body.FreezeRotation = true;
        body.Mass = 900f;
        var hull = jet.AddComponent<BoxCollider>();
        hull.Size = new Vector3(3.4f, 2.2f, 6.4f);
        hull.Center = new Vector3(0f, 1.2f, -0.6f);

        var model = JetModel.Build("robo_Dragon", jet.Transform);
        model.Root.AddComponent<Animator>().Controller = JetControllers.Mount;
        Spin(model.MainRotor, HeliRotorController.Axis.Y, 1400f);
        Spin(model.TailRotor, HeliRotorController.Axis.X, 2000f);
        var airframe = model.Root.Transform;

        var flight = jet.AddComponent<FlightModel>();
        flight.airframe = airframe;
        // Over the meadow round the paved town, where the fog still leaves the streets in sight.
        flight.boundsHalfExtent = Streets.PavedHalfExtent + 40f;
        var weapons = jet.AddComponent<AircraftWeapons>();
        weapons.gunMuzzles = [Point(airframe, "GunMuzzleLeft", new(-1.5f, 0.9f, 1.1f)), Point(airframe, "GunMuzzleRight", new(1.5f, 0.9f, 1.1f))];
        weapons.rocketMuzzles = [Point(airframe, "RocketPodLeft", new(-1.1f, 0.85f, 0.6f)), Point(airframe, "RocketPodRight", new(1.1f, 0.85f, 0.6f))];
        weapons.muzzleFlashes = [.. weapons.gunMuzzles.Select(MuzzleFlash)];
        var fireballPoint = Point(airframe, "FireballPoint", new(0f, 0.9f, 2.6f));

        var damage = jet.AddComponent<DamageManager>();
        damage.HP = HitPoints;
        damage.Effect = JetTemplates.JetWreck;
        damage.healthBarFiller = hud.healthBarFiller;
        jet.AddComponent<PlayerDead>().gpUiManager = hud;
        jet.AddComponent<Plane_Player>();
        jet.AddComponent<ControlPanel>().joystickValue = stick;

        var cockpit = CameraObject("CockpitCamera", model.Body, 72f, 0.1f);
        cockpit.Transform.LocalPosition = new Vector3(0f, 0.35f, 2f);
        var rig = new GameObject("JetCameras");
        var view = rig.AddComponent<FlightView>();
        view.cameras = [CameraObject("ChaseCamera", rig.Transform, 60f, 0.3f), cockpit];
        view.target = jet.Transform;

        var controller = jet.AddComponent<PlayerController>();
        controller.robo_Dragon = model.Root;
        controller.View = view;
        var form = jet.AddComponent<JetForm>();
        form.view = view;
        form.steeringStick = stick;
        rig.SetActive(false);
        jet.SetActive(false);
        return new JetRigParts(jet, view, controller, fireballPoint);
    }

    // The plane's stick: A/D and W/S (and the arrows), the pad's left stick; the HUD stick feeds them while the jet flies.
    private static void DefineAxes()
    {
        var axes = Input.Current.Axes;
        axes.Define(new AxisDefinition(PlayerController.HorizontalAxis) { Positive = [Key.D, Key.Right], Negative = [Key.A, Key.Left], Stick = GamepadAxis.LeftX });
        axes.Define(new AxisDefinition(PlayerController.VerticalAxis)
        {
            Positive = [Key.W, Key.Up], Negative = [Key.S, Key.Down], Stick = GamepadAxis.LeftY, InvertStick = true,
        });
    }

    private static void Spin(Transform rotor, HeliRotorController.Axis axis, float degreesPerSecond)
    {
        var spinner = rotor.GameObject.AddComponent<HeliRotorController>();
        spinner.RotateAxis = axis;
        spinner.RotarSpeed = degreesPerSecond;
    }

    // A short-lived glowing burst at the muzzle, hidden again by its self-disable.
    private static GameObject MuzzleFlash(Transform muzzle)
    {
        var flash = new GameObject("MuzzleFlash");
        flash.Transform.SetParent(muzzle, worldPositionStays: false);
        flash.Transform.LocalScale = new Vector3(0.35f, 0.35f, 0.6f);
        var look = flash.AddComponent<MeshRenderer>();
        look.Mesh = Primitives.Sphere;
        look.Material = Palette.Glow(0xFFD966);
        look.ShadowMode = ShadowMode.Off;
        flash.AddComponent<SelfDisable>().delay = 0.05f;
        flash.SetActive(false);
        return flash;
    }

    private static Transform Point(Transform parent, string name, Vector3 position)
    {
        var point = new GameObject(name);
        point.Transform.SetParent(parent, worldPositionStays: false);
        point.Transform.LocalPosition = position;
        return point.Transform;
    }

    private static GameObject CameraObject(string name, Transform parent, float fieldOfView, float near)
    {
        var holder = new GameObject(name);
        holder.Transform.SetParent(parent, worldPositionStays: false);
        var camera = holder.AddComponent<Camera>();
        camera.FieldOfView = fieldOfView;
        camera.NearClipPlane = near;
        camera.FarClipPlane = 900f;
        return holder;
    }
}
