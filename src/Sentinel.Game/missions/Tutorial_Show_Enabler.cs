using Sentinel.Engine.Core;
using Sentinel.Engine.Physics;
using Sentinel.Engine.Storage;
using Sentinel.Game.State;

namespace Sentinel.Game.Missions;

#pragma warning disable IDE1006 // The design names this component with an underscore.
/// <summary>
/// The prompt to transform a car: gone for a player who has done the training; a vehicle tagged
/// "PlayerCar" driving in is stopped, and the transform button's component is switched on.
/// </summary>
public sealed class Tutorial_Show_Enabler : Component
#pragma warning restore IDE1006
{
    public const string PlayerCarTag = "PlayerCar";

    public Rigidbody? car;

    /// <summary>The component on the transform button that the prompt switches on.</summary>
    public Component? transformButton;

    protected override void Start()
    {
        if (Prefs.GetInt(MyPlayerPrefs.TutorialDone) == 1)
        {
            GameObject.SetActive(false);
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.Transform.Root.GameObject.CompareTag(PlayerCarTag))
        {
            return;
        }
        car?.IsKinematic = true;
        transformButton?.Enabled = true;
    }
}
