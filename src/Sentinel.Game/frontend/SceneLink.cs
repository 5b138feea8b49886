using Sentinel.Engine.Core;
using Sentinel.Game.State;

namespace Sentinel.Game.Frontend;

/// <summary>Panel and scene switches that content wires to buttons next to a screen's own operation.</summary>
public sealed class SceneLink : Component
{
    public string sceneName = StartupFlow.PlayScene;
    public GameObject[] show = [];
    public GameObject[] hide = [];

    /// <summary>Plays the click cue when the link is the button's only action.</summary>
    public bool clickSound;

    /// <summary>Shows the <see cref="show"/> objects and hides the <see cref="hide"/> ones, in that order.</summary>
    public void SwitchPanels()
    {
        if (clickSound)
        {
            SoundManager.instance?.PlayButtonClickSound();
        }
        foreach (var target in show)
        {
            target.SetActive(true);
        }
        foreach (var target in hide)
        {
            target.SetActive(false);
        }
    }

    public void LoadScene() => SceneManager.LoadSceneAsync(sceneName);
}
