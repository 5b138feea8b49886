namespace Sentinel.Engine.Core;

/// <summary>
/// The components called in one per-frame phase, in activation order. Removal during a walk leaves
/// a hole that is compacted once no walk is running, so the list is never changed under a walker.
/// </summary>
internal sealed class PhaseList(Phase phase)
{
    private Component?[] _items = new Component?[64];
    private int _count;
    private int _holes;
    private int _walkers;

    public int Count => _count - _holes;

    public void Add(Component component)
    {
        if (component.PhaseSlot(phase) >= 0)
        {
            return;
        }
        if (_count == _items.Length)
        {
            Compact();
            if (_count == _items.Length)
            {
                Array.Resize(ref _items, _items.Length * 2);
            }
        }
        component.SetPhaseSlot(phase, _count);
        _items[_count++] = component;
    }

    public void Remove(Component component)
    {
        var slot = component.PhaseSlot(phase);
        if (slot < 0)
        {
            return;
        }
        _items[slot] = null;
        component.SetPhaseSlot(phase, -1);
        _holes++;
        if (_walkers == 0)
        {
            Compact();
        }
    }

    /// <summary>Calls every started component that was in the list when the walk began.</summary>
    public void Run()
    {
        _walkers++;
        var count = _count;
        for (var i = 0; i < count; i++)
        {
            var component = _items[i];
            if (component is { Started: true })
            {
                Callbacks.Invoke(component, phase);
            }
        }
        _walkers--;
        if (_walkers == 0 && _holes > 0)
        {
            Compact();
        }
    }

    private void Compact()
    {
        if (_walkers > 0 || _holes == 0)
        {
            return;
        }
        var write = 0;
        for (var read = 0; read < _count; read++)
        {
            var component = _items[read];
            if (component is null)
            {
                continue;
            }
            component.SetPhaseSlot(phase, write);
            _items[write++] = component;
        }
        Array.Clear(_items, write, _count - write);
        _count = write;
        _holes = 0;
    }
}
