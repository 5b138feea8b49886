using System.Numerics;
using Sentinel.Engine.Core;

namespace Sentinel.Engine.Physics;

/// <summary>
/// Turns the pairs each step finds into enter, stay and exit callbacks. A pair the step did not see
/// stays while both bodies rest (sleeping bodies are not tested, which must not read as an exit);
/// removing a collider sends the exits it owes at once.
/// </summary>
internal sealed class ContactTracker
{
    private readonly Dictionary<long, ContactPair> _index = [];
    private readonly List<ContactPair> _pairs = [];
    private readonly Stack<ContactPair> _pool = new();
    private int _dispatching;
    private ContactPair? _sending;

    /// <summary>Notes a pair found during the step; the normal points from <paramref name="b"/> towards <paramref name="a"/>.</summary>
    public void Record(Collider a, Collider b, bool isTrigger, int step, Vector3 point, Vector3 normal, float separation, Vector3 relativeVelocity)
    {
        if (a.Id > b.Id)
        {
            (a, b) = (b, a);
            normal = -normal;
            relativeVelocity = -relativeVelocity;
        }
        var key = CollisionIgnores.Key(a, b);
        if (!_index.TryGetValue(key, out var pair))
        {
            pair = _pool.Count > 0 ? _pool.Pop() : new ContactPair();
            pair.Init(a, b, isTrigger);
            _index[key] = pair;
            _pairs.Add(pair);
        }
        pair.Seen = step;
        pair.Point = point;
        pair.Normal = normal;
        pair.Separation = separation;
        pair.RelativeVelocity = relativeVelocity;
    }

    /// <summary>After the step: enter for new pairs, stay for seen or resting ones, exit for the rest.</summary>
    public void Dispatch(int step)
    {
        _dispatching++;
        var count = _pairs.Count;
        for (var i = 0; i < count; i++)
        {
            var pair = _pairs[i];
            if (pair.Removed)
            {
                continue;
            }
            if (pair.Seen == step || Resting(pair))
            {
                var phase = pair.Entered ? ContactPhase.Stay : ContactPhase.Enter;
                pair.Entered = true;
                _sending = pair;
                Send(pair, phase);
                _sending = null;
                if (pair.Removed)
                {
                    // Ended by one side's callback: the exit follows once both sides heard this phase.
                    Send(pair, ContactPhase.Exit);
                }
            }
            else
            {
                Remove(pair);
            }
        }
        _dispatching--;
        Compact();
    }

    /// <summary>Ends every pair of a collider that leaves the simulation, sending its exits.</summary>
    public void RemoveCollider(Collider collider) => End(collider, null);

    /// <summary>Ends the pairs the ignore rules now forbid, sending their exits: resting pairs would otherwise stay.</summary>
    public void EndIgnored(CollisionIgnores ignores) => End(null, ignores);

    private void End(Collider? of, CollisionIgnores? ignores)
    {
        _dispatching++;
        for (var i = 0; i < _pairs.Count; i++)
        {
            var pair = _pairs[i];
            if (!pair.Removed && (of is null || pair.Involves(of)) && (ignores is null || ignores.Ignored(pair.First, pair.Second)))
            {
                Remove(pair);
            }
        }
        _dispatching--;
        Compact();
    }

    /// <summary>Ends every pair without callbacks (the simulation is going away).</summary>
    public void Clear()
    {
        _index.Clear();
        _pairs.Clear();
    }

    private void Remove(ContactPair pair)
    {
        pair.Removed = true;
        _index.Remove(CollisionIgnores.Key(pair.First, pair.Second));
        if (pair.Entered && pair != _sending)
        {
            Send(pair, ContactPhase.Exit);
        }
    }

    /// <summary>Both bodies rest, and one of them is a body: two colliders without one are never tested.</summary>
    private static bool Resting(ContactPair pair) =>
        pair.First.Entry is { IsResting: true } first && pair.Second.Entry is { IsResting: true } second
        && (first.Rigidbody is not null || second.Rigidbody is not null);

    private static void Send(ContactPair pair, ContactPhase phase)
    {
        var first = pair.First;
        var second = pair.Second;
        if (pair.IsTrigger)
        {
            SendTrigger(first, second, phase);
            SendTrigger(second, first, phase);
            return;
        }
        pair.ForFirst.Set(first, second, pair.Point, pair.Normal, pair.Separation, pair.RelativeVelocity);
        pair.ForSecond.Set(second, first, pair.Point, -pair.Normal, pair.Separation, -pair.RelativeVelocity);
        SendCollision(first, phase, pair.ForFirst);
        SendCollision(second, phase, pair.ForSecond);
    }

    private static void SendTrigger(Collider self, Collider other, ContactPhase phase)
    {
        ContactListeners.SendTrigger(self.GameObject, phase, other);
        if (BodyObject(self) is { } body)
        {
            ContactListeners.SendTrigger(body, phase, other);
        }
    }

    private static void SendCollision(Collider self, ContactPhase phase, Collision collision)
    {
        ContactListeners.SendCollision(self.GameObject, phase, collision);
        if (BodyObject(self) is { } body)
        {
            ContactListeners.SendCollision(body, phase, collision);
        }
    }

    /// <summary>The object of the collider's body when it is another object than the collider's.</summary>
    private static GameObject? BodyObject(Collider collider)
    {
        var body = collider.AttachedRigidbody?.GameObject;
        return body is not null && body != collider.GameObject ? body : null;
    }

    private void Compact()
    {
        if (_dispatching > 0)
        {
            return;
        }
        var write = 0;
        for (var read = 0; read < _pairs.Count; read++)
        {
            var pair = _pairs[read];
            if (pair.Removed)
            {
                pair.Release();
                _pool.Push(pair);
                continue;
            }
            _pairs[write++] = pair;
        }
        _pairs.RemoveRange(write, _pairs.Count - write);
    }
}
