using Sentinel.Engine.Core;

namespace Sentinel.Game.Flow;

public sealed partial class GamePlayManager
{
    private IPlayerForm? _form;

    /// <summary>The fireball the jet's panel launches, and where it leaves from.</summary>
    public Template? fireBall;
    public Transform? instantiatingObj;

    /// <summary>The form being played: the robot until a jet level or the first-person switch hands over.</summary>
    public IPlayerForm? ActiveForm => _form ??= myPlayer?.GetComponent<IPlayerForm>();

    /// <summary>
    /// Hands play to the form on <paramref name="next"/>, where the current one stands and with its
    /// health. A form not built (no <see cref="IPlayerForm"/> there) leaves the current one playing,
    /// so the player is never left without one.
    /// </summary>
    public bool HandOverTo(GameObject? next)
    {
        var from = ActiveForm;
        var to = next?.GetComponent<IPlayerForm>();
        if (from is null || to is null || ReferenceEquals(from, to))
        {
            return false;
        }
        var pose = from.GameObject.Transform;
        var (position, rotation) = (pose.Position, pose.Rotation);
        to.Activate(position, rotation, from.Deactivate());
        _form = to;
        return true;
    }

    /// <summary>The objective's OK on a jet level: the robot and its camera leave and the jet flies in their place.</summary>
    public void TakeOffInJet()
    {
        if (LevelFacts.Current.IsJetLevel)
        {
            HandOverTo(jet);
        }
    }
}
