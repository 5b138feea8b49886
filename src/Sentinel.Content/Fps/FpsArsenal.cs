/*
 * Creates the player's weapons under one pivot and returns them, all inactive, in an array whose
 * order gives each its index. Build describes each weapon through a tuning callback, a model
 * function and a recoil pair; Weapon turns that into an object with sounds, behaviour, mesh and
 * clips. The pools must exist first, because the grenade takes its projectile index from them.
 */
using System.Numerics;
using Sentinel.Content.Sounds;
using Sentinel.Engine.Animation;
using Sentinel.Engine.Audio;
using Sentinel.Engine.Core;
using Sentinel.Game.Fps;

namespace Sentinel.Content.Fps;

/// <summary>
/// The first-person weapons in the weapon list's order: empty hands (0), the pistol (1), the rifle
/// (2), the pump shotgun (3) and the off-hand grenade (4). Each gun has its own model, sounds and kick.
/// </summary>
internal static class FpsArsenal
{
    /// <summary>
    /// Must equal the grenade's position in the array Build returns; putting a weapon before it
    /// means changing both.
    /// </summary>
    public const int GrenadeIndex = 4;

    public static GameObject[] Build(Transform pivot, FPSPlayer player, FpsPools pools)
    {
        // No model is passed, so the hands get no mesh, arms, muzzle flash or clips, only the
        // behaviour and its sounds.
        var hands = Weapon(pivot, "Hands", player, w => w.unarmed = true);
        var pistol = Weapon(pivot, "Pistol", player, w =>
        {
            w.weaponNumber = 1;
            w.damage = 34; w.fireRate = 0.22f; w.semiAuto = true; w.PistolSprintAnim = true;
            // The chained assignment makes one reload worth a full magazine and starts the pistol
            // loaded.
            w.bulletsPerClip = w.bulletsToReload = w.bulletsLeft = 12; w.ammo = 72; w.reloadTime = 1.3f;
            w.shotSpread = 0.012f; w.kickUp = 5f; w.kickSide = 1.5f; w.range = 80f;
            w.fireSnd = SoundLibrary.Get("pistolFire");
        }, mesh => GunModels.Pistol(mesh), foreZ: 0f, kick: (0.03f, 8f));
        var rifle = Weapon(pivot, "Rifle", player, w =>
        {
            w.weaponNumber = 2;
            w.damage = 22; w.fireRate = 0.1f; w.bulletsPerClip = w.bulletsToReload = w.bulletsLeft = 30; w.ammo = 180;
            w.reloadTime = 1.75f; w.shotSpread = 0.02f; w.kickUp = 3.5f; w.kickSide = 1.2f; w.useViewClimb = true; w.viewClimbUp = 0.5f;
            w.fireSnd = SoundLibrary.Get("rifleFire");
        }, mesh => GunModels.Rifle(mesh), foreZ: 0.28f, kick: (0.025f, 3f));
        var shotgun = Weapon(pivot, "Shotgun", player, w =>
        {
            w.weaponNumber = 3;
            w.damage = 16; w.fireRate = 0.8f; w.semiAuto = true; w.projectileCount = 8; w.shotSpread = 0.07f;
            // With bulletsToReload at 1 against a magazine of 8, the 0.55 seconds cover a single
            // shell rather than the whole magazine; the last shell has its own time and sound.
            w.bulletsPerClip = w.bulletsLeft = 8; w.bulletsToReload = 1; w.ammo = 40; w.reloadTime = 0.55f; w.reloadLastTime = 0.6f;
            w.kickUp = 12f; w.kickSide = 3f; w.range = 45f; w.force = 400;
            w.fireSnd = SoundLibrary.Get("shotgunFire");
            w.reloadSnd = SoundLibrary.Get("shotgunShell");
            w.reloadLastSnd = SoundLibrary.Get("shotgunPump");
        }, mesh => GunModels.Shotgun(mesh), foreZ: 0.28f, kick: (0.06f, 10f));
        var grenade = Weapon(pivot, "Grenade", player, w =>
        {
            w.isGrenade = true; w.fireOnRelease = true; w.doReload = false; w.canZoom = false; w.useWeaponKick = false;
            w.projectilePoolIndex = pools.Grenade; w.projectileForce = 9f; w.pullProjectileForce = true; w.minimumProjForce = 6f;
            w.projSpawnForward = 0.6f; w.pullTime = 0.25f; w.releaseTime = 0.35f; w.readyTime = 0.4f;
            w.fireSnd = SoundLibrary.Get("grenadeThrow");
        }, mesh => GunModels.Grenade(mesh), foreZ: 0f, kick: (0f, 0f));
        return [hands, pistol, rifle, shotgun, grenade];
    }

    private static GameObject Weapon(Transform pivot, string name, FPSPlayer player, Action<WeaponBehavior> tune,
        Func<Transform, GunModels.Gun>? model = null, float foreZ = 0f, (float Back, float Pitch) kick = default)
    {
        var weapon = new GameObject(name);
        weapon.Transform.SetParent(pivot, worldPositionStays: false);
        // The sources are added ahead of the WeaponBehavior, so they are already there if it looks
        // for them on creation.
        for (var i = 0; i < 3; i++)
        {
            weapon.AddComponent<AudioSource>();
        }
        var behaviour = weapon.AddComponent<WeaponBehavior>();
        behaviour.player = player;
        behaviour.reloadSnd = SoundLibrary.Get("reload");
        behaviour.noammoSnd = SoundLibrary.Get("emptyClick");
        behaviour.readySnd = SoundLibrary.Get("weaponReady");
        // Runs after the common sounds are set, so a weapon can replace them, as the shotgun does
        // with reloadSnd, and before the model block, which reads isGrenade and reloadTime. Moved
        // below it, the rifle's reload clip would not get its 1.75 seconds.
        tune(behaviour);
        if (model is not null)
        {
            var mesh = new GameObject("Mesh");
            mesh.Transform.SetParent(weapon.Transform, worldPositionStays: false);
            var gun = model(mesh.Transform);
            GunModels.Arms(mesh.Transform, foreZ);
            behaviour.weaponMesh = mesh;
            behaviour.muzzleFlash = gun.Muzzle;
            behaviour.shellEjectPosition = gun.Port;
            // Depends on the tuning above: guns eject shells, the grenade doesn't.
            behaviour.spawnShell = !behaviour.isGrenade;
            behaviour.shellRBPoolIndex = FpsPools.ShellEntry;
            var clips = mesh.AddComponent<ClipPlayer>();
            clips.PlayAutomatically = false;
            clips.FireEvents = false;
            // This recoil moves only the fire clip; kickUp and kickSide are separate settings on
            // the behaviour. The grenade passes zeros for both.
            clips.AddClip(GunClips.Fire(kick.Back, kick.Pitch));
            clips.AddClip(GunClips.Reload(behaviour.reloadTime));
            clips.AddClip(GunClips.Ready());
            clips.AddClip(GunClips.Pull());
        }
        weapon.SetActive(false);
        return weapon;
    }
}
