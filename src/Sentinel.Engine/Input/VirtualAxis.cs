/*
 * Turns held keys, a gamepad stick, external feeds and mouse movement into one axis value. Update
 * moves the stored key value once per frame; Smoothed reads that value, while Raw takes the keys'
 * immediate target, and both finish in Combine. Feeds stay in force between frames until they are
 * replaced or cleared, with one entry per source object.
 */
using Sentinel.Engine.Math;

namespace Sentinel.Engine.Input;

/// <summary>The runtime side of one named axis: the ramped key value and the external feeds.</summary>
internal sealed class VirtualAxis(AxisDefinition definition)
{
    private readonly Key[] _positive = [.. definition.Positive];
    private readonly Key[] _negative = [.. definition.Negative];
    private readonly List<Feed> _feeds = [];
    private float _keyValue;

    public void Update(InputState input, float deltaTime)
    {
        var target = KeyTarget(input);
        // Opposite keys held together cancel to 0, so they decay by Gravity just as released keys
        // do.
        if (target == 0f)
        {
            _keyValue = Mathf.MoveTowards(_keyValue, 0f, MathF.Max(definition.Gravity, 0f) * deltaTime);
            return;
        }
        // On a reversal the ramp restarts from 0: at -0.6 with target 1, Sensitivity 3 and a 0.1 s
        // frame, the value becomes 0.3, not -0.3.
        if (_keyValue * target < 0f)
        {
            _keyValue = 0f;
        }
        _keyValue = Mathf.MoveTowards(_keyValue, target, MathF.Max(definition.Sensitivity, 0f) * deltaTime);
    }

    public float Raw(InputState input) => Combine(input, KeyTarget(input));

    public float Smoothed(InputState input) => Combine(input, _keyValue);

    public void SetFeed(object source, float value)
    {
        // Clamp lets NaN through because both its comparisons fail, so one bad feed would spoil
        // the whole sum.
        value = float.IsNaN(value) ? 0f : value;
        var index = IndexOf(source);
        if (index >= 0)
        {
            _feeds[index] = new Feed(source, value);
        }
        else
        {
            _feeds.Add(new Feed(source, value));
        }
    }

    public void ClearFeed(object source)
    {
        var index = IndexOf(source);
        if (index >= 0)
        {
            _feeds.RemoveAt(index);
        }
    }

    private float Combine(InputState input, float keys)
    {
        var sum = keys + Stick(input);
        foreach (var feed in _feeds)
        {
            sum += feed.Value;
        }
        // Mouse movement is a per-frame amount added after the clamp, so the result can go beyond
        // ±1.
        return Mathf.Clamp(sum, -1f, 1f) + MouseMovement(input);
    }

    private float Stick(InputState input)
    {
        if (definition.Stick is not { } axis)
        {
            return 0f;
        }
        var value = DeadZone.Apply(input.GetStrongestDeflection(axis), definition.DeadZone);
        return definition.InvertStick ? -value : value;
    }

    private float MouseMovement(InputState input) => definition.Mouse switch
    {
        MouseAxis.X => input.MouseDelta.X * definition.MouseScale,
        MouseAxis.Y => input.MouseDelta.Y * definition.MouseScale,
        MouseAxis.Wheel => input.WheelDelta * definition.MouseScale,
        _ => 0f,
    };

    private float KeyTarget(InputState input) => (AnyHeld(input, _positive) ? 1f : 0f) - (AnyHeld(input, _negative) ? 1f : 0f);

    private static bool AnyHeld(InputState input, Key[] keys)
    {
        foreach (var key in keys)
        {
            if (input.GetKey(key))
            {
                return true;
            }
        }
        return false;
    }

    private int IndexOf(object source)
    {
        for (var i = 0; i < _feeds.Count; i++)
        {
            // Sources match by identity, not equality, so clearing a feed needs the same object
            // that set it.
            if (ReferenceEquals(_feeds[i].Source, source))
            {
                return i;
            }
        }
        return -1;
    }

    private readonly record struct Feed(object Source, float Value);
}
