using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Math;
using Sentinel.Engine.Physics;

namespace Sentinel.Game.Hero;

// What the robot meets as it moves: walls it slides along, low rims it steps onto, the town's edge.
// Sphere casts from inside the capsule look ahead along the move. A wall takes the move's into-wall
// part away before the step, so the body never presses into it: a contact that is not pushed has no
// friction to stop the robot or spin it round.
public sealed partial class HeroCtrl
{
    /// <summary>Highest rim (a kerb, a fountain's edge) the robot steps onto on foot, metres above its feet.</summary>
    public float stepHeight = 0.65f;

    /// <summary>Speed at which the robot rises onto a rim it steps up (m/s).</summary>
    public float stepUpSpeed = 5f;

    /// <summary>Half the side of the square the robot stays inside, centred on the world's origin; 0 leaves it free.</summary>
    public float edgeHalfExtent;

    /// <summary>Width of the band inside the edge over which outward speed fades to nothing (m).</summary>
    public float edgeSoftness = 25f;

    // The casts' spheres are this much thinner than the capsule, so they start clear of a wall it touches.
    private const float Skin = 0.05f;

    // A robot pushed past the edge drifts back in at this speed (m/s), easing in over the last metre or so.
    private const float EdgeReturnSpeed = 3f;
    private const float EdgeReturnRate = 5f;

    // How far a wall stays from the capsule it stops (m).
    private const float WallGap = 0.01f;

    // A wall this near ahead (m), or met within this time at 1 m/s (s), leaves no stride towards it.
    private const float TouchGap = 0.05f;
    private const float TouchTime = 0.15f;

    private float ProbeRadius => MathF.Max((_capsule?.Radius ?? 0.45f) - Skin, 0.05f);

    private float CapsuleHeight => _capsule?.Height ?? 2.4f;

    /// <summary>The feet (bottom of the capsule) at the body's own pose, not the drawn one.</summary>
    private Vector3 Feet()
    {
        var feet = Transform.Position;
        if (_body is not null)
        {
            feet += _body.Position - Transform.Position;
        }
        if (_capsule is not null)
        {
            feet += Vector3.Transform(_capsule.Center - new Vector3(0f, CapsuleHeight * 0.5f, 0f), Transform.Rotation);
        }
        return feet;
    }

    /// <summary>
    /// The horizontal move left once the walls ahead have had their say: it closes in on a wall no
    /// further than a hair's breadth within <paramref name="dt"/>, and its into-wall part beyond that
    /// is taken away. On foot, what lies below <see cref="stepHeight"/> is no wall (the robot steps onto it).
    /// </summary>
    private Vector3 Slide(Vector3 feet, Vector3 move, float dt, bool onFoot, float keep = WallGap)
    {
        var first = Vector3.Zero;
        for (var pass = 0; pass < 2; pass++)
        {
            var speed = move.Length();
            if (speed < 1e-4f || !NearestWall(feet, move / speed, speed * dt, onFoot, out var normal, out var gap))
            {
                return move;
            }
            var into = -Vector3.Dot(move, normal);
            var allowed = MathF.Max(gap - keep, 0f) / dt;
            if (into <= allowed)
            {
                return move;
            }
            move += normal * (into - allowed);
            if (pass == 0)
            {
                first = normal;
            }
            else if (Vector3.Dot(move, first) < -allowed)
            {
                // A corner: sliding off one wall leads into the other.
                return Vector3.Zero;
            }
        }
        return move;
    }

    // Three spheres stacked up the capsule, from the step height (on foot) or the feet (in flight) to
    // the top; the nearest wall's flat normal and the capsule's gap to it along that normal.
    private bool NearestWall(Vector3 feet, Vector3 direction, float travel, bool onFoot, out Vector3 normal, out float gap)
    {
        normal = Vector3.Zero;
        gap = float.PositiveInfinity;
        var radius = ProbeRadius;
        var low = (onFoot ? stepHeight : Skin) + radius;
        var high = MathF.Max(CapsuleHeight - radius - Skin, low);
        // Cast far enough that a wall met at a slant, which the thicker capsule reaches first, is found.
        var length = travel + 2f * radius;
        for (var i = 0; i < 3; i++)
        {
            var centre = feet + Vector3.UnitY * Mathf.Lerp(low, high, i * 0.5f);
            if (Physics.SphereCast(centre, radius, direction, out var hit, length, groundLayers) && Flat(hit.Normal) is { } flat)
            {
                var approach = -Vector3.Dot(direction, flat);
                var clearance = hit.Distance * approach - Skin;
                if (approach > 1e-3f && clearance < gap)
                {
                    gap = clearance;
                    normal = flat;
                }
            }
        }
        return gap < float.PositiveInfinity;
    }

    /// <summary>
    /// The rise speed that puts the feet on a rim ahead by the time the robot reaches it, or 0 when
    /// there is none within reach (or it is higher than <see cref="stepHeight"/>).
    /// </summary>
    private float StepUp(Vector3 feet, Vector3 move, float dt)
    {
        var speed = move.Length();
        if (speed < 1e-3f || stepHeight <= 0f)
        {
            return 0f;
        }
        var direction = move / speed;
        var radius = ProbeRadius;
        var ahead = Skin + speed * (dt + stepHeight / MathF.Max(stepUpSpeed, 0.1f));
        if (!Physics.SphereCast(feet + Vector3.UnitY * (Skin + radius), radius, direction, out var face, ahead, groundLayers))
        {
            return 0f;
        }
        var above = new Vector3(face.Point.X, feet.Y + stepHeight + Skin, face.Point.Z) + direction * Skin * 2f;
        if (!Physics.Raycast(above, -Vector3.UnitY, out var top, stepHeight + Skin, groundLayers))
        {
            return 0f;
        }
        var rise = top.Point.Y - feet.Y;
        if (rise <= Skin * 0.5f || rise > stepHeight)
        {
            return 0f;
        }
        // Rise so the feet clear the rim as the capsule's front reaches it, no slower than stepUpSpeed
        // and never past the rim's top within the step.
        var timeToRim = MathF.Max(face.Distance - Skin, 0f) / speed;
        var wanted = MathF.Max(stepUpSpeed, rise / MathF.Max(timeToRim, dt));
        return MathF.Min(wanted, MathF.Min(2f * stepUpSpeed, rise / dt));
    }

    /// <summary>Slides a velocity the controller does not set itself (a jump, a glide) along the walls and the edge.</summary>
    private void SlideBody(Vector3 feet, Vector3 velocity, float dt)
    {
        var flat = velocity with { Y = 0f };
        var slid = KeepInside(feet, Slide(feet, flat, dt, onFoot: false), edgeSoftness);
        if (slid != flat)
        {
            _body!.Velocity = slid with { Y = velocity.Y };
        }
    }

    /// <summary>How much of a stride along the robot's facing a wall right in front of it, or the edge, leaves (1 free, 0 blocked).</summary>
    private float FreeShare(Vector3 feet, float sign)
    {
        if (sign == 0f)
        {
            return 1f;
        }
        var facing = Flat(Transform.Forward) ?? Vector3.UnitZ;
        return KeepInside(feet, Slide(feet, facing * sign, TouchTime, onFoot: true, TouchGap), edgeSoftness).Length();
    }

    /// <summary>
    /// The horizontal velocity with its outward part faded over <paramref name="softness"/> metres
    /// inside the edge and turned back beyond it.
    /// </summary>
    private Vector3 KeepInside(Vector3 feet, Vector3 velocity, float softness)
    {
        if (edgeHalfExtent <= 0f)
        {
            return velocity;
        }
        return new Vector3(
            EdgeAxis(feet.X, velocity.X, softness),
            velocity.Y,
            EdgeAxis(feet.Z, velocity.Z, softness));
    }

    private float EdgeAxis(float position, float speed, float softness)
    {
        var outward = MathF.Sign(position);
        var room = edgeHalfExtent - MathF.Abs(position);
        if (room < 0f)
        {
            // Beyond the edge: an inward speed is kept, and never slower than the drift back in.
            return outward * MathF.Min(speed * outward, -MathF.Min(EdgeReturnSpeed, -room * EdgeReturnRate));
        }
        return speed * outward > 0f ? speed * Mathf.Clamp01(room / MathF.Max(softness, 0.01f)) : speed;
    }

    private static Vector3? Flat(Vector3 v)
    {
        var flat = v with { Y = 0f };
        var length = flat.Length();
        return length < 0.2f ? null : flat / length;
    }
}
