using System.Numerics;
using Sentinel.Engine.Core;

namespace Sentinel.Game.Hero.Weapons;

/// <summary>
/// Shakes the camera for a moment: after the orbit camera has placed it (this component comes
/// after it on the robot), each frame nudges it by a fading wobble. The orbit camera places the
/// camera afresh every frame, so the nudges never add up.
/// </summary>
public sealed class ShakeCamera : Component
{
    public Transform? cam;

    private float _left;
    private float _duration;
    private float _magnitude;

    public bool IsShaking => _left > 0f;

    /// <summary>Shakes for <paramref name="seconds"/> by up to <paramref name="magnitude"/> metres; a stronger shake takes over a weaker one.</summary>
    public void Shake(float seconds, float magnitude)
    {
        if (IsShaking && magnitude < _magnitude * (_left / _duration))
        {
            return;
        }
        _duration = _left = MathF.Max(seconds, 1e-3f);
        _magnitude = magnitude;
    }

    protected override void OnDisable() => _left = 0f;

    protected override void LateUpdate()
    {
        if (cam is null || _left <= 0f)
        {
            return;
        }
        _left = MathF.Max(0f, _left - Time.DeltaTime);
        var strength = _magnitude * (_left / _duration);
        var t = Time.GameTime * 47f;
        var wobble = new Vector3(MathF.Sin(t), MathF.Sin(t * 1.31f + 1.7f), MathF.Sin(t * 0.77f + 0.4f)) * strength;
        cam.Position += wobble;
    }
}
