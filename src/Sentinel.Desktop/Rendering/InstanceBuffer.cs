using System.Numerics;
using Raylib_cs;

namespace Sentinel.Desktop.Rendering;

/// <summary>
/// One vertex buffer holding every instance matrix of a frame, filled once a frame and kept from
/// frame to frame (grown when a frame needs more). Raylib's instanced draw makes, fills and frees a
/// buffer of its own at every call instead. Matrices go in as the shader reads them: column by
/// column, each column one attribute.
/// </summary>
public sealed unsafe class InstanceBuffer
{
    private const int MatrixBytes = 64;
    private const int ColumnBytes = 16;

    private Matrix4x4[] _columns = new Matrix4x4[256];
    private uint _buffer;
    private int _capacity;

    /// <summary>How many matrices this frame holds so far.</summary>
    public int Count { get; private set; }

    /// <summary>Starts a frame's matrices.</summary>
    public void Clear() => Count = 0;

    /// <summary>Adds <paramref name="transforms"/> (Raylib's layout); returns where the first of them sits.</summary>
    public int Add(ReadOnlySpan<Matrix4x4> transforms)
    {
        if (Count + transforms.Length > _columns.Length)
        {
            System.Array.Resize(ref _columns, System.Math.Max(_columns.Length * 2, Count + transforms.Length));
        }
        var first = Count;
        foreach (var transform in transforms)
        {
            _columns[Count++] = Matrix4x4.Transpose(transform);
        }
        return first;
    }

    /// <summary>Hands the frame's matrices to the GPU, in one copy.</summary>
    public void Upload()
    {
        if (Count == 0)
        {
            return;
        }
        fixed (Matrix4x4* columns = _columns)
        {
            if (Count > _capacity)
            {
                Unload();
                _capacity = _columns.Length;
                _buffer = Rlgl.LoadVertexBuffer(columns, _capacity * MatrixBytes, true);
            }
            else
            {
                Rlgl.UpdateVertexBuffer(_buffer, columns, Count * MatrixBytes, 0);
            }
        }
    }

    /// <summary>
    /// Draws <paramref name="count"/> instances of <paramref name="mesh"/> whose matrices start at
    /// <paramref name="first"/>, fed to the shader's matrix attribute at <paramref name="location"/>,
    /// with the state the mesh pass has set.
    /// </summary>
    public void Draw(Mesh mesh, int location, int first, int count)
    {
        Rlgl.EnableVertexArray(mesh.VaoId);
        Rlgl.EnableVertexBuffer(_buffer);
        for (var column = 0; column < 4; column++)
        {
            var attribute = (uint)(location + column);
            Rlgl.EnableVertexAttribute(attribute);
            Rlgl.SetVertexAttribute(attribute, 4, Rlgl.FLOAT, false, MatrixBytes, first * MatrixBytes + column * ColumnBytes);
            Rlgl.SetVertexAttributeDivisor(attribute, 1);
        }
        Rlgl.DrawVertexArrayElementsInstanced(0, mesh.TriangleCount * 3, null, count);
    }

    public void Unload()
    {
        if (_buffer != 0)
        {
            Rlgl.UnloadVertexBuffer(_buffer);
            _buffer = 0;
            _capacity = 0;
        }
    }
}
