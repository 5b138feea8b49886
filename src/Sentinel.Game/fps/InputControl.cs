using System.Collections;
using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Input;
using Sentinel.Game.Flow;
using Sentinel.Game.State;

namespace Sentinel.Game.Fps;

/// <summary>
/// The first-person input mapping: one flag or value per action, set by the HUD's buttons through the
/// hub, by the mouse while the pointer is captured and by a gamepad's triggers; the movement values
/// are worked out each physics step from those flags and the input axes, the look values each frame.
/// </summary>
public sealed class InputControl : Component, GamePlayManager.IFirstPersonInput
{
    public const float PulseSeconds = 0.1f;
    private const float TriggerPressed = 0.5f;
    /// <summary>Degrees of turn per unit of the look axes each step (keys, sticks and the look pad).</summary>
    public float stickLookDegrees = 2.2f;

    public bool fireHold, reloadPress, zoomHold, sprintHold;
    public bool forwardHold, backHold, leftHold, rightHold;
    public bool grenadeHold, selectWeap1Press, selectWeap2Press, selectWeap3Press;
    // Declared for the actions no control of this game starts; they stay false.
    public bool firePress, fireModePress, jumpHold, jumpPress, crouchHold, proneHold, zoomPress, useHold, meleePress, holsterPress;
    public float moveXButton, moveYButton;
    public float deadzone = 0.25f;
    public Vector2 moveInput, lookInput;
    public float moveX, moveY, lookX, lookY;

    public FPSPlayer? player;

    private bool _hudFire;
    private bool _padAim;

    public void FirePressed(bool check) => _hudFire = check;

    public void ReloadPressed(bool check) => reloadPress = check;

    public void TogglePressed() => zoomHold = !zoomHold;

    public void SprintButtonPressed(bool check) => sprintHold = check;

    public void ForwardButtonPressed(bool check) => forwardHold = check;

    public void BackButtonPressed(bool check) => backHold = check;

    public void LeftButtonPressed(bool check) => leftHold = check;

    public void RightButtonPressed(bool check) => rightHold = check;

    public void GrendadePressed()
    {
        grenadeHold = true;
        StartRoutine(nameof(SetGrenadeHold));
    }

    public void SwitchGunsPressed(int gunNumber)
    {
        switch (gunNumber)
        {
            case 0: selectWeap1Press = true; break;
            case 1: selectWeap2Press = true; break;
            case 2: selectWeap3Press = true; break;
        }
        StartRoutine(nameof(SetNextWeapon));
    }

    private IEnumerator SetGrenadeHold()
    {
        yield return new WaitForSeconds(PulseSeconds);
        grenadeHold = false;
    }

    private IEnumerator SetNextWeapon()
    {
        yield return new WaitForSeconds(PulseSeconds);
        selectWeap1Press = selectWeap2Press = selectWeap3Press = false;
    }

    /// <summary>input × |input| × smoothed frame time × 60: small stick pushes turn finely, full ones fast.</summary>
    public static float AccelerateInput(float input) => input * 0.25f * (MathF.Abs(input) * 4f) * Time.SmoothDeltaTime * 60f;

    /// <summary>A radial dead zone: inside it nothing, outside it rescaled so the edge still reaches 1.</summary>
    public static Vector2 ApplyDeadzone(Vector2 input, float deadzone)
    {
        var length = input.Length();
        return length < deadzone ? Vector2.Zero : input / length * ((length - deadzone) / (1f - deadzone));
    }

    protected override void Update()
    {
        // The mouse and the pad's triggers join the HUD's buttons; the right trigger fires, the left aims.
        var captured = Input.CapturePointer;
        var rightTrigger = Input.GetGamepadAxis(0, GamepadAxis.RightTrigger) > TriggerPressed;
        fireHold = _hudFire || (captured && Input.GetMouseButton(MouseButton.Left)) || rightTrigger;
        var leftTrigger = Input.GetGamepadAxis(0, GamepadAxis.LeftTrigger) > TriggerPressed;
        if (leftTrigger != _padAim)
        {
            _padAim = leftTrigger;
            TogglePressed();
        }
        // The look is a turn per frame (scaled by the frame's time), so it turns as fast at any frame
        // rate. The look axes need no zone of their own: the pad's stick comes dead-zoned by the pad,
        // and a second zone on top left a push of up to a third dead and dropped slow drags of the look pad.
        lookInput = new Vector2(Input.GetAxisRaw("Horizontal_Touch"), Input.GetAxisRaw("Vertical_Touch"));
        lookX = AccelerateInput(lookInput.X) * stickLookDegrees;
        lookY = AccelerateInput(lookInput.Y) * stickLookDegrees;
    }

    protected override void FixedUpdate()
    {
        if (player is null)
        {
            return;
        }
        moveXButton = leftHold == rightHold ? 0f : leftHold ? -1f : 1f;
        moveYButton = forwardHold == backHold ? 0f : forwardHold ? 1f : -1f;
        moveInput = ApplyDeadzone(new Vector2(Input.GetAxisRaw("Horizontal"), Input.GetAxisRaw("Vertical")), deadzone);
        moveX = Math.Clamp(moveXButton + moveInput.X, -1f, 1f);
        moveY = Math.Clamp(moveYButton + moveInput.Y, -1f, 1f);
    }
}
