using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Math;
using Sentinel.Engine.UI;
using Sentinel.Game.Flow;
using Sentinel.Game.Kits.Flight;

namespace Sentinel.Game.Hero.Jet;

/// <summary>
/// The jet as a player form: it takes the robot's place lifted clear of the street, level on the
/// robot's heading, with the robot's health (up to its own), and brings its camera rig; the
/// on-screen stick steers it while it plays.
/// </summary>
public sealed class JetForm : Component, IPlayerForm
{
    /// <summary>The jet's camera rig, a separate object that comes and goes with it.</summary>
    public FlightView? view;

    /// <summary>The HUD's movement stick, which feeds the plane axes while the jet plays.</summary>
    public Joystick? steeringStick;

    /// <summary>How far above the robot's feet the jet appears, metres.</summary>
    public float launchHeight = 18f;

    private string? _stickHorizontal, _stickVertical;

    public void Activate(Vector3 position, Quaternion rotation, float health)
    {
        var heading = Rotations.Euler(0f, Rotations.ToEuler(rotation).Y, 0f);
        var lifted = position + Vector3.UnitY * launchHeight;
        if (GetComponent<FlightModel>() is { } flight)
        {
            flight.Place(lifted, heading);
        }
        else
        {
            Transform.SetPositionAndRotation(lifted, heading);
        }
        if (GetComponent<DamageManager>() is { } damage)
        {
            if (damage.HPmax <= 0f)
            {
                damage.HPmax = damage.HP;
            }
            damage.HP = Math.Clamp(health, 0f, damage.HPmax);
            damage.healthBarFiller?.FillAmount = damage.HPmax > 0f ? damage.HP / damage.HPmax : 0f;
        }
        GameObject.SetActive(true);
        view?.GameObject.SetActive(true);
        if (steeringStick is not null)
        {
            (_stickHorizontal, _stickVertical) = (steeringStick.HorizontalAxis, steeringStick.VerticalAxis);
            (steeringStick.HorizontalAxis, steeringStick.VerticalAxis) = (PlayerController.HorizontalAxis, PlayerController.VerticalAxis);
        }
    }

    public float Deactivate()
    {
        var health = GetComponent<DamageManager>()?.HP ?? 0f;
        if (steeringStick is not null && _stickHorizontal is not null)
        {
            (steeringStick.HorizontalAxis, steeringStick.VerticalAxis) = (_stickHorizontal, _stickVertical);
        }
        view?.GameObject.SetActive(false);
        GameObject.SetActive(false);
        return health;
    }
}
