namespace Sentinel.Engine.Physics;

/// <summary>Which layer pairs and which collider pairs never collide nor report contacts.</summary>
internal sealed class CollisionIgnores
{
    private readonly uint[] _layers = new uint[32];
    private readonly HashSet<long> _pairs = [];

    public bool IsLayerPairIgnored(int a, int b) => (_layers[Check(a)] & (1u << Check(b))) != 0;

    public void SetLayerPair(int a, int b, bool ignore)
    {
        // Both checked before either row changes: a bad layer must not leave half a rule behind.
        (a, b) = (Check(a), Check(b));
        if (ignore)
        {
            _layers[a] |= 1u << b;
            _layers[b] |= 1u << a;
        }
        else
        {
            _layers[a] &= ~(1u << b);
            _layers[b] &= ~(1u << a);
        }
    }

    public bool IsPairIgnored(Collider a, Collider b) => _pairs.Count > 0 && _pairs.Contains(Key(a, b));

    public void SetPair(Collider a, Collider b, bool ignore)
    {
        if (ignore)
        {
            _pairs.Add(Key(a, b));
        }
        else
        {
            _pairs.Remove(Key(a, b));
        }
    }

    public bool Ignored(Collider a, Collider b) =>
        IsLayerPairIgnored(a.GameObject.Layer, b.GameObject.Layer) || IsPairIgnored(a, b);

    /// <summary>Drops the pair ignores of a destroyed collider.</summary>
    public void Forget(Collider collider)
    {
        if (_pairs.Count > 0)
        {
            _pairs.RemoveWhere(key => (int)(key >> 32) == collider.Id || (int)key == collider.Id);
        }
    }

    public static long Key(Collider a, Collider b) =>
        a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;

    private static int Check(int layer) => layer is >= 0 and <= 31
        ? layer
        : throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers run from 0 to 31.");
}
