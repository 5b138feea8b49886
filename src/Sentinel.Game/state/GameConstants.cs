namespace Sentinel.Game.State;

/// <summary>
/// The game-wide state: it lives as long as the process, survives every scene load and takes its
/// initial values only at application start. Each writer clears the flags it owns.
/// </summary>
public static class GameConstants
{
    /// <summary>Number of ordinary levels; higher level numbers are the contract levels.</summary>
    public const int TotalLevels = 10;

    /// <summary>Level number (from 1) of the level being played or about to be played.</summary>
    public static int currentLevel;

    /// <summary>When the play scene loads, compose gameplay for <see cref="currentLevel"/>.</summary>
    public static bool PlayLevel;

    /// <summary>When the play scene loads, show the level selection.</summary>
    public static bool TakeToSs;

    /// <summary>When the play scene loads, show the main menu even if <see cref="PlayLevel"/> is set.</summary>
    public static bool takeToMm;

    /// <summary>A level was opened by a rewarded video; only Next reads it, to clear it.</summary>
    public static bool isWatchVideoLevel;

    /// <summary>The running level has been won: no second win and no loss after it.</summary>
    public static bool levelComplete;

    /// <summary>The running level has been lost: no second loss and no win after it.</summary>
    public static bool levelFailed;

    /// <summary>0 the mission timer ran out, 1 the robot's health ran out.</summary>
    public static int reasonOfFailure;

    /// <summary>The low-health warning beep is running.</summary>
    public static bool isShowingWarning;

    /// <summary>Set by the robot selection's watch-video button; nothing reads it.</summary>
    public static bool addCoins;

    public static bool isFlying;

    /// <summary>The level has switched to first-person shooting mode.</summary>
    public static bool isFps;

    /// <summary>First-person movement comes from the on-screen joystick; never changed.</summary>
    public static bool isJoystick = true;

    /// <summary>The hero robot's health, handed to the first-person player when it takes over.</summary>
    public static float hitPointsLeft;

    /// <summary>Moment of this application start (date-time ticks, UTC).</summary>
    public static long gameStartTime;

    /// <summary>Time accumulated toward the next daily reward.</summary>
    public static TimeSpan difference;

    /// <summary>The start moment of this run has been taken.</summary>
    public static bool updateTimeSpan;
}
