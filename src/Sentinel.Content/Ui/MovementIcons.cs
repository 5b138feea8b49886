/*
 * Draws the movement icons as signed-distance shapes in design units, y growing downwards, around
 * a middle of (32, 32). Design picks a shape by kind and wraps it in a single white layer.
 * Opposite directions reuse one shape by turning or mirroring it, so editing a base shape changes
 * its variants too.
 */
using System.Numerics;
using static Sentinel.Content.Ui.Sdf;

namespace Sentinel.Content.Ui;

/// <summary>Arrows, turns, lift and the walking, running, flying and landing figures.</summary>
internal static class MovementIcons
{
    private static readonly Vector2 _centre = new(32f, 32f);

    /// <summary>
    /// A kind without an arm of its own gets the landing figure instead of an error, so a new
    /// movement kind needs its arm here.
    /// </summary>
    public static IconLayer[] Design(IconKind kind) => kind switch
    {
        IconKind.Forward => [IconLayer.White(BlockArrow())],
        IconKind.Right => [IconLayer.White(BlockArrow().Rotated(_centre, 90f))],
        IconKind.Back => [IconLayer.White(BlockArrow().Rotated(_centre, 180f))],
        IconKind.Left => [IconLayer.White(BlockArrow().Rotated(_centre, 270f))],
        IconKind.TurnRight => [IconLayer.White(TurnArrow())],
        IconKind.TurnLeft => [IconLayer.White(TurnArrow().Mirrored(32f))],
        IconKind.LiftUp => [IconLayer.White(Lift())],
        IconKind.LiftDown => [IconLayer.White(Lift().Rotated(_centre, 180f))],
        IconKind.Walk => [IconLayer.White(Walker())],
        IconKind.Sprint => [IconLayer.White(Runner())],
        IconKind.Fly => [IconLayer.White(Flyer())],
        _ => [IconLayer.White(Lander())],
    };

    /// <summary>
    /// Points up; the other directions are clockwise turns of it. Corners must stay in outline
    /// order.
    /// </summary>
    private static Shape BlockArrow() => Polygon(
        new(32f, 7f), new(55f, 31f), new(41f, 31f), new(41f, 56f), new(23f, 56f), new(23f, 31f), new(9f, 31f));

    /// <summary>A clockwise arc with its head at three o'clock.</summary>
    private static Shape TurnArrow()
    {
        var centre = new Vector2(29f, 35f);
        // Both calls need the same 62°, so the head's base sits on the arc's end; the tip then
        // lands near (50, 38), just past three o'clock.
        return Union(Arc(centre, 17f, 7f, -150f, 62f), ArcHead(centre, 17f, 62f, 11f));
    }

    private static Shape Lift() => Union(
        Line(new(16f, 30f), new(32f, 14f), 7f), Line(new(32f, 14f), new(48f, 30f), 7f),
        Line(new(16f, 46f), new(32f, 30f), 7f), Line(new(32f, 30f), new(48f, 46f), 7f),
        Rect(14f, 51f, 50f, 57f, 3f));

    /// <summary>
    /// Limbs share end points, such as the hip at (29, 36), so the round caps close the joints.
    /// </summary>
    private static Shape Walker() => Union(
        Circle(new(34f, 11f), 5.5f),
        Line(new(33f, 20f), new(29f, 36f), 8f),
        Line(new(32f, 23f), new(23f, 32f), 5f), Line(new(32f, 23f), new(40f, 31f), 5f),
        Line(new(29f, 36f), new(21f, 55f), 6f), Line(new(29f, 36f), new(37f, 45f), 6f), Line(new(37f, 45f), new(39f, 56f), 6f));

    /// <summary>
    /// Faces right; the last two lines are speed streaks trailing behind.
    /// </summary>
    private static Shape Runner() => Union(
        Circle(new(42f, 10f), 5.5f),
        Line(new(39f, 19f), new(30f, 34f), 8f),
        Line(new(37f, 22f), new(47f, 28f), 5f), Line(new(37f, 22f), new(27f, 23f), 5f), Line(new(27f, 23f), new(22f, 30f), 5f),
        Line(new(30f, 34f), new(41f, 42f), 6f), Line(new(41f, 42f), new(38f, 55f), 6f),
        Line(new(30f, 34f), new(22f, 46f), 6f), Line(new(22f, 46f), new(11f, 46f), 6f),
        Line(new(4f, 20f), new(15f, 20f), 3.5f), Line(new(2f, 30f), new(13f, 30f), 3.5f));

    /// <summary>Wings either side of an arrow climbing upwards.</summary>
    private static Shape Flyer()
    {
        // Left wing only. The top stroke's cap ends at 25 + 3.5 = 28.5, exactly the shaft's left
        // edge.
        var wing = Union(
            Line(new(25f, 36f), new(5f, 19f), 7f), Line(new(25f, 42f), new(6f, 32f), 6f), Line(new(25f, 47f), new(10f, 44f), 5f));
        // Mirroring about 32 sends x to 64 − x, so the wing root at 25 lands at 39.
        return Union(
            wing, wing.Mirrored(32f),
            Polygon(new(32f, 7f), new(42f, 21f), new(35.5f, 21f), new(35.5f, 54f), new(28.5f, 54f), new(28.5f, 21f), new(22f, 21f)));
    }

    /// <summary>
    /// The tip at 46 stops 5 units above the ground bar, keeping the two apart.
    /// </summary>
    private static Shape Lander() => Union(
        Polygon(new(32f, 46f), new(48f, 30f), new(38f, 30f), new(38f, 8f), new(26f, 8f), new(26f, 30f), new(16f, 30f)),
        Rect(8f, 51f, 56f, 57f, 3f));
}
