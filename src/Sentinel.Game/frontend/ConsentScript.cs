using Sentinel.Engine.Core;
using Sentinel.Engine.Storage;
using Sentinel.Game.Kits.Ads;
using Sentinel.Game.Kits.Browser;
using Sentinel.Game.State;

namespace Sentinel.Game.Frontend;

/// <summary>
/// Asks once for consent to personalised advertising and starts the ads service. The answer itself
/// is remembered, so every later start skips the dialogue and starts the service as the player chose.
/// </summary>
public sealed class ConsentScript : Component
{
    public GameObject? dilog;
    public string TermConditionsLink = "";

    /// <summary>True once the player has answered, now or on an earlier start.</summary>
    public bool IsAnswered => Prefs.GetInt(MyPlayerPrefs.ConsentAccepted) != 0;

    /// <summary>Only a stored yes counts as consent; any other answer runs the service unpersonalised.</summary>
    public static bool IsConsentGiven => Prefs.GetInt(MyPlayerPrefs.ConsentAccepted) == MyPlayerPrefs.ConsentGiven;

    protected override void Start()
    {
        if (IsAnswered)
        {
            InitilizedSDKs(IsConsentGiven);
            dilog?.SetActive(false);
        }
        else
        {
            dilog?.SetActive(true);
        }
    }

    public void Yes() => Answer(true);

    public void No() => Answer(false);

    public void openPrivacyPolicy()
    {
        SoundManager.instance?.PlayButtonClickSound();
        WebLinks.Open(LinkNames.PrivacyPolicy);
    }

    public void openTermPolicy()
    {
        SoundManager.instance?.PlayButtonClickSound();
        Browser.Open(TermConditionsLink);
    }

    public void InitilizedSDKs(bool consent) => HouseAds.Initialize(consent);

    private void Answer(bool consent)
    {
        SoundManager.instance?.PlayButtonClickSound();
        Prefs.SetInt(MyPlayerPrefs.ConsentAccepted, consent ? MyPlayerPrefs.ConsentGiven : MyPlayerPrefs.ConsentRefused);
        InitilizedSDKs(consent);
        dilog?.SetActive(false);
    }
}
