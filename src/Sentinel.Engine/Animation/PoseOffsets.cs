using System.Numerics;

namespace Sentinel.Engine.Animation;

/// <summary>The offset from rest of every bound bone, built up layer by layer before it is written to the bones.</summary>
internal sealed class PoseOffsets
{
    public Quaternion[] Rotations { get; private set; } = [];

    public Vector3[] Positions { get; private set; } = [];

    public Vector3[] Scales { get; private set; } = [];

    public void Reset(int count)
    {
        if (Rotations.Length < count)
        {
            var size = System.Math.Max(count, Rotations.Length * 2);
            Rotations = new Quaternion[size];
            Positions = new Vector3[size];
            Scales = new Vector3[size];
        }
        Array.Fill(Rotations, Quaternion.Identity, 0, count);
        Array.Fill(Positions, Vector3.Zero, 0, count);
        Array.Fill(Scales, Vector3.One, 0, count);
    }
}
