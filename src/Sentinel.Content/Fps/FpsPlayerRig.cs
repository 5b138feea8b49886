using System.Drawing;
using System.Numerics;
using Sentinel.Content.Clips;
using Sentinel.Content.Models;
using Sentinel.Content.Ui;
using Sentinel.Engine.Animation;
using Sentinel.Game;
using Sentinel.Engine.Core;
using Sentinel.Engine.Physics;
using Sentinel.Engine.Rendering;
using Color = System.Drawing.Color;
using Sentinel.Engine.UI;
using Sentinel.Game.Combat;
using Sentinel.Game.Flow;
using Sentinel.Game.Fps;
using Sentinel.Game.Kits.Fps;
using static Sentinel.Content.Ui.UiKit;

namespace Sentinel.Content.Fps;

/// <summary>
/// Builds the first-person player under <paramref name="parent"/>, inactive until the hub hands over to
/// it: the body capsule with its motor, the look pivot at eye height with the camera, the weapon pivot
/// and its guns, the crosshair and pain overlays, the pools and the NPC registry; and hands it to the hub.
/// </summary>
internal static class FpsPlayerRig
{
    private const float Radius = 0.35f;
    private const float Height = 1.8f;

    public static FPSPlayer Build(GamePlayManager hub, Transform parent)
    {
        var registry = new GameObject("NPC Manager").AddComponent<NpcRegistry>();
        registry.Transform.SetParent(parent, worldPositionStays: false);
        var pools = new FpsPools(parent);

        var body = new GameObject("fpsPlayer") { Tag = Tags.Player, Layer = FpsLayers.PlayerCapsule };
        body.Transform.SetParent(parent, worldPositionStays: false);
        var rigidbody = body.AddComponent<Rigidbody>();
        rigidbody.Mass = 80f;
        rigidbody.FreezeRotation = true;
        rigidbody.Interpolate = true;
        var capsule = body.AddComponent<CapsuleCollider>();
        capsule.Radius = Radius;
        capsule.Height = Height;
        capsule.Center = new Vector3(0f, Height / 2f, 0f);
        capsule.Material = new PhysicsMaterial(0f, 0f);

        var pivot = new GameObject("LookPivot");
        pivot.Transform.SetParent(body.Transform, worldPositionStays: false);
        var look = pivot.AddComponent<SmoothMouseLook>();
        look.playerObj = body;
        var motor = body.AddComponent<FpsMotor>();
        motor.heading = pivot.Transform;
        var sights = body.AddComponent<Sights>();
        sights.motor = motor;
        var input = body.AddComponent<InputControl>();
        var player = body.AddComponent<FPSPlayer>();
        // The robot's own tuning (50, doubled to 100 when it first plays): doubled here on activation the
        // maximum meets the robot's full health, and from level 5, doubled once more, it is twice that.
        player.maximumHitPoints = 50f;
        input.player = player;
        look.player = player;

        var cameraObject = new GameObject("FpsCamera");
        cameraObject.Transform.SetParent(pivot.Transform, worldPositionStays: false);
        var camera = cameraObject.AddComponent<Camera>();
        camera.NearClipPlane = 0.03f;
        camera.FarClipPlane = 400f;
        camera.FieldOfView = 70f;
        camera.Depth = 1f;
        var rig = cameraObject.AddComponent<FpsCameraRig>();
        rig.motor = motor;
        rig.lookPivot = pivot.Transform;
        rig.playerObj = body;
        cameraObject.AddComponent<ChangeCrossHair>().fpsPlayer = player;

        var weaponPivotObject = new GameObject("WeaponPivot");
        weaponPivotObject.Transform.SetParent(cameraObject.Transform, worldPositionStays: false);
        var weaponPivot = weaponPivotObject.AddComponent<WeaponPivot>();
        weaponPivot.sights = sights;
        weaponPivot.restPosition = new Vector3(0.17f, -0.19f, 0.32f);
        weaponPivot.aimPosition = new Vector3(0f, -0.13f, 0.26f);
        weaponPivot.sprintPosition = new Vector3(0.22f, -0.26f, 0.26f);
        rig.weaponObj = weaponPivotObject;

        var list = body.AddComponent<WeaponList>();
        list.weapons = FpsArsenal.Build(weaponPivotObject.Transform, player, pools);
        list.grenadeWeaponIndex = FpsArsenal.GrenadeIndex;
        // The pistol, as the HUD's gun switch starts from the first gun.
        list.firstWeaponIndex = 1;

        player.inputControl = input;
        player.motor = motor;
        player.sights = sights;
        player.weaponList = list;
        player.cameraRig = rig;
        player.mouseLook = look;
        player.weaponPivot = weaponPivot;
        player.effects = pools.Effects;
        player.pool = pools.Pool;
        player.npcRegistry = registry;
        Body(body.Transform, player);
        Overlays(parent, player);
        registry.player = body.Transform;

        body.SetActive(false);
        hub.playerObj = body;
        hub.playerInputControl = input;
        return player;
    }

    /// <summary>The player's own body: a shadow only in first person (a blob on the floor shows where it stands), drawn in third.</summary>
    private static void Body(Transform playerBody, FPSPlayer player)
    {
        var model = HumanoidModel.Build("FpsBody", HumanoidLooks.Officer(2), playerBody);
        var clips = model.Root.AddComponent<ClipPlayer>();
        clips.AddClips(HumanoidClips.All);
        clips.FireEvents = false;
        var body = model.Root.AddComponent<VisibleBody>();
        body.player = player;
        body.objectWithAnims = clips;
        body.bodyRenderers = model.Root.GetComponentsInChildren<MeshRenderer>();
        body.idleClip = body.jumpClip = ClipNames.Idle;
        body.walkClip = body.strafeLeftClip = body.strafeRightClip = ClipNames.Walk;
        body.runClip = ClipNames.Run;
        playerBody.GameObject.AddComponent<BlobShadow>();
    }

    /// <summary>The crosshair with its hit marker and the pain tint, on a canvas under the HUD's.</summary>
    private static void Overlays(Transform parent, FPSPlayer player)
    {
        var canvas = Canvas.Create("FpsCrosshair");
        canvas.SortOrder = 4;
        canvas.GameObject.Transform.SetParent(parent, worldPositionStays: false);
        var root = canvas.GetComponent<RectTransform>()!;
        var pain = Cover(root, "PainFade", Color.FromArgb(0, 120, 0, 0));
        pain.RaycastTarget = false;
        player.painFade = pain.GameObject.AddComponent<PainFade>();
        player.crosshair = Picture(root, "Crosshair", Icons.Get(IconKind.Aim), Centre, Vector2.Zero, new Vector2(44f), Color.White);
        player.crosshair.RaycastTarget = false;
        player.aimingReticle = player.enemyAimingReticle = player.crosshair.Sprite;
        player.hitmarker = Picture(root, "HitMarker", UiSprites.Ring, Centre, Vector2.Zero, new Vector2(26f), Color.White);
        player.hitmarker.RaycastTarget = false;
        player.crosshairCanvas = canvas.GameObject;
        canvas.GameObject.SetActive(false);
    }
}
