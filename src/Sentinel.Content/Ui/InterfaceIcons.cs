/*
 * Builds the remaining interface icons as coloured layers of Sdf shapes on the 64-unit grid.
 * Icons.Design falls back to this class for kinds it does not route elsewhere. Simple marks are
 * composed inside the switch, while Heart and Star supply the outlines that need more working out.
 */
using System.Numerics;
using static Sentinel.Content.Ui.Sdf;

namespace Sentinel.Content.Ui;

/// <summary>Pause, skip, pick up, the health pack, jump, zoom, camera, target, the map pointer and the general marks (check, close, play, heart, coin).</summary>
internal static class InterfaceIcons
{
    private static readonly Vector2 _centre = new(32f, 32f);

    /// <summary>
    /// Coin is the default arm, so a new kind with no arm here or route in Icons.Design is drawn as
    /// a coin. PickUp's shoulders are a circle reaching y 79, beyond the grid, so the rectangle
    /// cuts it to 46 to 58. Camera's lens is added after the larger hole is cut from the body,
    /// which leaves a clear band 4.5 units wide around it.
    /// </summary>
    public static IconLayer[] Design(IconKind kind) => kind switch
    {
        IconKind.Pause => [IconLayer.White(Union(Rect(17f, 13f, 28f, 51f, 3f), Rect(36f, 13f, 47f, 51f, 3f)))],
        IconKind.Skip => [IconLayer.White(Union(
            Polygon(new(8f, 15f), new(30f, 32f), new(8f, 49f)), Polygon(new(29f, 15f), new(51f, 32f), new(29f, 49f)),
            Rect(50f, 15f, 57f, 49f, 2f)))],
        IconKind.PickUp => [IconLayer.White(Union(
            Circle(new(32f, 35f), 7.5f),
            Circle(new(32f, 62f), 17f).Intersect(Rect(8f, 46f, 56f, 58f)),
            Line(new(19f, 20f), new(32f, 8f), 6f), Line(new(32f, 8f), new(45f, 20f), 6f)))],
        IconKind.HealthPack =>
        [
            IconLayer.White(Union(Rect(7f, 17f, 57f, 55f, 8f), Rect(23f, 10f, 41f, 20f, 3f).Subtract(Rect(28f, 14f, 36f, 20f)))),
            new(Union(Rect(28f, 24f, 36f, 48f, 1.5f), Rect(20f, 32f, 44f, 40f, 1.5f)), UiPalette.Danger),
        ],
        IconKind.Check => [IconLayer.White(Union(Line(new(13f, 34f), new(26f, 47f), 8f), Line(new(26f, 47f), new(51f, 18f), 8f)))],
        IconKind.Close => [IconLayer.White(Union(Line(new(16f, 16f), new(48f, 48f), 8f), Line(new(48f, 16f), new(16f, 48f), 8f)))],
        IconKind.Play => [IconLayer.White(Polygon(new(19f, 12f), new(52f, 32f), new(19f, 52f)))],
        IconKind.Heart => [new(Heart(), UiPalette.Danger)],
        IconKind.Jump => [IconLayer.White(Union(
            Line(new(16f, 34f), new(32f, 17f), 7f), Line(new(32f, 17f), new(48f, 34f), 7f), Rect(14f, 46f, 50f, 53f, 3f)))],
        IconKind.Zoom => [IconLayer.White(Union(Ring(new(27f, 27f), 14f, 5f), Line(new(37f, 37f), new(52f, 52f), 8f),
            Rect(25f, 20f, 29f, 34f, 1f), Rect(20f, 25f, 34f, 29f, 1f)))],
        IconKind.Camera => [IconLayer.White(Union(
            Rect(7f, 20f, 57f, 51f, 6f).Subtract(Circle(new(32f, 35.5f), 11f)), Circle(new(32f, 35.5f), 6.5f), Rect(21f, 13f, 37f, 22f, 2f)))],
        IconKind.Target => [IconLayer.White(Union(Ring(_centre, 17f, 4f), Circle(_centre, 3.5f),
            Rect(30f, 5f, 34f, 19f, 1f), Rect(30f, 45f, 34f, 59f, 1f), Rect(5f, 30f, 19f, 34f, 1f), Rect(45f, 30f, 59f, 34f, 1f)))],
        IconKind.Pointer => [IconLayer.White(Polygon(new(32f, 6f), new(53f, 56f), new(32f, 44f), new(11f, 56f)))],
        _ => [new(Circle(_centre, 24f), UiPalette.Gold), IconLayer.White(Ring(_centre, 16f, 3f)), IconLayer.White(Star(_centre, 10f))],
    };

    /// <summary>
    /// Makes a five-pointed star by alternating outer points and inner notches around the centre.
    /// </summary>
    private static Shape Star(Vector2 centre, float radius)
    {
        // The count must be even for points and notches to alternate, and must match the 36-degree
        // step: 10 times 36 is a full turn.
        var corners = new Vector2[10];
        for (var i = 0; i < corners.Length; i++)
        {
            // With radius 10, even corners lie 10 units out and odd ones 4.5; a larger factor
            // makes a blunter star.
            corners[i] = AtAngle(centre, i % 2 == 0 ? radius : radius * 0.45f, i * 36f);
        }
        return Polygon(corners);
    }

    /// <summary>
    /// The triangle's top corners, 11 and 53 at y 29, fall almost exactly on the outer edges of the
    /// lobes (about 11.1 and 52.9 there), so the sides run on without a step. Moving or resizing a
    /// lobe means moving them too.
    /// </summary>
    private static Shape Heart() => Union(
        Circle(new(22f, 24f), 12f), Circle(new(42f, 24f), 12f),
        Polygon(new(11f, 29f), new(53f, 29f), new(32f, 54f)));
}
