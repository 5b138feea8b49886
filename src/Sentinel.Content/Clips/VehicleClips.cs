/*
 * Builds one shared clip per kind of part, in which the named parts make a full turn in step: 0.5
 * seconds for wheels, 0.15 for rotors.
 */
using Sentinel.Content.Models;
using Sentinel.Engine.Animation;

namespace Sentinel.Content.Clips;

/// <summary>Clips of vehicle parts: the wheels rolling (about their x axis) and a drone's rotors spinning (about y).</summary>
public static class VehicleClips
{
    public const string WheelSpinName = "WheelSpin";
    public const string RotorSpinName = "RotorSpin";

    public static AnimationClip WheelSpin { get; } = Spin(WheelSpinName, 0.5f, CarModel.WheelNames, pitch: true);

    public static AnimationClip RotorSpin { get; } = Spin(RotorSpinName, 0.15f, ["Rotor0", "Rotor1", "Rotor2", "Rotor3"], pitch: false);

    private static AnimationClip Spin(string name, float secondsPerTurn, IEnumerable<string> parts, bool pitch)
    {
        var clip = new ClipBuilder(name, secondsPerTurn);
        foreach (var part in parts)
        {
            // T runs 0, 1/3, 2/3, 1 while the angle runs 0, 120, 240, 360 degrees; equal steps
            // with linear easing keep the speed constant, and the last pose matches the first.
            var keys = Enumerable.Range(0, 4).Select(i => (T: i / 3f, Degrees: 120f * i))
                .Select(k => pitch ? (k.T, k.Degrees, 0f, 0f) : (k.T, 0f, k.Degrees, 0f)).ToArray();
            clip.Rotate(part, Ease.Linear, keys);
        }
        return clip.Build();
    }
}
