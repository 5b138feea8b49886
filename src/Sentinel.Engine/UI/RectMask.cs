using Sentinel.Engine.Core;

namespace Sentinel.Engine.UI;

/// <summary>Clips what lies inside the element to its rectangle, for drawing and for pointers (a scroll view's viewport).</summary>
public sealed class RectMask : Component
{
}
