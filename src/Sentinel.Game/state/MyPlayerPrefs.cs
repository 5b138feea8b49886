namespace Sentinel.Game.State;

/// <summary>
/// Stored-settings keys. The shared ones are named after themselves; the literal keys of single
/// screens are listed here too so that every key the game stores has one spelling.
/// </summary>
public static class MyPlayerPrefs
{
    public const string musicValue = nameof(musicValue);
    public const string fxValue = nameof(fxValue);
    public const string LevelsUnlocked = nameof(LevelsUnlocked);
    public const string coins = nameof(coins);
    public const string healthPacks = nameof(healthPacks);
    public const string playingForTheFirstTime = nameof(playingForTheFirstTime);
    public const string robot1 = nameof(robot1);
    public const string robot2 = nameof(robot2);
    public const string robot3 = nameof(robot3);
    public const string robot4 = nameof(robot4);
    /// <summary>Card index up to which won contract levels have opened the contracts (each win opens the next).</summary>
    public const string ContractsUnlocked = nameof(ContractsUnlocked);

    public const string SkinKey = "korvathtexture";
    public const string ConsentAccepted = "ConsentAccepted";
    public const string SysString = "sysString";
    public const string Differnce = "differnce";
    public const string ShouldShowDialog = "ShouldShowDialog";
    public const string CurrentStatus = "CurrentStatus";
    public const string ShouldShowRateUsDialog = "ShouldShowRateUsDialog";
    public const string RateUs = "RateUs";
    public const string TutorialDone = "Tutorial_Done";

    // The desktop settings page: window, picture and controls.
    /// <summary>Window size in pixels; 0 keeps the default 1280×720.</summary>
    public const string WindowWidth = "windowWidth";
    public const string WindowHeight = "windowHeight";
    /// <summary>1 full screen, 0 windowed.</summary>
    public const string FullScreen = "fullScreen";
    /// <summary>1 waits for the display's refresh (the default), 0 draws as fast as it can.</summary>
    public const string VSync = "vSync";
    /// <summary>0 low, 1 medium, 2 high (the default): shadows, render scale and effects.</summary>
    public const string GraphicsQuality = "graphicsQuality";
    /// <summary>A float multiplying mouse look, 1 by default.</summary>
    public const string MouseSensitivity = "mouseSensitivity";
    /// <summary>1 inverts mouse look's vertical axis.</summary>
    public const string InvertMouse = "invertMouse";
    /// <summary>A weather's name ("Night", "Rainy"…) that every level starts in; unset, each picks at random.</summary>
    public const string Weather = "weather";
    /// <summary>1 (the default) shows the cut scenes' subtitles, 0 hides them.</summary>
    public const string Subtitles = "subtitles";
    /// <summary>Prefix of a rebound key: "key." + the operation's name holds the key's name.</summary>
    public const string KeyBindingPrefix = "key.";

    /// <summary>"ConsentAccepted" holds the answer: given, refused, or 0 while unanswered.</summary>
    public const int ConsentGiven = 1;
    public const int ConsentRefused = -1;

    public const float DefaultMusicValue = 0.4f;
    public const float DefaultFxValue = 0.8f;
    public const int DefaultHealthPacks = 1;
    public const int DefaultVSync = 1;
    public const int DefaultGraphicsQuality = 2;
    public const float DefaultMouseSensitivity = 1f;
    public const int DefaultSubtitles = 1;

    /// <summary>The ownership key of robot 1 to 4; robot 0 has none (always owned).</summary>
    public static string RobotKey(int robot) => robot switch
    {
        1 => robot1,
        2 => robot2,
        3 => robot3,
        4 => robot4,
        _ => throw new ArgumentOutOfRangeException(nameof(robot), robot, "Only robots 1 to 4 have an ownership key."),
    };
}
