using System.Numerics;
using Sentinel.Content.Ui;
using Sentinel.Engine.Core;
using Sentinel.Engine.Input;
using Sentinel.Engine.UI;
using Sentinel.Game.Flow;

namespace Sentinel.Content.Levels;

/// <summary>The cut scenes' skip button, top right on a small canvas of its own under the level handler (Enter presses it).</summary>
internal static class CutSceneSkip
{
    public const int SortOrder = 5;

    public static (CutSceneSkipHandler Handler, GameObject Button) Build(Transform levelHandler)
    {
        var canvas = Canvas.Create("CutSceneSkip", SortOrder);
        canvas.Transform.SetParent(levelHandler, worldPositionStays: false);
        canvas.KeyBindings = new KeyBindingTable().Bind(Key.Enter, nameof(CutSceneSkipHandler.SkippButtonPressed));
        var handler = canvas.GameObject.AddComponent<CutSceneSkipHandler>();
        var root = canvas.GetComponent<RectTransform>()!;
        var button = UiKit.TextButton(root, "SkipButton", "SKIP", UiPalette.Quiet, UiKit.TopRight, new Vector2(-120f, 52f), new Vector2(180f, 58f));
        button.AddClick(canvas.GameObject, nameof(CutSceneSkipHandler.SkippButtonPressed));
        // Offered once a cut scene plays.
        button.GameObject.SetActive(false);
        handler.skipButton = button.GameObject;
        return (handler, button.GameObject);
    }
}
