using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Physics;

namespace Sentinel.Game.Fps;

/// <summary>A vehicle's gun on a button: each press sends a copy of <see cref="Bullet"/> up from <see cref="bulletPos"/>.</summary>
public sealed class CarShooting : Component
{
    public Template? Bullet;
    public GameObject? bulletPos;
    public GameObject? cloneBullet;

    public void CarFireButtonPressed()
    {
        if (Bullet is null || bulletPos is null)
        {
            return;
        }
        cloneBullet = Instantiate(Bullet, bulletPos.Transform.Position, Quaternion.Identity);
        cloneBullet.SetActive(true);
        if (cloneBullet.GetComponent<Rigidbody>() is { } body)
        {
            body.Velocity = Vector3.UnitY;
        }
    }
}
