using Sentinel.Engine.Core;
using Sentinel.Game.State;

namespace Sentinel.Game.Flow;

/// <summary>The Next, Home and Restart buttons of the level-complete and level-failed dialogues.</summary>
public sealed class LevelEndHandler : Component
{
    public delegate void NextPressed();

    public delegate void RestartPressed();

    public static event NextPressed? OnNextPressed;

    public static event RestartPressed? OnRestartPressed;

    /// <summary>Back to the level selection, with the next level chosen (the last ordinary level stays).</summary>
    public void NextClicked()
    {
        Log.Info("1");
        SoundManager.instance?.PlayButtonClickSound();
        Time.TimeScale = 1f;
        if (!LevelFacts.Current.IsLastOrdinary)
        {
            GameConstants.currentLevel++;
        }
        GameConstants.isWatchVideoLevel = false;
        GameConstants.PlayLevel = false;
        GameConstants.takeToMm = true;
        GameConstants.TakeToSs = true;
        OnNextPressed?.Invoke();
    }

    public void HomeClicked() => LevelExit.GoHome();

    public void RestartClicked()
    {
        LevelExit.PrepareRestart();
        OnRestartPressed?.Invoke();
    }
}
