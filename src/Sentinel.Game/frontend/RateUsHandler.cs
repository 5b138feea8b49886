using Sentinel.Engine.Core;
using Sentinel.Engine.Storage;
using Sentinel.Game.Kits.Browser;
using Sentinel.Game.State;

namespace Sentinel.Game.Frontend;

/// <summary>The rating panel's buttons; <see cref="RateUsDialogHandler"/> decides when the panel shows.</summary>
public sealed class RateUsHandler : Component
{
    public void RateUsClicked()
    {
        SoundManager.instance?.PlayButtonClickSound();
        Prefs.SetInt(MyPlayerPrefs.RateUs, 1);
        Prefs.SetInt(MyPlayerPrefs.ShouldShowRateUsDialog, 1);
        // Rating means going to the store page; without it the button would claim a rating nobody gave.
        WebLinks.Open(LinkNames.StorePage);
        GameObject.SetActive(false);
    }

    public void NotNowClicked()
    {
        SoundManager.instance?.PlayButtonClickSound();
        GameObject.SetActive(false);
    }

    public void NeverClicked()
    {
        SoundManager.instance?.PlayButtonClickSound();
        Prefs.SetInt(MyPlayerPrefs.RateUs, 1);
        // Never means never: the prompt that now shows every second menu must stop, as after a rating.
        Prefs.SetInt(MyPlayerPrefs.ShouldShowRateUsDialog, 1);
        GameObject.SetActive(false);
    }
}
