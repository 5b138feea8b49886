namespace Sentinel.Engine.Core;

/// <summary>The component callbacks the engine dispatches; the names appear in fault reports.</summary>
internal enum Phase
{
    Update,
    FixedUpdate,
    LateUpdate,
    Awake,
    OnEnable,
    Start,
    OnDisable,
    OnDestroy,
}
