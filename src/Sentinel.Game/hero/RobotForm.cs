using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Game.Flow;

namespace Sentinel.Game.Hero;

/// <summary>The robot as a player form: it and its camera come and go together, its health handed on.</summary>
public sealed class RobotForm : Component, IPlayerForm
{
    public GameObject? playerCamera;

    public void Activate(Vector3 position, Quaternion rotation, float health)
    {
        Transform.SetPositionAndRotation(position, rotation);
        GameObject.SetActive(true);
        playerCamera?.SetActive(true);
        if (GetComponent<HeroControllerExtension>() is { } extension)
        {
            extension.healthLeft = Math.Clamp(health, 0f, extension.totalHealth);
        }
    }

    public float Deactivate()
    {
        var health = GetComponent<HeroControllerExtension>()?.healthLeft ?? 0f;
        playerCamera?.SetActive(false);
        GameObject.SetActive(false);
        return health;
    }
}
