namespace Sentinel.Engine.Input;

internal static class DeadZone
{
    /// <summary>Zeroes values inside the zone and rescales the rest, so output starts at 0 at the edge of the zone.</summary>
    public static float Apply(float value, float zone)
    {
        zone = float.IsNaN(zone) ? 0f : float.Clamp(zone, 0f, 0.99f);
        var magnitude = MathF.Abs(value);
        if (!(magnitude > zone))
        {
            return 0f;
        }
        return MathF.CopySign(MathF.Min((magnitude - zone) / (1f - zone), 1f), value);
    }
}
