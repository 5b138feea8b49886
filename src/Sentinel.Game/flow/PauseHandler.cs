using Sentinel.Engine.Core;
using Sentinel.Game.State;

namespace Sentinel.Game.Flow;

/// <summary>The pause dialogue's Resume, Home and Restart buttons.</summary>
public sealed class PauseHandler : Component
{
    public delegate void RestartPressed();

    public delegate void GameControlsRequest(GameObject dialogue);

    public static event RestartPressed? OnRestartPressed;

    /// <summary>Resume: the hub shows the level's controls again (and hides this dialogue).</summary>
    public static event GameControlsRequest? ShowGameControls;

    public void ResumeClicked()
    {
        Time.TimeScale = 1f;
        SoundManager.instance?.PlayButtonClickSound();
        GameObject.SetActive(false);
        ShowGameControls?.Invoke(GameObject);
    }

    public void HomeClicked() => LevelExit.GoHome();

    public void RestartClicked()
    {
        LevelExit.PrepareRestart();
        OnRestartPressed?.Invoke();
    }
}
