/*
 * Resets static state that outlives a host, so one test's level, flags or hub cannot reach the
 * next; GameTestHost calls Run first in its constructor, before it builds the host.
 */
using Sentinel.Game.Flow;
using Sentinel.Game.State;

namespace Sentinel.Game.Tests.Harness;

/// <summary>Puts the game-wide state back to its application-start values, as a fresh process would have it.</summary>
internal static class GameStateReset
{
    /// <summary>
    /// State added to GameConstants needs a line here, or it carries over between tests.
    /// </summary>
    public static void Run()
    {
        GameConstants.currentLevel = 0;
        GameConstants.PlayLevel = false;
        GameConstants.TakeToSs = false;
        GameConstants.takeToMm = false;
        GameConstants.isWatchVideoLevel = false;
        GameConstants.levelComplete = false;
        GameConstants.levelFailed = false;
        GameConstants.reasonOfFailure = 0;
        GameConstants.isShowingWarning = false;
        GameConstants.addCoins = false;
        GameConstants.isFlying = false;
        GameConstants.isFps = false;
        // The only flag here that starts as true.
        GameConstants.isJoystick = true;
        GameConstants.hitPointsLeft = 0f;
        GameConstants.gameStartTime = 0;
        GameConstants.difference = TimeSpan.Zero;
        GameConstants.updateTimeSpan = false;
        GamePlayManager.gsh = null;
    }
}
