namespace Sentinel.Engine.Core;

/// <summary>
/// A copy's tie to its <see cref="TemplatePool"/>: releasing it deactivates the copy and gives it
/// back, at once or after some game seconds (the earliest release asked for wins). Every release
/// asked for in one life is forgotten when the copy is taken again, so a late one never cuts the
/// next life short.
/// </summary>
public sealed class PooledCopy : Component
{
    private float _releaseIn = float.PositiveInfinity;

    public TemplatePool? Pool { get; internal set; }

    /// <summary>Out of the pool and not yet released.</summary>
    public bool IsOut { get; private set; }

    /// <summary>Deactivates the copy and gives it back to its pool; a released copy is left alone.</summary>
    public void Release()
    {
        if (!IsOut)
        {
            return;
        }
        IsOut = false;
        _releaseIn = float.PositiveInfinity;
        GameObject.SetActive(false);
        Pool?.GiveBack(this);
    }

    /// <summary>Releases the copy <paramref name="seconds"/> of game time from now, unless an earlier release is due.</summary>
    public void ReleaseAfter(float seconds)
    {
        if (seconds <= 0f)
        {
            Release();
            return;
        }
        _releaseIn = MathF.Min(_releaseIn, seconds);
    }

    /// <summary>Releases a pooled copy, or destroys an object that belongs to no pool, after <paramref name="seconds"/>.</summary>
    public static void Retire(GameObject target, float seconds = 0f)
    {
        if (target.GetComponent<PooledCopy>() is { Pool: not null } copy)
        {
            copy.ReleaseAfter(seconds);
        }
        else
        {
            Destroy(target, seconds);
        }
    }

    internal void Taken()
    {
        IsOut = true;
        _releaseIn = float.PositiveInfinity;
    }

    protected internal override void Update()
    {
        if (float.IsPositiveInfinity(_releaseIn))
        {
            return;
        }
        _releaseIn -= Time.DeltaTime;
        if (_releaseIn <= 0f)
        {
            Release();
        }
    }
}
