using System.Globalization;
using Sentinel.Engine.Core;
using Sentinel.Engine.Storage;
using Sentinel.Engine.UI;
using Sentinel.Game.Kits.Browser;
using Sentinel.Game.State;

namespace Sentinel.Game.Frontend;

/// <summary>
/// The settings page: music and effects, the window (size, full screen, v-sync), the picture
/// quality, the mouse (sensitivity, invert), the store rating, and back to the menu. Every change
/// is stored at once under its key; the controls show the stored values whenever the page opens.
/// </summary>
public sealed class SettingsHandler : Component
{
    public Slider? musicSlider;
    public Slider? soundSlider;

    public Text? windowSizeText;
    public Toggle? fullScreenToggle;
    public Toggle? vSyncToggle;
    public Text? qualityText;
    public Slider? mouseSensitivitySlider;
    public Text? mouseSensitivityText;
    public Toggle? invertMouseToggle;
    public Toggle? subtitlesToggle;

    /// <summary>The window sizes offered, the default (1280×720, stored as 0) first.</summary>
    public (int Width, int Height)[] windowSizes = [(1280, 720), (1366, 768), (1600, 900), (1920, 1080), (2560, 1440)];

    /// <summary>The names of the picture qualities, low to high.</summary>
    public string[] qualityNames = ["Low", "Medium", "High"];

    protected override void Start()
    {
        var sound = SoundManager.instance;
        if (sound is not null)
        {
            musicSlider?.SetValueWithoutNotify(sound.musicValue);
            soundSlider?.SetValueWithoutNotify(sound.soundValue);
        }
    }

    protected override void OnEnable()
    {
        ShowWindowSize();
        fullScreenToggle?.SetIsOnWithoutNotify(Prefs.GetInt(MyPlayerPrefs.FullScreen) == 1);
        vSyncToggle?.SetIsOnWithoutNotify(Prefs.GetInt(MyPlayerPrefs.VSync, MyPlayerPrefs.DefaultVSync) == 1);
        ShowQuality();
        mouseSensitivitySlider?.SetValueWithoutNotify(Prefs.GetFloat(MyPlayerPrefs.MouseSensitivity, MyPlayerPrefs.DefaultMouseSensitivity));
        ShowMouseSensitivity();
        invertMouseToggle?.SetIsOnWithoutNotify(Prefs.GetInt(MyPlayerPrefs.InvertMouse) == 1);
        subtitlesToggle?.SetIsOnWithoutNotify(Prefs.GetInt(MyPlayerPrefs.Subtitles, MyPlayerPrefs.DefaultSubtitles) == 1);
    }

    public void MusicSliderValueChanged(float value) => SoundManager.instance?.musicValueChanged(value);

    public void SoundSliderValueChanged(float value) => SoundManager.instance?.soundValueChanged(value);

    /// <summary>The next (1) or previous (-1) window size, round the list.</summary>
    public void WindowSizeStepped(int step)
    {
        SoundManager.instance?.PlayButtonClickSound();
        if (windowSizes.Length == 0)
        {
            return;
        }
        var (width, height) = windowSizes[(WindowSizeIndex() + step % windowSizes.Length + windowSizes.Length) % windowSizes.Length];
        Prefs.SetInt(MyPlayerPrefs.WindowWidth, width);
        Prefs.SetInt(MyPlayerPrefs.WindowHeight, height);
        ShowWindowSize();
    }

    public void FullScreenChanged(bool on) => StoreSwitch(MyPlayerPrefs.FullScreen, on);

    public void VSyncChanged(bool on) => StoreSwitch(MyPlayerPrefs.VSync, on);

    /// <summary>A quality higher (1) or lower (-1), within low and high.</summary>
    public void GraphicsQualityStepped(int step)
    {
        SoundManager.instance?.PlayButtonClickSound();
        Prefs.SetInt(MyPlayerPrefs.GraphicsQuality, Math.Clamp(Quality() + step, 0, qualityNames.Length - 1));
        ShowQuality();
    }

    public void MouseSensitivityChanged(float value)
    {
        Prefs.SetFloat(MyPlayerPrefs.MouseSensitivity, value);
        ShowMouseSensitivity();
    }

    public void InvertMouseChanged(bool on) => StoreSwitch(MyPlayerPrefs.InvertMouse, on);

    public void SubtitlesChanged(bool on) => StoreSwitch(MyPlayerPrefs.Subtitles, on);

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

    private static void StoreSwitch(string key, bool on)
    {
        SoundManager.instance?.PlayButtonClickSound();
        Prefs.SetInt(key, on ? 1 : 0);
    }

    // A stored size that is not on the list (or 0, the default) shows as the first entry.
    private int WindowSizeIndex()
    {
        var stored = (Prefs.GetInt(MyPlayerPrefs.WindowWidth), Prefs.GetInt(MyPlayerPrefs.WindowHeight));
        return Math.Max(0, Array.IndexOf(windowSizes, stored));
    }

    private int Quality() =>
        Math.Clamp(Prefs.GetInt(MyPlayerPrefs.GraphicsQuality, MyPlayerPrefs.DefaultGraphicsQuality), 0, qualityNames.Length - 1);

    private void ShowWindowSize()
    {
        if (windowSizes.Length > 0)
        {
            var (width, height) = windowSizes[WindowSizeIndex()];
            windowSizeText?.Value = string.Create(CultureInfo.InvariantCulture, $"{width} × {height}");
        }
    }

    private void ShowQuality() => qualityText?.Value = qualityNames.Length == 0 ? "" : qualityNames[Quality()];

    private void ShowMouseSensitivity()
    {
        var value = mouseSensitivitySlider?.Value ?? Prefs.GetFloat(MyPlayerPrefs.MouseSensitivity, MyPlayerPrefs.DefaultMouseSensitivity);
        mouseSensitivityText?.Value = string.Create(CultureInfo.InvariantCulture, $"{value:0.0}×");
    }
}
