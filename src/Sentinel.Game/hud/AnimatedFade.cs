using System.Drawing;
using Sentinel.Engine.Animation;
using Sentinel.Engine.Core;
using Sentinel.Engine.UI;

namespace Sentinel.Game.Hud;

/// <summary>
/// Lets a full-screen image follow its fade animator: shown, it darkens to black over the entry
/// state; with the bool "fadeToBlack" set it lifts again over that state, so a cut hides under black.
/// </summary>
public sealed class AnimatedFade : Component
{
    public const string LiftState = "FadeToBlack";

    public Animator? animator;
    public Image? image;

    protected override void LateUpdate()
    {
        if (animator is null || image is null)
        {
            return;
        }
        var state = animator.GetCurrentStateInfo();
        var progress = Math.Clamp(state.NormalizedTime, 0f, 1f);
        var alpha = state.IsName(LiftState) ? 1f - progress : progress;
        var colour = image.Color;
        image.Color = Color.FromArgb((int)MathF.Round(alpha * 255f), colour.R, colour.G, colour.B);
    }
}
