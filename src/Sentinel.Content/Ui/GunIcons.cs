/*
 * Builds the gun and shooting icons as coloured layers of Sdf shapes on the 64-unit grid.
 * Icons.Design chooses the kinds that come here; Design then calls a private builder for each
 * silhouette and adds a coloured accent as a later layer, so it is painted on top. Pistol serves
 * two icons, so a change to it shows in both.
 */
using System.Numerics;
using static Sentinel.Content.Ui.Sdf;

namespace Sentinel.Content.Ui;

/// <summary>The three first-person guns, switching and equipping, the minigun, shooting, reloading and aiming.</summary>
internal static class GunIcons
{
    private static readonly Vector2 _centre = new(32f, 32f);

    /// <summary>
    /// EquipWeapon lowers the pistol by 8, taking its top edge from 17 to 25, which clears the plus
    /// that ends at 22. The minigun's flash spans x 49.4 to 63, so it touches the barrel ends at 50
    /// and stays on the grid. Aim takes the default arm.
    /// </summary>
    public static IconLayer[] Design(IconKind kind) => kind switch
    {
        IconKind.Pistol => [IconLayer.White(Pistol())],
        IconKind.Rifle => [IconLayer.White(Rifle())],
        IconKind.Shotgun => [IconLayer.White(Shotgun())],
        IconKind.SwitchGun => [IconLayer.White(Swap())],
        IconKind.EquipWeapon => [IconLayer.White(Pistol().Moved(new Vector2(-2f, 8f))), new(Plus(), UiPalette.Gold)],
        IconKind.MinigunFire => [IconLayer.White(Minigun()), new(Flash(new Vector2(55f, 30f), 8f), UiPalette.Gold)],
        IconKind.Fire => [IconLayer.White(Bullet())],
        IconKind.Reload => [IconLayer.White(Reload())],
        _ => [IconLayer.White(Crosshair()), new(Circle(_centre, 3.5f), UiPalette.Danger)],
    };

    /// <summary>
    /// The intersection applies to the ring alone and drops what lies above y 29, leaving an open
    /// loop as the trigger guard.
    /// </summary>
    private static Shape Pistol() => Union(
        Rect(9f, 17f, 53f, 27f, 2.5f),
        Rect(51f, 19f, 56f, 25f, 1f),
        Polygon(new(14f, 26f), new(28f, 26f), new(25f, 51f), new(10f, 51f)),
        Ring(new(31f, 31f), 5f, 3f).Intersect(Rect(24f, 29f, 38f, 40f)));

    /// <summary>
    /// Neighbouring parts overlap by a unit (stock to 17, body from 16; body to 45, barrel from 44)
    /// so no seam shows.
    /// </summary>
    private static Shape Rifle() => Union(
        Polygon(new(3f, 25f), new(17f, 24f), new(17f, 36f), new(5f, 41f)),
        Rect(16f, 24f, 45f, 33f, 2f),
        Rect(44f, 26.5f, 62f, 30.5f, 1f),
        Polygon(new(28f, 32f), new(36f, 32f), new(39f, 47f), new(31f, 48f)),
        Polygon(new(18f, 32f), new(24f, 32f), new(22f, 43f), new(16f, 43f)),
        Rect(22f, 17f, 39f, 22f, 2.5f));

    /// <summary>
    /// The two long bars stay 1.5 units apart, which is 3 pixels at the painted size; a smaller gap
    /// would blur them into one.
    /// </summary>
    private static Shape Shotgun() => Union(
        Polygon(new(2f, 30f), new(17f, 26f), new(17f, 38f), new(4f, 43f)),
        Rect(16f, 26f, 31f, 37f, 2f),
        Rect(30f, 26f, 62f, 30f, 1f),
        Rect(30f, 31.5f, 62f, 35f, 1f),
        Rect(36f, 35f, 51f, 41f, 2.5f));

    /// <summary>
    /// The second arrow is the first turned half round (32, 32): each x and y becomes 64 minus
    /// itself, so (58, 21) gives (6, 43). Change both together.
    /// </summary>
    private static Shape Swap() => Union(
        Line(new(9f, 21f), new(46f, 21f), 7f), Polygon(new(42f, 10f), new(58f, 21f), new(42f, 32f)),
        Line(new(18f, 43f), new(55f, 43f), 7f), Polygon(new(22f, 32f), new(6f, 43f), new(22f, 54f)));

    private static Shape Plus() => Union(Rect(47f, 4f, 53f, 22f, 1.5f), Rect(41f, 10f, 59f, 16f, 1.5f));

    private static Shape Minigun() => Union(
        Rect(5f, 18f, 25f, 42f, 4f),
        Rect(24f, 20f, 50f, 24.5f, 1.5f), Rect(24f, 27.5f, 50f, 32f, 1.5f), Rect(24f, 35f, 50f, 39.5f, 1.5f),
        Rect(32f, 17f, 36f, 43f, 1.5f),
        Rect(9f, 40f, 18f, 54f, 3f));

    /// <summary>A four-pointed muzzle flash.</summary>
    private static Shape Flash(Vector2 at, float size) => Polygon(
        at + new Vector2(0f, -size), at + new Vector2(size * 0.3f, -size * 0.3f), at + new Vector2(size, 0f),
        at + new Vector2(size * 0.3f, size * 0.3f), at + new Vector2(0f, size), at + new Vector2(-size * 0.3f, size * 0.3f),
        at + new Vector2(-size * 0.7f, 0f), at + new Vector2(-size * 0.3f, -size * 0.3f));

    /// <summary>A bullet in flight to the right, with speed lines behind it.</summary>
    private static Shape Bullet() => Union(
        Circle(new(40f, 32f), 10f).Intersect(Rect(40f, 20f, 58f, 44f)).Intersect(Polygon(new(30f, 22f), new(52f, 22f), new(58f, 32f), new(52f, 42f), new(30f, 42f))),
        Rect(22f, 22f, 41f, 42f),
        Rect(16f, 20f, 23f, 44f, 1.5f),
        Line(new(3f, 26f), new(11f, 26f), 3.5f), Line(new(1f, 38f), new(11f, 38f), 3.5f));

    /// <summary>
    /// The head repeats the arc's centre, radius 18 and end angle 300 so that it sits on the arc's
    /// end.
    /// </summary>
    private static Shape Reload() => Union(Arc(_centre, 18f, 7f, 20f, 300f), ArcHead(_centre, 18f, 300f, 10f));

    /// <summary>
    /// The four ticks cross the ring and stop 14 units from the centre, leaving room for the dot of
    /// radius 3.5 that Design adds.
    /// </summary>
    private static Shape Crosshair() => Union(
        Ring(_centre, 17f, 5f),
        Line(new(32f, 4f), new(32f, 18f), 5f), Line(new(32f, 46f), new(32f, 60f), 5f),
        Line(new(4f, 32f), new(18f, 32f), 5f), Line(new(46f, 32f), new(60f, 32f), 5f));
}
