using Sentinel.Engine.Input;

namespace Sentinel.Bench.Levels;

/// <summary>
/// Takes off, climbs for four seconds, clear of the roofs, then holds forward, turning right for a
/// second in every four. Flight follows the camera, which looks a little down, so a short climb
/// every two seconds holds the height and keeps the robot off the street's pick-up spot.
/// </summary>
internal sealed class FlightPilot : IPilot
{
    public IReadOnlyList<Key> Keys { get; } = [Key.F, Key.R, Key.W, Key.Right];

    public void Play(InputState input, int frame)
    {
        switch (frame)
        {
            case 1:
                input.PressKey(Key.F);
                break;
            case 2:
                input.ReleaseKey(Key.F);
                break;
            case 20:
                input.PressKey(Key.R);
                break;
            case 260:
                input.ReleaseKey(Key.R);
                input.PressKey(Key.W);
                break;
        }
        if (frame > 260 && frame % 120 == 0)
        {
            input.PressKey(Key.R);
        }
        else if (frame > 260 && frame % 120 == 30)
        {
            input.ReleaseKey(Key.R);
        }
        if (frame > 260 && frame % 240 == 0)
        {
            input.PressKey(Key.Right);
        }
        else if (frame > 260 && frame % 240 == 60)
        {
            input.ReleaseKey(Key.Right);
        }
    }

    public bool Succeeded(LevelRun run, out string why)
    {
        why = $"robot flying: {run.RobotFlying}, flown {run.Travelled:F0} m";
        return run.RobotFlying && run.Travelled > 30f;
    }
}
