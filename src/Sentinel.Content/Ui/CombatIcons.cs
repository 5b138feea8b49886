/*
 * Builds the combat icons as coloured layers of Sdf shapes on the 64-unit grid. Icons.Design sends
 * six kinds here, and Design wraps the shape from the matching private builder in layers. Icons
 * paints those layers in order, so a later one covers an earlier one where they overlap.
 */
using System.Numerics;
using static Sentinel.Content.Ui.Sdf;

namespace Sentinel.Content.Ui;

/// <summary>Punch, kick, rocket, bomb, grenade and the jet's fireball.</summary>
internal static class CombatIcons
{
    private static readonly Vector2 _centre = new(32f, 32f);

    /// <summary>
    /// Rocket and flame turn by the same angle about the same centre, which keeps them aligned.
    /// Fireball has no arm of its own and takes the default.
    /// </summary>
    public static IconLayer[] Design(IconKind kind) => kind switch
    {
        IconKind.Punch => [IconLayer.White(Fist())],
        IconKind.Kick => [IconLayer.White(Kick())],
        IconKind.Rocket => [new(Flame().Rotated(_centre, 45f), UiPalette.Action), IconLayer.White(Rocket().Rotated(_centre, 45f))],
        IconKind.Bomb => [IconLayer.White(Bomb()), new(Circle(new(52f, 10f), 5f), UiPalette.Gold)],
        IconKind.Grenade => [IconLayer.White(Grenade())],
        _ => Fireball(),
    };

    /// <summary>
    /// The grooves are cut from the box before the union, so they leave the cuff and the impact
    /// lines whole.
    /// </summary>
    private static Shape Fist() => Union(
        Box(new(34f, 32f), new(14f, 13f), 7f)
            .Subtract(Line(new(30f, 19f), new(30f, 29f), 2.2f))
            .Subtract(Line(new(38f, 19f), new(38f, 29f), 2.2f))
            .Subtract(Line(new(21f, 36.5f), new(45f, 36.5f), 2.2f)),
        Rect(7f, 24f, 21f, 42f, 3f),
        Line(new(53f, 17f), new(60f, 11f), 3.5f), Line(new(54f, 32f), new(62f, 32f), 3.5f), Line(new(53f, 47f), new(60f, 53f), 3.5f));

    private static Shape Kick() => Union(
        Line(new(12f, 10f), new(23f, 33f), 12f),
        Line(new(23f, 33f), new(44f, 33f), 10f),
        Box(new(47f, 33f), new(7f, 7.5f), 3.5f),
        Line(new(57f, 19f), new(62f, 14f), 3.5f), Line(new(58f, 46f), new(63f, 51f), 3.5f));

    /// <summary>
    /// The porthole is subtracted after the union, so no part can fill it in again.
    /// </summary>
    private static Shape Rocket() => Union(
        Box(new(32f, 33f), new(8f, 15f), 4f),
        Polygon(new(24f, 21f), new(32f, 5f), new(40f, 21f)),
        Polygon(new(24f, 37f), new(15f, 52f), new(24f, 49f)),
        Polygon(new(40f, 37f), new(49f, 52f), new(40f, 49f)))
        .Subtract(Circle(new(32f, 27f), 3f));

    private static Shape Flame() => Polygon(new(26f, 47f), new(32f, 62f), new(38f, 47f));

    /// <summary>
    /// The fuse ends at (50, 12), inside the radius-5 spark that Design centres on (52, 10); move
    /// the two together.
    /// </summary>
    private static Shape Bomb() => Union(
        Circle(new(28f, 38f), 17f).Subtract(Arc(new(28f, 38f), 11f, 3f, -80f, -25f)),
        Box(new(40f, 24f), new(5.5f, 4f), 1f).Rotated(new(40f, 24f), 45f),
        Line(new(42f, 21f), new(50f, 12f), 3f));

    private static Shape Grenade() => Union(
        Box(new(30f, 40f), new(14f, 16f), 12f)
            .Subtract(Line(new(16f, 40f), new(44f, 40f), 2.2f))
            .Subtract(Line(new(30f, 26f), new(30f, 56f), 2.2f)),
        Rect(24f, 17f, 37f, 25f, 2f),
        Line(new(36f, 20f), new(49f, 31f), 4f),
        Ring(new(44f, 14f), 5.5f, 3f));

    /// <summary>
    /// Largest layer first: the discs shrink from radius 16 to 9.5 to 5 and each lies inside the
    /// one before, so the reverse order would hide the inner ones.
    /// </summary>
    private static IconLayer[] Fireball() =>
    [
        new(Union(Circle(new(40f, 34f), 16f), Polygon(new(4f, 10f), new(38f, 19f), new(27f, 48f))), UiPalette.Action),
        new(Union(Circle(new(41f, 34f), 9.5f), Polygon(new(16f, 21f), new(39f, 25f), new(33f, 40f))), UiPalette.Gold),
        IconLayer.White(Circle(new(42f, 34f), 5f)),
    ];
}
