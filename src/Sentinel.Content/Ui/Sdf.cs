using System.Numerics;

namespace Sentinel.Content.Ui;

/// <summary>A shape as a signed distance: negative inside, positive outside, in design units.</summary>
public delegate float Shape(Vector2 point);

/// <summary>Signed-distance shapes and their combinations, the vocabulary the icons are drawn in.</summary>
public static class Sdf
{
    public static Shape Circle(Vector2 centre, float radius) => p => Vector2.Distance(p, centre) - radius;

    public static Shape Ring(Vector2 centre, float radius, float thickness) =>
        p => MathF.Abs(Vector2.Distance(p, centre) - radius) - thickness / 2f;

    /// <summary>A thick line with round ends.</summary>
    public static Shape Line(Vector2 a, Vector2 b, float thickness) => p =>
    {
        var pa = p - a;
        var ba = b - a;
        var h = Math.Clamp(Vector2.Dot(pa, ba) / MathF.Max(1e-6f, Vector2.Dot(ba, ba)), 0f, 1f);
        return (pa - ba * h).Length() - thickness / 2f;
    };

    /// <summary>A rectangle from its centre and half size, with rounded corners.</summary>
    public static Shape Box(Vector2 centre, Vector2 half, float radius = 0f) => p =>
    {
        var q = Vector2.Abs(p - centre) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    };

    /// <summary>A rectangle from its left, top, right and bottom edges.</summary>
    public static Shape Rect(float left, float top, float right, float bottom, float radius = 0f) =>
        Box(new Vector2((left + right) / 2f, (top + bottom) / 2f), new Vector2((right - left) / 2f, (bottom - top) / 2f), radius);

    /// <summary>Any simple polygon, its corners in order.</summary>
    public static Shape Polygon(params Vector2[] corners) => p =>
    {
        var d = Vector2.DistanceSquared(p, corners[0]);
        var sign = 1f;
        for (int i = 0, j = corners.Length - 1; i < corners.Length; j = i, i++)
        {
            var e = corners[j] - corners[i];
            var w = p - corners[i];
            var b = w - e * Math.Clamp(Vector2.Dot(w, e) / Vector2.Dot(e, e), 0f, 1f);
            d = MathF.Min(d, Vector2.Dot(b, b));
            var c1 = p.Y >= corners[i].Y;
            var c2 = p.Y < corners[j].Y;
            var c3 = e.X * w.Y > e.Y * w.X;
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3))
            {
                sign = -sign;
            }
        }
        return sign * MathF.Sqrt(d);
    };

    /// <summary>
    /// A round-capped stroke along a circle from <paramref name="fromDegrees"/> to <paramref name="toDegrees"/>,
    /// angles measured clockwise from twelve o'clock.
    /// </summary>
    public static Shape Arc(Vector2 centre, float radius, float thickness, float fromDegrees, float toDegrees)
    {
        var start = AtAngle(centre, radius, fromDegrees);
        var end = AtAngle(centre, radius, toDegrees);
        return p =>
        {
            var offset = p - centre;
            var angle = MathF.Atan2(offset.X, -offset.Y) * 180f / MathF.PI;
            var relative = ((angle - fromDegrees) % 360f + 360f) % 360f;
            if (relative <= toDegrees - fromDegrees)
            {
                return MathF.Abs(offset.Length() - radius) - thickness / 2f;
            }
            return MathF.Min(Vector2.Distance(p, start), Vector2.Distance(p, end)) - thickness / 2f;
        };
    }

    /// <summary>The head of an arrow running clockwise along a circle, its base at the given angle.</summary>
    public static Shape ArcHead(Vector2 centre, float radius, float degrees, float size)
    {
        var radians = degrees * MathF.PI / 180f;
        var tangent = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        var normal = new Vector2(MathF.Sin(radians), -MathF.Cos(radians));
        var at = AtAngle(centre, radius, degrees);
        return Polygon(at + tangent * size * 1.15f, at + normal * size, at - normal * size);
    }

    /// <summary>The point on a circle at an angle clockwise from twelve o'clock (y grows downwards).</summary>
    public static Vector2 AtAngle(Vector2 centre, float radius, float degrees)
    {
        var radians = degrees * MathF.PI / 180f;
        return centre + new Vector2(MathF.Sin(radians), -MathF.Cos(radians)) * radius;
    }

    public static Shape Union(params Shape[] shapes) => p =>
    {
        var d = float.PositiveInfinity;
        foreach (var shape in shapes)
        {
            d = MathF.Min(d, shape(p));
        }
        return d;
    };

    public static Shape Subtract(this Shape shape, Shape cut) => p => MathF.Max(shape(p), -cut(p));

    public static Shape Intersect(this Shape shape, Shape other) => p => MathF.Max(shape(p), other(p));

    /// <summary>The shape turned by <paramref name="degrees"/> clockwise about <paramref name="pivot"/>.</summary>
    public static Shape Rotated(this Shape shape, Vector2 pivot, float degrees)
    {
        var radians = -degrees * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(radians);
        return p =>
        {
            var d = p - pivot;
            return shape(pivot + new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos));
        };
    }

    /// <summary>The shape moved by <paramref name="offset"/>.</summary>
    public static Shape Moved(this Shape shape, Vector2 offset) => p => shape(p - offset);

    /// <summary>The shape mirrored left to right about the vertical line at <paramref name="x"/>.</summary>
    public static Shape Mirrored(this Shape shape, float x) => p => shape(new Vector2(2f * x - p.X, p.Y));

    /// <summary>The shape's outline only, <paramref name="thickness"/> wide.</summary>
    public static Shape Outline(this Shape shape, float thickness) => p => MathF.Abs(shape(p)) - thickness / 2f;
}
