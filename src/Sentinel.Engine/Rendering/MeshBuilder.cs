using System.Numerics;

namespace Sentinel.Engine.Rendering;

/// <summary>
/// Collects vertices and triangles for a mesh built in code. Each triangle is turned to face the
/// way its corners' normals point, so callers never have to think about winding.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _vertices = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Color> _colors = [];
    private readonly List<int> _indices = [];
    private bool _hasColors;

    public int VertexCount => _vertices.Count;

    /// <summary>Adds a vertex and returns its index.</summary>
    public int Vertex(Vector3 position, Vector3 normal)
    {
        _vertices.Add(position);
        _normals.Add(normal);
        _colors.Add(Color.White);
        return _vertices.Count - 1;
    }

    public int Vertex(Vector3 position, Vector3 normal, Color color)
    {
        _hasColors |= color != Color.White;
        _vertices.Add(position);
        _normals.Add(normal);
        _colors.Add(color);
        return _vertices.Count - 1;
    }

    /// <summary>A triangle of three added vertices, wound so that its front faces along their normals.</summary>
    public void Triangle(int a, int b, int c)
    {
        var face = Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
        var outward = _normals[a] + _normals[b] + _normals[c];
        _indices.Add(a);
        if (Vector3.Dot(face, outward) >= 0f)
        {
            _indices.Add(b);
            _indices.Add(c);
        }
        else
        {
            _indices.Add(c);
            _indices.Add(b);
        }
    }

    /// <summary>Two triangles over four added vertices given in order around the quad.</summary>
    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    /// <summary>A flat quad from four corners in order around it, facing <paramref name="normal"/>.</summary>
    public void FlatQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal, Color? color = null)
    {
        var tint = color ?? Color.White;
        Quad(Vertex(a, normal, tint), Vertex(b, normal, tint), Vertex(c, normal, tint), Vertex(d, normal, tint));
    }

    /// <summary>An axis-aligned box between two corners, one flat normal per face.</summary>
    public void Box(Vector3 min, Vector3 max, Color? color = null)
    {
        var centre = (min + max) * 0.5f;
        var half = (max - min) * 0.5f;
        Span<Vector3> axes = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];
        for (var axis = 0; axis < 3; axis++)
        {
            var u = axes[(axis + 1) % 3];
            var v = axes[(axis + 2) % 3];
            for (var sign = -1; sign <= 1; sign += 2)
            {
                var normal = axes[axis] * sign;
                var faceCentre = centre + normal * half;
                var du = u * half;
                var dv = v * half;
                FlatQuad(faceCentre - du - dv, faceCentre + du - dv, faceCentre + du + dv, faceCentre - du + dv, normal, color);
            }
        }
    }

    public Mesh Build(string name)
    {
        return new Mesh(name, [.. _vertices], [.. _normals], [.. _indices], _hasColors ? [.. _colors] : null);
    }
}
