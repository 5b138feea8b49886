using Sentinel.Engine.Input;

namespace Sentinel.Bench.Levels;

/// <summary>
/// Fights on foot where the level put the robot: a punch and a kick every two thirds of a second,
/// a rocket every five seconds, turning a little now and then to face the next one.
/// </summary>
internal sealed class BrawlPilot : IPilot
{
    public IReadOnlyList<Key> Keys { get; } = [Key.J, Key.K, Key.Q, Key.Right];

    public void Play(InputState input, int frame)
    {
        Tap(input, Key.J, frame, 40, 0);
        Tap(input, Key.K, frame, 40, 20);
        Tap(input, Key.Q, frame, 300, 150);
        if (frame % 180 == 90)
        {
            input.PressKey(Key.Right);
        }
        else if (frame % 180 == 110)
        {
            input.ReleaseKey(Key.Right);
        }
    }

    public bool Succeeded(LevelRun run, out string why)
    {
        why = $"robot flying: {run.RobotFlying}";
        return !run.RobotFlying;
    }

    private static void Tap(InputState input, Key key, int frame, int period, int phase)
    {
        if (frame % period == phase)
        {
            input.PressKey(key);
        }
        else if (frame % period == phase + 3)
        {
            input.ReleaseKey(key);
        }
    }
}
