using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Game.Flow;

namespace Sentinel.Game.Tests.Harness;

/// <summary>A player form for the forms not built yet (the jet, the first-person player): it records how it was handed play.</summary>
internal sealed class StandInForm : Component, IPlayerForm
{
    public float Health { get; private set; }

    public Vector3 Position { get; private set; }

    /// <summary>An inactive object carrying a stand-in form.</summary>
    public static StandInForm Create(string name)
    {
        var holder = new GameObject(name);
        var form = holder.AddComponent<StandInForm>();
        holder.SetActive(false);
        return form;
    }

    public void Activate(Vector3 position, Quaternion rotation, float health)
    {
        (Position, Health) = (position, health);
        Transform.SetPositionAndRotation(position, rotation);
        GameObject.SetActive(true);
    }

    public float Deactivate()
    {
        GameObject.SetActive(false);
        return Health;
    }
}
