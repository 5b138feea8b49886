/*
 * Keeps one local Euler angle turning by rewriting the part's rotation each frame. Start captures
 * the resting angles; Update replaces only the chosen axis in them, so the other two hold still.
 */
using Sentinel.Engine.Core;
using Sentinel.Engine.Math;

namespace Sentinel.Game.Hero.Jet;

/// <summary>Spins a rotor part about one of its local axes at <see cref="RotarSpeed"/> degrees per second.</summary>
public sealed class HeliRotorController : Component
{
    public const float MaxSpeed = 3000f;

    public enum Axis
    {
        X = 0,
        Y = 1,
        Z = 2,
    }

    public Axis RotateAxis = Axis.Y;
    public float rotateDegree;
    public System.Numerics.Vector3 OriginalRotate;

    private float _rotarSpeed;

    public float RotarSpeed
    {
        get => _rotarSpeed;
        // Keeps the spin from reversing or passing 3000: a request for 4000 is stored as 3000.
        set => _rotarSpeed = Mathf.Clamp(value, 0f, MaxSpeed);
    }

    protected override void Start() => OriginalRotate = Transform.LocalEulerAngles;

    protected override void Update()
    {
        // Wraps within one turn: 350 plus a 60 degree step becomes 50.
        rotateDegree = Mathf.Repeat(rotateDegree + RotarSpeed * Time.DeltaTime, 360f);
        var angles = OriginalRotate;
        switch (RotateAxis)
        {
            case Axis.X: angles.X = rotateDegree; break;
            case Axis.Y: angles.Y = rotateDegree; break;
            default: angles.Z = rotateDegree; break;
        }
        Transform.LocalEulerAngles = angles;
    }
}
