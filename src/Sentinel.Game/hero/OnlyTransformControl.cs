using System.Numerics;
using Sentinel.Engine.Core;

namespace Sentinel.Game.Hero;

/// <summary>Puts one referenced object back at the world origin, unturned, on activation and deactivation.</summary>
public sealed class OnlyTransformControl : Component
{
    public GameObject? bikeForPos;

    protected override void OnEnable() => setPos();

    protected override void OnDisable() => setPos();

    public void setPos()
    {
        Log.Info("setPosssdsdsds s");
        bikeForPos?.Transform.SetPositionAndRotation(Vector3.Zero, Quaternion.Identity);
    }
}
