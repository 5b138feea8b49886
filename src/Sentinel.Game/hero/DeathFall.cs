using System.Numerics;
using Sentinel.Engine.Core;

namespace Sentinel.Game.Hero;

/// <summary>
/// The destroyed robot's fall: shown, its object starts upright where the robot stood and topples
/// into the pose it was built in, gathering speed as it goes, with a small bounce as it lands.
/// </summary>
public sealed class DeathFall : Component
{
    public float fallSeconds = 0.7f;

    /// <summary>How far the bounce lifts the wreck back off the ground, in degrees.</summary>
    public float bounce = 8f;

    private Quaternion _fallen;
    private Vector3 _lying;
    private Quaternion _upright;
    private float _age;

    protected override void Awake()
    {
        _fallen = Transform.LocalRotation;
        _lying = Transform.LocalPosition;
        _upright = Quaternion.Identity;
    }

    protected override void OnEnable()
    {
        _age = 0f;
        Pose(0f);
    }

    protected override void Update()
    {
        if (_age >= fallSeconds * 1.4f)
        {
            return;
        }
        _age += Time.DeltaTime;
        Pose(_age / fallSeconds);
    }

    /// <summary>0 upright, 1 on the ground; past 1 the short bounce.</summary>
    private void Pose(float t)
    {
        float fall;
        if (t < 1f)
        {
            fall = t * t;
        }
        else
        {
            var rebound = MathF.Sin(MathF.Min((t - 1f) / 0.4f, 1f) * MathF.PI);
            fall = 1f - rebound * bounce / 90f;
        }
        Transform.LocalRotation = Quaternion.Slerp(_upright, _fallen, fall);
        Transform.LocalPosition = Vector3.Lerp(new Vector3(0f, 0f, 0f), _lying, fall);
    }
}
