using System.Drawing;
using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.UI;

namespace Sentinel.Game.Kits.Ads;

/// <summary>Small promotion tiles shown in a holder on a menu; each showing picks the next house promotion.</summary>
public static class IconAds
{
    public const string TileName = "IconAd";

    private static int _next;

    /// <summary>Shows a tile in the holder (replacing one already there); nothing before the service is initialised.</summary>
    public static GameObject? Show(GameObject holder)
    {
        Destroy(holder);
        var parent = holder.GetComponent<RectTransform>();
        if (!HouseAds.IsInitialized || HouseAds.Promotions.Count == 0 || parent is null)
        {
            return null;
        }
        var promotion = HouseAds.Promotions[_next++ % HouseAds.Promotions.Count];
        var tile = parent.CreateChild(TileName).Fill();
        tile.GameObject.AddComponent<Image>().Color = Color.FromArgb(235, promotion.Colour);
        // Anchors count from the top: the title above, the caption below, the badge in the top corner.
        Label(tile, "Title", promotion.Title, 22f, new Vector2(0f, 0f), new Vector2(1f, 0.45f));
        Label(tile, "Caption", promotion.Caption, 15f, new Vector2(0f, 0.4f), new Vector2(1f, 1f));
        Label(tile, "Badge", "AD", 11f, new Vector2(0.82f, 0f), new Vector2(1f, 0.2f));
        return tile.GameObject;
    }

    public static void Destroy(GameObject holder)
    {
        for (var i = 0; i < holder.Transform.ChildCount; i++)
        {
            var child = holder.Transform.GetChild(i);
            if (child.Name == TileName)
            {
                EngineObject.Destroy(child.GameObject);
                // Hidden at once: the destruction itself waits for the end of the frame.
                child.GameObject.SetActive(false);
            }
        }
    }

    private static void Label(RectTransform tile, string name, string value, float size, Vector2 min, Vector2 max)
    {
        var rect = tile.CreateChild(name).Stretch(min, max, new Vector2(6f, 2f), new Vector2(6f, 2f));
        var text = rect.GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Wrap = true;
    }
}
