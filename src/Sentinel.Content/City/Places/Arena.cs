/*
 * Lays a round pitch and walks a ring of equal segments about it, setting three seat tiers and a
 * piece of outer wall in each but the one left out as the entrance. The pieces are straight boxes
 * turned by their segment's yaw, so their widths come from the arc length at their radius plus
 * some overlap that closes the joints.
 */
using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Math;
using Sentinel.Engine.Rendering;

namespace Sentinel.Content.City.Places;

/// <summary>
/// A round arena at the town's edge: stepped stands in team colours round a pitch, an entrance
/// towards the street the door is on, and floodlight masts.
/// </summary>
internal static class Arena
{
    private const int Segments = 16;
    private const float PitchRadius = 6.5f;

    private static readonly Material[] _seats = [CityMaterials.Plain(0xD9453B), CityMaterials.Plain(0xF3F1EA), CityMaterials.Plain(0x2F6FD6)];
    private static readonly Material _outer = CityMaterials.Plain(0xD8D2C4);

    public static void Build(Transform site, Random random)
    {
        var floor = new Vector3(0f, CityLayout.SidewalkHeight, 0f);
        CityKit.Decor(site, "Pitch", CityMeshes.Drum, floor + new Vector3(0f, 0.03f, 0f), new Vector3(PitchRadius * 2f + 1f, 0.06f, PitchRadius * 2f + 1f), CityMaterials.Lawn);
        CityKit.Trim(site, "Halfway line", floor + new Vector3(0f, 0.06f, 0f), new Vector3(0.15f, 0.01f, PitchRadius * 2f), CityMaterials.White);
        // Arc length of one segment at radius 9.5 m, about 3.73 m; stands and wall scale it to
        // their own radius.
        var arc = MathF.Tau * (PitchRadius + 3f) / Segments;
        for (var i = 0; i < Segments; i++)
        {
            // The segment at yaw 180 faces south (−z), where the entrance opens onto the door's street.
            var yaw = i * 360f / Segments;
            // Index 8 of 16 gives yaw 180; an odd Segments would turn the gap away from due south.
            if (i == Segments / 2)
            {
                continue;
            }
            var rotation = Rotations.Euler(new Vector3(0f, yaw, 0f));
            for (var tier = 0; tier < 3; tier++)
            {
                // Radii are 7.4, 8.9 and 10.4 m. Boxes 1.6 m deep set 1.5 m apart overlap by 0.1,
                // and the first begins at 6.6, just outside PitchRadius.
                var radius = PitchRadius + 0.9f + tier * 1.5f;
                var height = 1.2f + tier * 1.3f;
                var at = floor + Vector3.Transform(new Vector3(0f, 0f, radius), rotation);
                CityKit.Standing(site, "Stand", at, new Vector3(arc * (radius / (PitchRadius + 3f)) + 0.3f, height, 1.6f), _seats[(i + tier) % _seats.Length], yaw);
            }
            var wall = floor + Vector3.Transform(new Vector3(0f, 0f, PitchRadius + 5.2f), rotation);
            CityKit.Standing(site, "Outer wall", wall, new Vector3(arc * 1.28f + 0.3f, 5.6f, 0.5f), _outer, yaw);
        }
        // These corners lie 14.1 m from the centre, clear of the wall's outer face at 11.95.
        foreach (var (x, z) in new[] { (-10f, -10f), (10f, -10f), (-10f, 10f), (10f, 10f) })
        {
            var mast = floor + new Vector3(x, 0f, z);
            CityKit.Standing(site, "Floodlight mast", mast, new Vector3(0.4f, 12f, 0.4f), CityMaterials.Metal);
            CityKit.Trim(site, "Floodlight", mast + new Vector3(0f, 12f, 0f), new Vector3(1.8f, 1f, 0.4f), CityMaterials.LampLight, MathF.Atan2(x, z) * 180f / MathF.PI);
        }
    }
}
