/*
 * Counts every OnEnable and then calls Activated if one is set, so the callback already sees the
 * new count.
 */
using Sentinel.Engine.Core;

namespace Sentinel.Game.Tests.Missions;

/// <summary>Reports each activation of its object.</summary>
internal sealed class ActivationProbe : Component
{
    public Action? Activated;

    public int Activations { get; private set; }

    protected override void OnEnable()
    {
        Activations++;
        Activated?.Invoke();
    }
}
