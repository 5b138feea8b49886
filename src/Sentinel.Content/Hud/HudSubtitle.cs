using System.Numerics;
using Sentinel.Content.Ui;
using Sentinel.Engine.Core;
using Sentinel.Engine.UI;
using Sentinel.Game.Hud;
using static Sentinel.Content.Ui.UiKit;

namespace Sentinel.Content.Hud;

/// <summary>The cut scenes' subtitle: one line on a dark strip near the bottom of the screen, over the scene and under no control.</summary>
internal static class HudSubtitle
{
    private const float Width = 980f;

    public static void Build(RectTransform root)
    {
        var holder = Group(root, "Subtitles", Bottom, new Vector2(0f, -70f), new Vector2(Width, 56f));
        var subtitle = holder.GameObject.AddComponent<CutSceneSubtitle>();
        var strip = Paint(At(holder, "Strip", Centre, Vector2.Zero, new Vector2(Width, 56f)), UiSprites.Pill, UiPalette.Scrim, ImageType.Sliced,
            takesPointer: false).RectTransform;
        var line = Label(strip, "Line", "", 26f, Centre, Vector2.Zero, new Vector2(Width - 40f, 50f));
        line.Bold = false;
        subtitle.panel = strip.GameObject;
        subtitle.line = line;
        strip.GameObject.SetActive(false);
    }
}
