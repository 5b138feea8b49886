using System.Collections;
using Sentinel.Engine.Audio;
using Sentinel.Engine.Core;
using Sentinel.Engine.Input;
using Sentinel.Engine.UI;
using Sentinel.Game.Flow;

namespace Sentinel.Game.Hero.Jet;

/// <summary>
/// The jet's button panel: one flag per flight control (lift up and down, the four directions
/// from the stick, the two turns), reported to its subscribers once per physics step as the first
/// held control; and the fireball gun, which launches a fireball every 0.2 s while fire is held.
/// On a desktop the direction keys count with the stick.
/// </summary>
public sealed class ControlPanel : Component
{
    public const float FireballInterval = 0.2f;

    public delegate void KeyPress(PressedKeyCode[] keys);

    /// <summary>Per panel: the helicopter controller it drives adds itself when first run.</summary>
    public event KeyPress? KeyPressed;

    public bool IsSpeedup, IsSpeedDown, IsForward, IsBack, IsLeft, IsRight, IsTurnLeft, IsTurnRight;

    public Joystick? joystickValue;
    public Joystick? LiftInput_Joystick;

    /// <summary>The lift stick's up flag, written with each direction in turn (it ends the frame equal to left).</summary>
    public bool liftInputUp;

    public Slider? LiftUPDown_Silder;
    public bool IsSliderPressed;
    public float SilderValue;
    public bool fireState;
    public AudioSource? MusicSound;

    public Key SpeedUp = Key.Space, SpeedDown = Key.C, Forward = Key.W, Back = Key.S, Left = Key.A, Right = Key.D,
        TurnLeft = Key.Q, TurnRight = Key.E, MusicOffOn = Key.M;

    public Key[] keyCodes = [];

    private static readonly PressedKeyCode[] _none = [];
    private readonly PressedKeyCode[][] _single =
        [.. Enum.GetValues<PressedKeyCode>().Select(code => new[] { code })];

    protected override void Awake() => keyCodes = [SpeedUp, SpeedDown, Forward, Back, Left, Right, TurnLeft, TurnRight];

    public void SpeedUpPressed() => IsSpeedup = true;
    public void SpeedUpReleaseed() => IsSpeedup = false;
    public void SpeedDownPressed() => IsSpeedDown = true;
    public void SpeedDownReleased() => IsSpeedDown = false;
    public void ForwardButtonPressed() => liftInputUp = IsForward = true;
    public void ForwardButtonReleased() => liftInputUp = IsForward = false;
    public void BackButtonPressed() => liftInputUp = IsBack = true;
    public void BackButtonReleased() => liftInputUp = IsBack = false;
    public void LeftButtonPressed() => liftInputUp = IsLeft = true;
    public void LefBtuttonReleased() => liftInputUp = IsLeft = false;
    public void RightButtonPressed() => liftInputUp = IsRight = true;
    public void RightButtonReleased() => liftInputUp = IsRight = false;
    public void TrunedLeftButtonPressed() => IsTurnLeft = true;
    public void TrunedLeftButtonReleased() => IsTurnLeft = false;
    public void TrunedRightButtonPressed() => IsTurnRight = true;
    public void TrunedRightButtonReleased() => IsTurnRight = false;

    public void IsSliderDown()
    {
        SilderValue = LiftUPDown_Silder?.Value ?? 0f;
        IsSliderPressed = true;
    }

    public void IsSliderIp()
    {
        SilderValue = 0f;
        IsSliderPressed = false;
    }

    /// <summary>The fire button: every call (press or release) fires at once; while held the chain fires every 0.2 s.</summary>
    public void ShootingFireball(bool state)
    {
        StartRoutine(nameof(StartFire));
        fireState = state;
    }

    private IEnumerator StartFire()
    {
        var hub = GamePlayManager.gsh;
        if (hub.IsAlive() && hub.fireBall is { } fireball && hub.instantiatingObj is { } launchPoint)
        {
            var shot = Instantiate(fireball, launchPoint.Position, launchPoint.Rotation).GetComponent<Projectile>();
            if (shot is not null)
            {
                shot.owner = GameObject;
                shot.damage = JetWeapons.Fireball.Damage.Min;
            }
            WeaponCue.Play(JetWeapons.Fireball.Cue);
        }
        yield return new WaitForSeconds(FireballInterval);
        if (fireState)
        {
            StartRoutine(nameof(StartFire));
        }
    }

    protected override void Update()
    {
        var stick = joystickValue?.Deflection ?? default;
        IsBack = stick.Y < -0.8f || Input.GetKey(Back);
        liftInputUp = IsBack;
        IsForward = stick.Y > 0.6f || Input.GetKey(Forward);
        liftInputUp = IsForward;
        IsRight = stick.X > 0.4f || Input.GetKey(Right);
        liftInputUp = IsRight;
        IsLeft = stick.X < -0.4f || Input.GetKey(Left);
        liftInputUp = IsLeft;
    }

    protected override void FixedUpdate()
    {
        KeyPressed?.Invoke(FirstHeld() is { } code ? _single[(int)code] : _none);
        if (Input.GetKey(MusicOffOn) && MusicSound is { Volume: not 1f } music)
        {
            music.Volume = 1f;
            music.Play();
        }
    }

    private PressedKeyCode? FirstHeld() =>
        IsSpeedup ? PressedKeyCode.SpeedUpPressed
        : IsSpeedDown ? PressedKeyCode.SpeedDownPressed
        : IsForward ? PressedKeyCode.ForwardPressed
        : IsBack ? PressedKeyCode.BackPressed
        : IsLeft ? PressedKeyCode.LeftPressed
        : IsRight ? PressedKeyCode.RightPressed
        : IsTurnLeft ? PressedKeyCode.TurnLeftPressed
        : IsTurnRight ? PressedKeyCode.TurnRightPressed
        : null;
}
