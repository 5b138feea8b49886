namespace Sentinel.Engine.Core;

/// <summary>
/// The game's one source of chance. A window run draws from a fresh seed; a headless run and a test
/// seed it, so the same script plays the same fight every time.
/// </summary>
public static class GameRandom
{
    /// <summary>The seed headless runs start from.</summary>
    public const int HeadlessSeed = 1;

    public static Random Current { get; private set; } = new();

    public static void Seed(int seed) => Current = new Random(seed);
}
