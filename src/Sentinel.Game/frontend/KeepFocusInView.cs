using Sentinel.Engine.Core;
using Sentinel.Engine.UI;

namespace Sentinel.Game.Frontend;

/// <summary>Scrolls a list so that the control the keyboard or pad focused inside it is fully in view.</summary>
public sealed class KeepFocusInView : Component
{
    public ScrollView? view;

    protected override void LateUpdate()
    {
        if (view?.Content is not { } content || UiSystem.Current?.Focused is not { } focused
            || !focused.Transform.IsChildOf(content.Transform))
        {
            return;
        }
        var shown = view.GetComponent<RectTransform>()!.GetReferenceRect();
        var row = focused.ReferenceRect;
        if (row.Top < shown.Top)
        {
            view.ScrollBy(new System.Numerics.Vector2(0f, row.Top - shown.Top));
        }
        else if (row.Bottom > shown.Bottom)
        {
            view.ScrollBy(new System.Numerics.Vector2(0f, row.Bottom - shown.Bottom));
        }
    }
}
