using System.Numerics;
using Sentinel.Engine.Core;

namespace Sentinel.Game.Kits.Fps;

/// <summary>
/// Reusable objects by entry index (projectiles, shells, impact sparks, bullet marks): a spawn takes an
/// inactive copy of the entry or builds one, so steady shooting builds nothing after the first shots.
/// Each entry keeps at most <see cref="maxPerEntry"/> copies; past that the oldest is taken back.
/// </summary>
public sealed class ObjectPool : Component
{
    /// <summary>The pool of the running scene, for props that spawn effects without a pool of their own.</summary>
    public static ObjectPool? Current { get; private set; }

    public Func<GameObject>[] entries = [];
    public int maxPerEntry = 24;

    private List<GameObject>[] _copies = [];
    private int[] _next = [];

    protected override void Awake()
    {
        _copies = new List<GameObject>[entries.Length];
        _next = new int[entries.Length];
        for (var i = 0; i < entries.Length; i++)
        {
            _copies[i] = [];
        }
    }

    protected override void OnEnable() => Current = this;

    protected override void OnDisable()
    {
        if (Current == this)
        {
            Current = null;
        }
    }

    public GameObject? Spawn(int entry, Vector3 position, Quaternion rotation)
    {
        if ((uint)entry >= (uint)_copies.Length)
        {
            return null;
        }
        var copies = _copies[entry];
        GameObject? copy = null;
        for (var i = 0; i < copies.Count; i++)
        {
            if (copies[i].IsAlive() && !copies[i].ActiveSelf)
            {
                copy = copies[i];
                break;
            }
        }
        copies.RemoveAll(c => !c.IsAlive());
        if (copy is null && copies.Count >= maxPerEntry)
        {
            copy = copies[_next[entry]++ % copies.Count];
            copy.SetActive(false);
        }
        if (copy is null)
        {
            copy = entries[entry]();
            copy.SetActive(false);
            copy.Transform.SetParent(Transform, worldPositionStays: false);
            copies.Add(copy);
        }
        copy.Transform.SetPositionAndRotation(position, rotation);
        copy.SetActive(true);
        return copy;
    }

    /// <summary>Hands a copy back: it is switched off until spawned again.</summary>
    public static void Release(GameObject copy) => copy.SetActive(false);
}
