/*
 * Redraws the splash each frame purely from the player's progress, 0 to 1, so the picture keeps no
 * timing of its own.
 */
using System.Drawing;
using Sentinel.Engine.Core;
using Sentinel.Engine.UI;

namespace Sentinel.Game.Frontend;

/// <summary>The splash video's frames: the title swells and fades in and out while a light bar sweeps across.</summary>
public sealed class SplashFrames : Component
{
    public VideoPlayer? player;
    public Text? title;
    public Text? tagline;
    public Image? bar;
    public float titleSize = 120f;

    protected override void Update()
    {
        if (player is null)
        {
            return;
        }
        var progress = player.Progress;
        // Fades in over the first quarter and out over the last 15%: progress 0.1 and 0.94 both
        // give 0.4.
        var fade = Math.Clamp(Math.Min(progress / 0.25f, (1f - progress) / 0.15f), 0f, 1f);
        if (title is not null)
        {
            title.Color = WithAlpha(title.Color, fade);
            title.FontSize = titleSize * (0.85f + 0.15f * progress);
        }
        if (tagline is not null)
        {
            // Appears between 0.3 and 0.5, so it is half visible at 0.4; multiplying by fade makes
            // it leave with the title.
            tagline.Color = WithAlpha(tagline.Color, Math.Clamp((progress - 0.3f) / 0.2f, 0f, 1f) * fade);
        }
        if (bar is not null)
        {
            bar.FillAmount = progress;
        }
    }

    private static Color WithAlpha(Color colour, float alpha) => Color.FromArgb((int)(alpha * 255f), colour.R, colour.G, colour.B);
}
