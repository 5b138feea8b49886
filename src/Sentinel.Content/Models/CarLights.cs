using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Rendering;

namespace Sentinel.Content.Models;

/// <summary>The light a car throws on the road at night: a beam ahead of its headlights and a red glow behind.</summary>
internal static class CarLights
{
    private static readonly Color _beam = Color.FromHex(0xFFF0C8);
    private static readonly Color _tail = Color.FromHex(0xFF2A1A);

    /// <summary>Adds the pools under <paramref name="root"/>, a car <paramref name="halfLength"/> metres from its centre to either bumper.</summary>
    public static void Add(Transform root, float halfLength)
    {
        Pool(root, "Head beam", new Vector3(0f, 0f, halfLength + 5f), _beam, radius: 2.4f, length: 5.5f, intensity: 0.55f);
        Pool(root, "Tail glow", new Vector3(0f, 0f, -halfLength - 0.9f), _tail, radius: 1.4f, length: 1.2f, intensity: 0.45f);
    }

    private static void Pool(Transform root, string name, Vector3 at, Color colour, float radius, float length, float intensity)
    {
        var pool = new GameObject(name);
        pool.Transform.SetParent(root, worldPositionStays: false);
        pool.Transform.LocalPosition = at;
        var light = pool.AddComponent<LightPool>();
        light.Color = colour;
        light.Radius = radius;
        light.Length = length;
        light.Intensity = intensity;
    }
}
