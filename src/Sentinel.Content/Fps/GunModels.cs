/*
 * Assembles the held weapons and the arms from boxes, cylinders and spheres placed in the space of
 * the mesh transform they are given. Each weapon method draws its parts and finishes in Ends,
 * which adds the muzzle, a hidden flash and the shell port and returns the two transforms as a
 * Gun. Arms is a separate call on a mesh and returns nothing. Positions are worked out by hand
 * from neighbouring parts, so moving or resizing one part means checking those that touch it.
 */
using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Rendering;
using static Sentinel.Content.Fps.FpsParts;

namespace Sentinel.Content.Fps;

/// <summary>
/// The three guns and the grenade as held in the first-person view, each built round its grip at the
/// mesh's origin with the barrel along +z; each returns its muzzle (the flash hangs there) and ejection port.
/// </summary>
internal static class GunModels
{
    private const uint Sleeve = 0x2E3B4E, Skin = 0xD9A27C, Glove = 0x1E2228;
    private const uint Steel = 0x2B2F36, Dark = 0x16181C, Wood = 0x7A4A26, Olive = 0x4B5A33, Brass = 0xC9A24A, Flash = 0xFFD27A;

    /// <summary>
    /// Muzzle is the transform of the flash sphere itself, not of its parent point; the two share a
    /// position, as the flash has no offset.
    /// </summary>
    public readonly record struct Gun(Transform Muzzle, Transform Port);

    public static Gun Pistol(Transform mesh)
    {
        Box(mesh, "Slide", new Vector3(0f, 0.045f, 0.07f), new Vector3(0.032f, 0.036f, 0.19f), Steel);
        Box(mesh, "Frame", new Vector3(0f, 0.018f, 0.06f), new Vector3(0.03f, 0.022f, 0.15f), Dark);
        Box(mesh, "Grip", new Vector3(0f, -0.04f, -0.005f), new Vector3(0.03f, 0.1f, 0.045f), Dark, new Vector3(-12f, 0f, 0f));
        // The slide's top is at 0.045 + 0.018 = 0.063 and the sight's foot at 0.062, so it sinks
        // in slightly and leaves no gap.
        Box(mesh, "Sight", new Vector3(0f, 0.067f, 0.15f), new Vector3(0.006f, 0.01f, 0.01f), Brass);
        // The slide ends at z 0.07 + 0.095 = 0.165, and the muzzle lies just ahead of it at the
        // same height.
        return Ends(mesh, new Vector3(0f, 0.045f, 0.17f), new Vector3(0.02f, 0.05f, 0.06f));
    }

    public static Gun Rifle(Transform mesh)
    {
        Box(mesh, "Receiver", new Vector3(0f, 0.03f, 0.08f), new Vector3(0.045f, 0.06f, 0.3f), Steel);
        Tube(mesh, "Barrel", new Vector3(0f, 0.04f, 0.34f), 0.022f, 0.26f, Dark);
        Box(mesh, "Handguard", new Vector3(0f, 0.03f, 0.28f), new Vector3(0.05f, 0.05f, 0.16f), Olive);
        Box(mesh, "Magazine", new Vector3(0f, -0.05f, 0.12f), new Vector3(0.032f, 0.12f, 0.05f), Dark, new Vector3(12f, 0f, 0f));
        Box(mesh, "Grip", new Vector3(0f, -0.04f, 0f), new Vector3(0.032f, 0.09f, 0.04f), Dark, new Vector3(-15f, 0f, 0f));
        Box(mesh, "Stock", new Vector3(0f, 0.015f, -0.16f), new Vector3(0.04f, 0.07f, 0.2f), Olive);
        Box(mesh, "Scope", new Vector3(0f, 0.08f, 0.1f), new Vector3(0.03f, 0.03f, 0.12f), Dark);
        // The scope's front face is at z 0.16; the lens spans 0.159 to 0.163, standing proud so
        // that the two faces don't flicker against each other.
        Box(mesh, "Lens", new Vector3(0f, 0.08f, 0.161f), new Vector3(0.022f, 0.022f, 0.004f), 0x3FA9F5);
        // The barrel ends at z 0.34 + 0.13 = 0.47, so the muzzle clears it by 0.01.
        return Ends(mesh, new Vector3(0f, 0.04f, 0.48f), new Vector3(0.03f, 0.05f, 0.1f));
    }

    public static Gun Shotgun(Transform mesh)
    {
        Box(mesh, "Receiver", new Vector3(0f, 0.03f, 0.06f), new Vector3(0.05f, 0.06f, 0.22f), Steel);
        Tube(mesh, "Barrel", new Vector3(0f, 0.05f, 0.34f), 0.03f, 0.4f, Dark);
        Tube(mesh, "Tube", new Vector3(0f, 0.018f, 0.3f), 0.026f, 0.3f, Steel);
        // Centred on the tube's height of 0.018 and thicker than it, so the pump wraps round the
        // tube.
        Box(mesh, "Pump", new Vector3(0f, 0.018f, 0.28f), new Vector3(0.05f, 0.045f, 0.12f), Wood);
        Box(mesh, "Grip", new Vector3(0f, -0.04f, -0.01f), new Vector3(0.034f, 0.09f, 0.045f), Wood, new Vector3(-20f, 0f, 0f));
        Box(mesh, "Stock", new Vector3(0f, 0.0f, -0.18f), new Vector3(0.045f, 0.08f, 0.24f), Wood, new Vector3(6f, 0f, 0f));
        return Ends(mesh, new Vector3(0f, 0.05f, 0.55f), new Vector3(0.03f, 0.05f, 0.08f));
    }

    public static Gun Grenade(Transform mesh)
    {
        Part(mesh, "Body", Primitives.Sphere, new Vector3(0f, 0.02f, 0.04f), new Vector3(0.07f, 0.08f, 0.07f), Olive);
        Box(mesh, "Lever", new Vector3(0.02f, 0.06f, 0.04f), new Vector3(0.012f, 0.05f, 0.02f), Steel);
        Part(mesh, "Pin", Primitives.Cylinder, new Vector3(-0.02f, 0.065f, 0.04f), new Vector3(0.025f, 0.004f, 0.025f), Brass, new Vector3(0f, 0f, 90f));
        // There is no barrel here: the muzzle is a point ahead of the body, and the port is the
        // body's own centre.
        return Ends(mesh, new Vector3(0f, 0.02f, 0.1f), new Vector3(0f, 0.02f, 0.04f));
    }

    /// <summary>The first-person arms: sleeved forearms reaching in from below the view to the grip and, for long guns, the fore end.</summary>
    public static void Arms(Transform mesh, float foreZ)
    {
        Box(mesh, "RightForearm", new Vector3(0.05f, -0.12f, -0.14f), new Vector3(0.07f, 0.07f, 0.3f), Sleeve, new Vector3(-20f, -12f, 0f));
        Box(mesh, "RightHand", new Vector3(0.005f, -0.04f, 0f), new Vector3(0.05f, 0.06f, 0.07f), Glove);
        Box(mesh, "RightWrist", new Vector3(0.025f, -0.075f, -0.05f), new Vector3(0.05f, 0.04f, 0.04f), Skin);
        // foreZ is where the left hand holds the gun along z; zero or less leaves only the right
        // arm.
        if (foreZ > 0f)
        {
            // The forearm is 0.32 long and centred 0.16 behind the hand, so before its turn it
            // ends level with the hand's centre, whatever foreZ is.
            Box(mesh, "LeftForearm", new Vector3(-0.1f, -0.1f, foreZ - 0.16f), new Vector3(0.07f, 0.07f, 0.32f), Sleeve, new Vector3(-12f, 25f, 0f));
            Box(mesh, "LeftHand", new Vector3(-0.02f, -0.01f, foreZ), new Vector3(0.06f, 0.05f, 0.07f), Glove);
        }
    }

    private static Gun Ends(Transform mesh, Vector3 muzzle, Vector3 port)
    {
        var muzzlePoint = new GameObject("Muzzle");
        // Both points hang on the mesh, so they follow it when a clip such as the recoil moves it.
        muzzlePoint.Transform.SetParent(mesh, worldPositionStays: false);
        muzzlePoint.Transform.LocalPosition = muzzle;
        var flash = Part(muzzlePoint.Transform, "MuzzleFlash", Primitives.Sphere, Vector3.Zero, new Vector3(0.08f, 0.08f, 0.16f), Flash, glow: true);
        // Starts hidden, so whatever shows the flash must activate this object.
        flash.SetActive(false);
        var portPoint = new GameObject("ShellPort");
        portPoint.Transform.SetParent(mesh, worldPositionStays: false);
        portPoint.Transform.LocalPosition = port;
        return new Gun(flash.Transform, portPoint.Transform);
    }
}
