using System.Numerics;

namespace Sentinel.Engine.Rendering;

/// <summary>
/// The basic shapes, centred on their origin. The shared unit shapes are one mesh each, so every
/// renderer that uses one can be drawn in the same instanced batch; scale them with the transform.
/// </summary>
public static class Primitives
{
    private const int RoundSegments = 16;
    private const int CoarseSegments = 8;

    /// <summary>A 1×1×1 cube.</summary>
    public static Mesh Box { get; } = CreateBox(Vector3.One);

    /// <summary>A sphere of diameter 1.</summary>
    public static Mesh Sphere { get; } = WithLowDetail(CreateSphere(0.5f), CreateSphere(0.5f, CoarseSegments, 6));

    /// <summary>A cylinder of diameter 1 and height 1 along y.</summary>
    public static Mesh Cylinder { get; } = WithLowDetail(CreateCylinder(0.5f, 1f), CreateCylinder(0.5f, 1f, CoarseSegments));

    /// <summary>A capsule of diameter 1 and height 2 along y, the usual standing figure.</summary>
    public static Mesh Capsule { get; } = WithLowDetail(CreateCapsule(0.5f, 2f), CreateCapsule(0.5f, 2f, CoarseSegments, 3));

    /// <summary>A cone of base diameter 1 and height 1, its tip up.</summary>
    public static Mesh Cone { get; } = WithLowDetail(CreateCone(0.5f, 1f), CreateCone(0.5f, 1f, CoarseSegments));

    /// <summary>A 1×1 square in the xz plane facing up.</summary>
    public static Mesh Plane { get; } = CreatePlane(1f, 1f);

    public static Mesh CreateBox(Vector3 size)
    {
        var builder = new MeshBuilder();
        builder.Box(-size * 0.5f, size * 0.5f);
        return builder.Build("Box");
    }

    public static Mesh CreatePlane(float width, float depth)
    {
        var builder = new MeshBuilder();
        var x = width * 0.5f;
        var z = depth * 0.5f;
        builder.FlatQuad(new(-x, 0f, -z), new(x, 0f, -z), new(x, 0f, z), new(-x, 0f, z), Vector3.UnitY);
        return builder.Build("Plane");
    }

    public static Mesh CreateSphere(float radius, int segments = RoundSegments, int rings = 10)
    {
        var builder = new MeshBuilder();
        var first = builder.VertexCount;
        for (var ring = 0; ring <= rings; ring++)
        {
            var polar = MathF.PI * ring / rings;
            AddRing(builder, segments, MathF.Sin(polar), MathF.Cos(polar), radius, 0f);
        }
        StitchRings(builder, first, rings + 1, segments);
        return builder.Build("Sphere");
    }

    /// <summary>A capsule whose total <paramref name="height"/> includes both rounded ends.</summary>
    public static Mesh CreateCapsule(float radius, float height, int segments = RoundSegments, int capRings = 5)
    {
        var builder = new MeshBuilder();
        var halfShaft = MathF.Max(0f, height * 0.5f - radius);
        var first = builder.VertexCount;
        // The upper cap ends on the equator raised by half the shaft, the lower one starts on it lowered:
        // the strip between those two rings is the straight wall.
        for (var ring = 0; ring <= capRings; ring++)
        {
            var polar = MathF.PI * 0.5f * ring / capRings;
            AddRing(builder, segments, MathF.Sin(polar), MathF.Cos(polar), radius, halfShaft);
        }
        for (var ring = 0; ring <= capRings; ring++)
        {
            var polar = MathF.PI * 0.5f * (1f + (float)ring / capRings);
            AddRing(builder, segments, MathF.Sin(polar), MathF.Cos(polar), radius, -halfShaft);
        }
        StitchRings(builder, first, 2 * (capRings + 1), segments);
        return builder.Build("Capsule");
    }

    public static Mesh CreateCylinder(float radius, float height, int segments = RoundSegments)
    {
        var builder = new MeshBuilder();
        var half = height * 0.5f;
        var first = builder.VertexCount;
        for (var i = 0; i <= segments; i++)
        {
            var (x, z) = Around(i, segments);
            var normal = new Vector3(x, 0f, z);
            builder.Vertex(new Vector3(x * radius, half, z * radius), normal);
            builder.Vertex(new Vector3(x * radius, -half, z * radius), normal);
        }
        for (var i = 0; i < segments; i++)
        {
            var top = first + 2 * i;
            builder.Quad(top, top + 1, top + 3, top + 2);
        }
        AddCap(builder, segments, radius, half, Vector3.UnitY);
        AddCap(builder, segments, radius, -half, -Vector3.UnitY);
        return builder.Build("Cylinder");
    }

    public static Mesh CreateCone(float radius, float height, int segments = RoundSegments)
    {
        var builder = new MeshBuilder();
        var half = height * 0.5f;
        // The side leans back by the slope, so its normals tilt up by radius / height.
        var slope = radius / height;
        for (var i = 0; i < segments; i++)
        {
            var (x0, z0) = Around(i, segments);
            var (x1, z1) = Around(i + 1, segments);
            var (xm, zm) = Around(i + 0.5f, segments);
            var a = builder.Vertex(new Vector3(x0 * radius, -half, z0 * radius), Vector3.Normalize(new Vector3(x0, slope, z0)));
            var b = builder.Vertex(new Vector3(x1 * radius, -half, z1 * radius), Vector3.Normalize(new Vector3(x1, slope, z1)));
            var tip = builder.Vertex(new Vector3(0f, half, 0f), Vector3.Normalize(new Vector3(xm, slope, zm)));
            builder.Triangle(a, b, tip);
        }
        AddCap(builder, segments, radius, -half, -Vector3.UnitY);
        return builder.Build("Cone");
    }

    /// <summary>Gives <paramref name="mesh"/> a coarser stand-in for when it is small on screen.</summary>
    public static Mesh WithLowDetail(Mesh mesh, Mesh lowDetail)
    {
        mesh.LowDetail = lowDetail;
        return mesh;
    }

    private static (float X, float Z) Around(float step, int segments)
    {
        var angle = 2f * MathF.PI * step / segments;
        return (MathF.Cos(angle), MathF.Sin(angle));
    }

    // A ring of segments + 1 vertices (the seam repeats) at a polar position given by its sine and cosine.
    private static void AddRing(MeshBuilder builder, int segments, float sinPolar, float cosPolar, float radius, float lift)
    {
        for (var i = 0; i <= segments; i++)
        {
            var (x, z) = Around(i, segments);
            var normal = new Vector3(x * sinPolar, cosPolar, z * sinPolar);
            builder.Vertex(normal * radius + new Vector3(0f, lift, 0f), normal);
        }
    }

    private static void StitchRings(MeshBuilder builder, int first, int ringCount, int segments)
    {
        var stride = segments + 1;
        for (var ring = 0; ring < ringCount - 1; ring++)
        {
            for (var i = 0; i < segments; i++)
            {
                var a = first + ring * stride + i;
                var b = a + stride;
                builder.Quad(a, a + 1, b + 1, b);
            }
        }
    }

    private static void AddCap(MeshBuilder builder, int segments, float radius, float y, Vector3 normal)
    {
        var centre = builder.Vertex(new Vector3(0f, y, 0f), normal);
        var first = builder.VertexCount;
        for (var i = 0; i < segments; i++)
        {
            var (x, z) = Around(i, segments);
            builder.Vertex(new Vector3(x * radius, y, z * radius), normal);
        }
        for (var i = 0; i < segments; i++)
        {
            builder.Triangle(centre, first + i, first + (i + 1) % segments);
        }
    }
}
