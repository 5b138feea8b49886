/*
 * Carries the eight corners of each part's unit cube into the root's space and grows a minimum and
 * maximum round them, counting inactive parts too.
 */
using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Rendering;

namespace Sentinel.Content.Population;

/// <summary>The box round a model's parts in its root's space; every part is a unit primitive scaled to size.</summary>
internal static class PartBounds
{
    public static BoundingBox Of(GameObject root)
    {
        var toRoot = root.Transform.WorldToLocalMatrix;
        // Opposite infinities let the first corner set both limits; without any mesh renderer the
        // box stays inverted.
        var min = new Vector3(float.PositiveInfinity);
        var max = new Vector3(float.NegativeInfinity);
        foreach (var part in root.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            var toModel = part.Transform.LocalToWorldMatrix * toRoot;
            for (var corner = 0; corner < 8; corner++)
            {
                // Bits of corner pick the sides: 5 is binary 101, giving (0.5, -0.5, 0.5).
                var local = new Vector3((corner & 1) - 0.5f, ((corner >> 1) & 1) - 0.5f, ((corner >> 2) & 1) - 0.5f);
                var point = Vector3.Transform(local, toModel);
                min = Vector3.Min(min, point);
                max = Vector3.Max(max, point);
            }
        }
        return new BoundingBox(min, max);
    }
}
