using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Math;
using Sentinel.Engine.Rendering;

namespace Sentinel.Game.Enemies;

/// <summary>
/// A health bar over an enemy in a fight: shown from the moment it chases the robot or is hurt until
/// it dies, its fill shrinking from the left with the health left, turned to face the camera.
/// </summary>
public sealed class EnemyHealthBar : Component
{
    public EnemyAI? enemy;
    public EnemyHealth? health;

    /// <summary>The bar's back and fill (a unit-wide box, scaled along x).</summary>
    public GameObject? back;
    public Transform? fill;

    private float _width = 1f;
    private bool _shown;

    protected override void Start()
    {
        _width = fill?.LocalScale.X ?? 1f;
        Show(false);
    }

    protected override void LateUpdate()
    {
        if (enemy is null || health is null)
        {
            return;
        }
        var fighting = !enemy.died && (enemy.currentState is EnemyAI.State.attack or EnemyAI.State.hit || health.Fraction < 1f);
        if (fighting != _shown)
        {
            Show(fighting);
        }
        if (!_shown || fill is null)
        {
            return;
        }
        var fraction = Mathf.Clamp(health.Fraction, 0f, 1f);
        var scale = fill.LocalScale;
        fill.LocalScale = new Vector3(_width * fraction, scale.Y, scale.Z);
        fill.LocalPosition = new Vector3(-_width * (1f - fraction) / 2f, fill.LocalPosition.Y, fill.LocalPosition.Z);
        if (Camera.Main is { } camera)
        {
            var look = camera.Transform.Forward;
            look.Y = 0f;
            if (look.LengthSquared() > 1e-6f)
            {
                Transform.Rotation = Rotations.LookRotation(look);
            }
        }
    }

    private void Show(bool shown)
    {
        _shown = shown;
        back?.SetActive(shown);
        fill?.GameObject.SetActive(shown);
    }
}
