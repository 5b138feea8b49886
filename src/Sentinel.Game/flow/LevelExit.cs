using Sentinel.Engine.Core;
using Sentinel.Game.Frontend;
using Sentinel.Game.State;

namespace Sentinel.Game.Flow;

/// <summary>The steps the pause and level-end dialogues share for leaving or replaying a level.</summary>
internal static class LevelExit
{
    /// <summary>Reloads the play scene at normal speed; the routing flags it left bring up the main menu.</summary>
    public static void GoHome()
    {
        Time.TimeScale = 1f;
        SoundManager.instance?.PlayButtonClickSound();
        SceneManager.LoadScene(StartupFlow.PlayScene);
    }

    /// <summary>Asks for the same level again at normal speed; the caller's event makes the hub reload.</summary>
    public static void PrepareRestart()
    {
        GameConstants.PlayLevel = true;
        Time.TimeScale = 1f;
        SoundManager.instance?.PlayButtonClickSound();
    }
}
