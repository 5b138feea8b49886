using Sentinel.Engine.Core;
using Sentinel.Engine.Storage;
using Sentinel.Game.Kits.Browser;
using Sentinel.Engine.UI;
using Sentinel.Game.State;

namespace Sentinel.Game.Frontend;

/// <summary>The settings dialogue: music and effects sliders, the store rating, and back to the menu.</summary>
public sealed class SettingsHandler : Component
{
    public Slider? musicSlider;
    public Slider? soundSlider;

    protected override void Start()
    {
        var sound = SoundManager.instance;
        if (sound is not null)
        {
            musicSlider?.SetValueWithoutNotify(sound.musicValue);
            soundSlider?.SetValueWithoutNotify(sound.soundValue);
        }
    }

    public void MusicSliderValueChanged(float value) => SoundManager.instance?.musicValueChanged(value);

    public void SoundSliderValueChanged(float value) => SoundManager.instance?.soundValueChanged(value);

    public void RateUsClicked()
    {
        SoundManager.instance?.PlayButtonClickSound();
        Prefs.SetInt(MyPlayerPrefs.RateUs, 1);
        WebLinks.Open(LinkNames.StorePage);
    }

    public void BackButtonClicked()
    {
        SoundManager.instance?.PlayButtonClickSound();
        SceneManager.LoadScene(StartupFlow.PlayScene);
    }
}
