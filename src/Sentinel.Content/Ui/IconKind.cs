namespace Sentinel.Content.Ui;

/// <summary>Every icon the interface draws; <see cref="Icons.Get"/> paints each the first time it is asked for.</summary>
public enum IconKind
{
    Fly, Land, Punch, Kick, EquipWeapon, Rocket, Bomb, MinigunFire, PickUp, Pause,
    Fire, Reload, Aim, Grenade, Sprint, Walk, SwitchGun, Pistol, Rifle, Shotgun,
    HealthPack, LiftUp, LiftDown, Forward, Back, Left, Right, TurnLeft, TurnRight, Fireball,
    Skip, Check, Close, Play, Heart, Coin, Jump, Zoom, Camera, Target, Pointer,
}
