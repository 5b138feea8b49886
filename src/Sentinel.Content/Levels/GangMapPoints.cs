using Sentinel.Engine.Core;
using Sentinel.Game.Enemies;
using Sentinel.Game.Hud;

namespace Sentinel.Content.Levels;

/// <summary>A red minimap dot on each member of a gang, riding with it until its body is cleared away.</summary>
internal static class GangMapPoints
{
    private static readonly System.Drawing.Color Red = System.Drawing.Color.FromArgb(255, 0xE5, 0x39, 0x35);

    public static EnemyGroup Add(EnemyGroup gang)
    {
        foreach (var member in gang.members)
        {
            CutSceneKit.Child(member.Transform, "mapPoint").AddComponent<MinimapMarker>().color = Red;
        }
        return gang;
    }
}
