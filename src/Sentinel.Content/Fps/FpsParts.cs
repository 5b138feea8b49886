/*
 * Builds single-mesh coloured objects under a parent for the guns, the arms, the pooled things and
 * the interiors' props. Box and Tube only pick a mesh and a turn, and Part does the work.
 * Colliders, layers and behaviour are left to the caller.
 */
using System.Numerics;
using Sentinel.Content.Models;
using Sentinel.Engine.Core;
using Sentinel.Engine.Math;
using Sentinel.Engine.Rendering;

namespace Sentinel.Content.Fps;

/// <summary>Drawn parts of the first-person view (guns, arms) placed by centre, size and turn; moving, so never static.</summary>
internal static class FpsParts
{
    public static GameObject Part(Transform parent, string name, Mesh mesh, Vector3 centre, Vector3 size, uint colour, Vector3 turn = default, bool glow = false)
    {
        var part = new GameObject(name);
        // What is set below is read in the parent's space, so a scaled parent stretches its
        // children: a health pickup's cross at 0.51 on a box 0.25 high sits 0.1275 above the box's
        // centre.
        part.Transform.SetParent(parent, worldPositionStays: false);
        part.Transform.LocalPosition = centre;
        part.Transform.LocalScale = size;
        part.Transform.LocalRotation = Rotations.Euler(turn);
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Materials = [glow ? Palette.Glow(colour) : Palette.Paint(colour)];
        renderer.ShadowMode = ShadowMode.Off;
        return part;
    }

    public static GameObject Box(Transform parent, string name, Vector3 centre, Vector3 size, uint colour, Vector3 turn = default) =>
        Part(parent, name, Primitives.Box, centre, size, colour, turn);

    /// <summary>A barrel or grip along the gun's forward axis.</summary>
    public static GameObject Tube(Transform parent, string name, Vector3 centre, float diameter, float length, uint colour) =>
        Part(parent, name, Primitives.Cylinder, centre, new Vector3(diameter, length, diameter), colour, new Vector3(90f, 0f, 0f));
}
