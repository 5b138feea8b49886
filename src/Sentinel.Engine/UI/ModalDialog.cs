using Sentinel.Engine.Core;

namespace Sentinel.Engine.UI;

/// <summary>
/// Marks a dialogue as modal: while its object is active, nothing drawn under it takes pointers
/// or bound keys, wherever the pointer is. What lies inside it or above it still works.
/// </summary>
public sealed class ModalDialog : Component
{
    public bool IsOpen => IsActiveAndEnabled;

    public void Open() => GameObject.SetActive(true);

    public void Close() => GameObject.SetActive(false);
}
