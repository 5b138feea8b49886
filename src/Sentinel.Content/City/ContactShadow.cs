using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Rendering;

namespace Sentinel.Content.City;

/// <summary>
/// The soft darkening of the ground where a tree or a piece of street furniture stands: a flat
/// six-sided fan, darkest at its centre and clear at its rim, merged with the town's other
/// transparent static parts (7 vertices a prop). The baked vertex occlusion cannot give it, since
/// the ground's vertices lie metres apart.
/// </summary>
internal static class ContactShadow
{
    // Just over the ground it lies on, clear of its depth even far off under a near plane of 0.2 m.
    private const float Lift = 0.03f;

    private static readonly Mesh _fan = CreateFan(6);
    private static readonly Material _shade = new("Contact shadow", new Color(0.05f, 0.06f, 0.05f, 0.55f));

    /// <summary>A shade <paramref name="radius"/> metres across the ground at <paramref name="foot"/>, stretched along x by <paramref name="stretch"/>.</summary>
    public static void Under(Transform parent, Vector3 foot, float radius, float stretch = 1f, float yaw = 0f) =>
        CityKit.Decor(parent, "Contact shadow", _fan, foot + new Vector3(0f, Lift, 0f), new Vector3(radius * stretch, 1f, radius), _shade, yaw);

    // The centre opaque, the rim clear: blending ramps the shade out to nothing.
    private static Mesh CreateFan(int sides)
    {
        var vertices = new Vector3[sides + 1];
        var colors = new Color[sides + 1];
        var normals = new Vector3[sides + 1];
        var indices = new int[sides * 3];
        colors[0] = Color.White;
        for (var k = 0; k < sides; k++)
        {
            var angle = k * MathF.Tau / sides;
            vertices[k + 1] = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
            colors[k + 1] = Color.White.WithAlpha(0f);
        }
        for (var i = 0; i <= sides; i++)
        {
            normals[i] = Vector3.UnitY;
        }
        for (var k = 0; k < sides; k++)
        {
            // Wound so that the face looks up.
            indices[3 * k] = 0;
            indices[3 * k + 1] = 1 + (k + 1) % sides;
            indices[3 * k + 2] = 1 + k;
        }
        return new Mesh("Contact shadow", vertices, normals, indices, colors);
    }
}
