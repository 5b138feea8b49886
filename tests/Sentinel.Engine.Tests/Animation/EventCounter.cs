using Sentinel.Engine.Core;

namespace Sentinel.Engine.Tests.Animation;

/// <summary>Receives clip events by name and remembers each call with its argument.</summary>
internal sealed class EventCounter : Component
{
    public List<string> Calls { get; } = [];

    public void Footstep() => Calls.Add(nameof(Footstep));

    public void Hit(float damage) => Calls.Add($"{nameof(Hit)}({damage})");

    public int Count(string call) => Calls.Count(entry => entry == call);
}
