using System.Collections;
using Sentinel.Engine.Core;
using Sentinel.Engine.Input;
using Sentinel.Engine.UI;
using Sentinel.Game.Kits.Ads;
using Sentinel.Game.State;

namespace Sentinel.Game.Frontend;

/// <summary>
/// The main menu: Play opens the level selection, Settings and About their dialogues. Escape (the
/// back key, or the pad's B) held on the bare menu asks to confirm leaving the game, at most once per second.
/// </summary>
public sealed class MainMenuHandler : Component
{
    private static readonly WaitForSeconds _exitRepeat = new(1f);

    public GameObject? aboutUsDialogue;
    public GameObject? settingsDialogue;
    public GameObject? levelSelection;
    public GameObject? levelSelectionCam;
    public GameObject? iconAdHolder;

    private bool once;

    // The press that brought the menu back (Back on another screen) must not also ask to leave.
    private bool _backHeldOnEnable;

    protected override void Start() => SoundManager.instance?.SetMainMenuMusic(true);

    protected override void OnEnable()
    {
        _backHeldOnEnable = true;
        if (iconAdHolder is not null)
        {
            IconAds.Show(iconAdHolder);
        }
    }

    protected override void OnDisable()
    {
        if (iconAdHolder is not null)
        {
            IconAds.Destroy(iconAdHolder);
        }
    }

    protected override void Update()
    {
        var back = Input.GetKey(Key.Escape) || BackButton.HeldOnAnyPad();
        _backHeldOnEnable &= back;
        if (back && !_backHeldOnEnable && !once && !DialogueOpen())
        {
            once = true;
            AdsUtility.showExitAd();
            StartRoutine(nameof(EnableExitAd));
        }
    }

    public void PlayButtonClicked()
    {
        SoundManager.instance?.PlayButtonClickSound();
        SoundManager.instance?.SetMainMenuMusic(false);
        SoundManager.instance?.SetSelectionScreenMusic(true);
        if (iconAdHolder is not null)
        {
            IconAds.Destroy(iconAdHolder);
        }
        levelSelection?.SetActive(true);
        levelSelectionCam?.SetActive(true);
        GameObject.SetActive(false);
    }

    public void SettingsClicked()
    {
        SoundManager.instance?.PlayButtonClickSound();
        settingsDialogue?.SetActive(true);
    }

    public void AboutUsClicked()
    {
        SoundManager.instance?.PlayButtonClickSound();
        aboutUsDialogue?.SetActive(true);
    }

    private IEnumerator EnableExitAd()
    {
        yield return _exitRepeat;
        once = false;
    }

    // Escape closes an open dialogue first (its own back button); only the bare menu asks to leave.
    private bool DialogueOpen() => HouseAds.IsExitConfirmationOpen || GetComponentInChildren<ModalDialog>() is not null;
}
