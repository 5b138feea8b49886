namespace Sentinel.Engine.Core;

/// <summary>Ends a deferred-activation build: everything built in it moves to the scene root and activates.</summary>
public readonly struct ActivationScope : IDisposable
{
    private readonly World _world;
    private readonly GameObject _holder;

    internal ActivationScope(World world, GameObject holder)
    {
        _world = world;
        _holder = holder;
    }

    public void Dispose() => _world?.EndDeferral(_holder);
}
