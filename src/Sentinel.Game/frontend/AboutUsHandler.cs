/*
 * Handles the about dialogue's buttons: each plays the click sound, then either loads the play
 * scene or opens a page by its LinkNames entry.
 */
using Sentinel.Engine.Core;
using Sentinel.Game.Kits.Browser;
using Sentinel.Game.State;

namespace Sentinel.Game.Frontend;

/// <summary>The about dialogue: the maker's pages, and back to the menu.</summary>
public sealed class AboutUsHandler : Component
{
    public void BackButtonClicked()
    {
        SoundManager.instance?.PlayButtonClickSound();
        SceneManager.LoadSceneAsync(StartupFlow.PlayScene);
    }

    public void Fb() => OpenPage(LinkNames.Facebook);

    public void Yt() => OpenPage(LinkNames.YouTube);

    public void Tw() => OpenPage(LinkNames.Twitter);

    public void MoreAppsButton() => OpenPage(LinkNames.DeveloperPage);

    public void PrivacyPolicy() => OpenPage(LinkNames.PrivacyPolicy);

    /// <summary>
    /// Expects a LinkNames entry, not an address; without a SoundManager the page still opens,
    /// silently.
    /// </summary>
    private static void OpenPage(string name)
    {
        SoundManager.instance?.PlayButtonClickSound();
        WebLinks.Open(name);
    }
}
