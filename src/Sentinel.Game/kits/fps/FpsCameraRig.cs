using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Math;
using Sentinel.Engine.Rendering;

namespace Sentinel.Game.Kits.Fps;

/// <summary>
/// The camera controller on the first-person camera: holds the look pivot at the motor's eye height,
/// eases the field of view towards the aimed or normal one, lets a recoil kick settle back, and in
/// third person pulls the camera back behind the player by <see cref="zoomDistance"/>.
/// </summary>
public sealed class FpsCameraRig : Component
{
    public FpsMotor? motor;
    /// <summary>The look pivot the camera hangs from (turned by the look).</summary>
    public Transform? lookPivot;
    public GameObject? weaponObj;
    public GameObject? playerObj;

    public float normalFov = 70f;
    public float zoomFov = 55f;
    public float fovSpeed = 10f;
    public float recoilRecovery = 8f;
    public float thirdPersonDistance = 3f;

    public bool thirdPerson;
    public bool zoomed;
    public bool rotating;
    /// <summary>How far the camera stands behind the pivot (0 in first person).</summary>
    public float zoomDistance;
    public float currentDistance;
    /// <summary>The smoothing the body follows the player with.</summary>
    public float lerpSpeedAmt = 0.05f;

    private Camera? _camera;

    public Camera? Camera => _camera;

    protected override void Awake() => _camera = GetComponent<Camera>();

    protected override void LateUpdate()
    {
        var dt = Time.DeltaTime;
        if (dt <= 0f)
        {
            return;
        }
        if (lookPivot is not null && motor is not null)
        {
            lookPivot.LocalPosition = new Vector3(0f, motor.EyeHeight, 0f);
        }
        zoomDistance = Mathf.MoveTowards(zoomDistance, thirdPerson ? thirdPersonDistance : 0f, dt * 8f);
        currentDistance = zoomDistance;
        Transform.LocalRotation = Quaternion.Slerp(Transform.LocalRotation, Quaternion.Identity, Mathf.Clamp01(dt * recoilRecovery));
        Transform.LocalPosition = new Vector3(0f, 0f, -zoomDistance);
        if (_camera is not null)
        {
            _camera.FieldOfView = Mathf.Lerp(_camera.FieldOfView, zoomed ? zoomFov : normalFov, Mathf.Clamp01(dt * fovSpeed));
        }
    }
}
