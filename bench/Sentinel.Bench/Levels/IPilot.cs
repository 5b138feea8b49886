using Sentinel.Engine.Input;

namespace Sentinel.Bench.Levels;

/// <summary>Plays the robot's keys a frame at a time once the level is in play.</summary>
internal interface IPilot
{
    /// <summary>Every key it may hold, let go of before a new run.</summary>
    IReadOnlyList<Key> Keys { get; }

    void Play(InputState input, int frame);

    /// <summary>Whether the robot did what the pilot asked, and why not.</summary>
    bool Succeeded(LevelRun run, out string why);
}
