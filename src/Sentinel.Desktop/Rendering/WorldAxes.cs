using System.Numerics;
using RayColor = Raylib_cs.Color;
using EngineColor = Sentinel.Engine.Rendering.Color;

namespace Sentinel.Desktop.Rendering;

/// <summary>
/// The one place where the engine's left-handed world (x right, y up, z forward) becomes Raylib's
/// right-handed one: z flips. Everything uploaded or drawn goes through here, so points, normals,
/// matrices and triangle windings are converted exactly once.
/// </summary>
public static class WorldAxes
{
    public static Vector3 ToRaylib(Vector3 engine) => new(engine.X, engine.Y, -engine.Z);

    /// <summary>
    /// An engine local-to-world matrix as Raylib takes it for a mesh uploaded in Raylib's axes:
    /// flip, place, flip back (F·M·F), transposed because Raylib reads matrices column-major.
    /// </summary>
    public static Matrix4x4 ToRaylib(Matrix4x4 engine)
    {
        var m = engine;
        // F·M·F negates every element whose row or column (but not both) is the z one.
        m.M13 = -m.M13;
        m.M23 = -m.M23;
        m.M43 = -m.M43;
        m.M31 = -m.M31;
        m.M32 = -m.M32;
        m.M34 = -m.M34;
        return Matrix4x4.Transpose(m);
    }

    /// <summary>
    /// The corner order of a triangle in Raylib's axes: flipping z mirrors a triangle, which turns
    /// the engine's clockwise front into a clockwise back; swapping two corners turns it to the front.
    /// </summary>
    public static (int A, int B, int C) Winding(int a, int b, int c) => (a, c, b);

    public static RayColor ToRaylib(EngineColor color) => new(
        Byte(color.R), Byte(color.G), Byte(color.B), Byte(color.A));

    public static Vector3 Rgb(EngineColor color) => new(color.R, color.G, color.B);

    private static byte Byte(float channel) => (byte)System.Math.Clamp(channel * 255f + 0.5f, 0f, 255f);
}
