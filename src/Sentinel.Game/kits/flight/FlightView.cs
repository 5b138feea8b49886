using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Math;

namespace Sentinel.Game.Kits.Flight;

/// <summary>
/// The flight camera rig: a chase camera that trails the aircraft, behind and above its heading,
/// and any further views (a cockpit camera carried by the aircraft itself). One view shows at a
/// time; <see cref="SwitchCamera"/> moves on to the next.
/// </summary>
public sealed class FlightView : Component
{
    /// <summary>The views in switching order; element 0 is the chase camera this rig moves.</summary>
    public GameObject[] cameras = [];

    public Transform? target;

    public float distance = 14f;
    public float height = 4.5f;

    /// <summary>How far ahead of the aircraft the chase camera looks, metres.</summary>
    public float lookAhead = 10f;

    /// <summary>How fast the chase camera catches up with its spot, per second.</summary>
    public float follow = 5f;

    public int Current { get; private set; }

    public void SwitchCamera() => Show((Current + 1) % Math.Max(1, cameras.Length));

    public void Show(int index)
    {
        Current = index;
        for (var i = 0; i < cameras.Length; i++)
        {
            cameras[i].SetActive(i == index);
        }
        if (index == 0)
        {
            SnapChase();
        }
    }

    protected override void OnEnable() => Show(Current);

    protected override void LateUpdate()
    {
        if (Current != 0 || target is null || cameras.Length == 0)
        {
            return;
        }
        var chase = cameras[0].Transform;
        var (spot, aim) = ChaseSpot(target);
        chase.Position = Vector3.Lerp(spot, chase.Position, MathF.Exp(-follow * Time.DeltaTime));
        chase.LookAt(aim);
    }

    private void SnapChase()
    {
        if (target is not null && cameras.Length > 0)
        {
            var (spot, aim) = ChaseSpot(target);
            cameras[0].Transform.Position = spot;
            cameras[0].Transform.LookAt(aim);
        }
    }

    // Behind and above the heading (not the banked airframe), so a turn swings the view smoothly.
    private (Vector3 Spot, Vector3 Aim) ChaseSpot(Transform aircraft)
    {
        var heading = Rotations.Euler(0f, aircraft.EulerAngles.Y, 0f);
        var back = Vector3.Transform(-Vector3.UnitZ, heading);
        var spot = aircraft.Position + back * distance + Vector3.UnitY * height;
        return (spot, aircraft.Position - back * lookAhead + Vector3.UnitY * (height * 0.3f));
    }
}
