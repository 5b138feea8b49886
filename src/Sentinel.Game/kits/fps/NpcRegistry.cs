using Sentinel.Engine.Core;

namespace Sentinel.Game.Kits.Fps;

/// <summary>The NPC registry ("NPC Manager"): the characters and the cover points of the fight in play.</summary>
public sealed class NpcRegistry : Component
{
    /// <summary>The registry of the running scene, which characters and cover points join when they come into play.</summary>
    public static NpcRegistry? Current { get; private set; }

    /// <summary>Whom the characters fight.</summary>
    public Engine.Core.Transform? player;

    public readonly List<CharacterBrain> characters = [];
    public readonly List<CoverPoint> coverPoints = [];

    protected override void OnEnable() => Current = this;

    protected override void OnDisable()
    {
        if (Current == this)
        {
            Current = null;
        }
    }

    /// <summary>The free cover point nearest to <paramref name="brain"/> within <paramref name="reach"/>, or null.</summary>
    public CoverPoint? NearestFreeCover(CharacterBrain brain, float reach, Func<CoverPoint, bool>? usable = null)
    {
        CoverPoint? best = null;
        var bestDistance = reach * reach;
        foreach (var cover in coverPoints)
        {
            if (!cover.GameObject.ActiveInHierarchy || (!cover.IsFree && cover.occupant != brain) || usable?.Invoke(cover) == false)
            {
                continue;
            }
            var distance = System.Numerics.Vector3.DistanceSquared(cover.Transform.Position, brain.Transform.Position);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = cover;
            }
        }
        return best;
    }
}
