using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Rendering;

namespace Sentinel.Game.Enemies;

/// <summary>
/// Shakes the drawing camera for a moment when a blow lands on an enemy. It nudges the camera after
/// its rig has placed it for the frame (so it sits on an object activated after the rig: the level's
/// gang), and the rig places it afresh the next frame, so the shake never moves the view for good.
/// </summary>
public sealed class CameraShake : Component
{
    /// <summary>Metres of shake at full strength.</summary>
    public float amplitude = 0.12f;

    public float seconds = 0.18f;

    private float _left;
    private float _strength;
    private readonly Random _random = new(17);

    protected override void OnEnable() => HitFeedback.OnStruck += Shake;

    protected override void OnDisable() => HitFeedback.OnStruck -= Shake;

    public void Shake(float strength)
    {
        _strength = MathF.Max(_left > 0f ? _strength : 0f, strength);
        _left = seconds;
    }

    protected override void LateUpdate()
    {
        if (_left <= 0f || Camera.Main is not { } camera)
        {
            return;
        }
        var fade = _left / seconds;
        _left -= Time.DeltaTime;
        var reach = amplitude * _strength * fade;
        camera.Transform.Position += new Vector3(Jitter(), Jitter(), Jitter()) * reach;
    }

    private float Jitter() => (float)(_random.NextDouble() * 2.0 - 1.0);
}
