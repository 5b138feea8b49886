using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Math;
using Sentinel.Engine.Physics;
using Sentinel.Game.Hero;

namespace Sentinel.Game.Fps;

/// <summary>
/// Turns the first-person view: keeps the yaw (<see cref="rotationX"/>) and pitch (<see cref="rotationY"/>)
/// that the look input and the touch look change, clamps them, adds the weapon's recoil and turns its
/// object smoothly towards them, as fast per real second in slow motion as at full speed.
/// </summary>
public sealed class SmoothMouseLook : Component, ITouchLook
{
    public float rotationX { get; set; }
    public float rotationY { get; set; }
    public float minimumX = -360f, maximumX = 360f;
    public float minimumY = -85f, maximumY = 85f;
    public float smoothSpeed = 0.35f;
    public float sensitivity = 1f;
    public float sensitivityAmt = 4f;
    public float inputY;
    public float horizontalDelta;
    public float recoilX, recoilY;
    public bool dzAiming, tpIdleCamRotate, isTouchMoved;
    public Quaternion originalRotation = Quaternion.Identity;
    public GameObject? playerObj;
    public FPSPlayer? player;
    /// <summary>How fast the recoil settles, per second.</summary>
    public float recoilRecovery = 6f;

    private float _lastYaw;

    public bool IsZoomed => player?.zoomed ?? false;

    protected override void OnEnable()
    {
        GSFPSTouchesHandler.onTouchBeginEvent += touchBegin;
        GSFPSTouchesHandler.onTouchMovEvent += touchmove;
        GSFPSTouchesHandler.onTouchEndEvent += touchend;
    }

    protected override void OnDisable()
    {
        GSFPSTouchesHandler.onTouchBeginEvent -= touchBegin;
        GSFPSTouchesHandler.onTouchMovEvent -= touchmove;
        GSFPSTouchesHandler.onTouchEndEvent -= touchend;
    }

    protected override void Start()
    {
        if (GetComponent<Rigidbody>() is { } body)
        {
            body.FreezeRotation = true;
        }
        sensitivityAmt = sensitivity;
        originalRotation = Quaternion.Identity;
    }

    public void touchBegin(float x, float y)
    {
    }

    public void touchmove(float x, float y) => isTouchMoved = true;

    public void touchend(float x, float y) => isTouchMoved = false;

    /// <summary>Adds a turn of the view in degrees (the look input of one step).</summary>
    public void Look(float yawDegrees, float pitchDegrees)
    {
        rotationX += yawDegrees * sensitivityAmt;
        rotationY += pitchDegrees * sensitivityAmt;
    }

    /// <summary>Points the view at once (where the player enters play).</summary>
    public void Face(float yaw, float pitch)
    {
        rotationX = yaw;
        rotationY = pitch;
        Transform.Rotation = Target();
    }

    protected override void Update()
    {
        if (Time.TimeScale <= 0f || Time.SmoothDeltaTime <= 0f)
        {
            return;
        }
        rotationX = ClampAngle(rotationX, minimumX, maximumX);
        rotationY = ClampAngle(rotationY, minimumY, maximumY);
        inputY = rotationY;
        var factor = Mathf.Clamp01(smoothSpeed * Time.SmoothDeltaTime * 60f / Time.TimeScale);
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, Target(), factor);
        var yaw = Transform.EulerAngles.Y;
        horizontalDelta = Mathf.DeltaAngle(_lastYaw, yaw);
        _lastYaw = yaw;
        var settle = Mathf.Clamp01(Time.DeltaTime * recoilRecovery);
        recoilX = Mathf.Lerp(recoilX, 0f, settle);
        recoilY = Mathf.Lerp(recoilY, 0f, settle);
    }

    private Quaternion Target()
    {
        var yaw = Quaternion.CreateFromAxisAngle(Vector3.UnitY, (rotationX + recoilX) * MathF.PI / 180f);
        var pitch = Quaternion.CreateFromAxisAngle(-Vector3.UnitX, (rotationY + recoilY) * MathF.PI / 180f);
        return originalRotation * yaw * pitch;
    }

    /// <summary>The angle's remainder of a turn (keeping its sign), clamped to the limits.</summary>
    public static float ClampAngle(float angle, float min, float max) => Mathf.Clamp(angle % 360f, min, max);
}
