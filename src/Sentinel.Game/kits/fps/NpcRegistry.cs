using Sentinel.Engine.Core;

namespace Sentinel.Game.Kits.Fps;

/// <summary>The NPC registry ("NPC Manager"): the characters and the cover points of the fight in play.</summary>
public sealed class NpcRegistry : Component
{
    public readonly List<CharacterBrain> characters = [];
    public readonly List<CoverPoint> coverPoints = [];

    /// <summary>The free cover point nearest to <paramref name="brain"/> within <paramref name="reach"/>, or null.</summary>
    public CoverPoint? NearestFreeCover(CharacterBrain brain, float reach)
    {
        CoverPoint? best = null;
        var bestDistance = reach * reach;
        foreach (var cover in coverPoints)
        {
            if (!cover.GameObject.ActiveInHierarchy || (!cover.IsFree && cover.occupant != brain))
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
