using Sentinel.Engine.Core;
using Sentinel.Game.State;

namespace Sentinel.Game.Frontend;

/// <summary>
/// Ends the start-up: once the consent is answered and the loading fade is over, loads the play
/// scene, composing the level asked for on the command line when there is one.
/// </summary>
public sealed class StartupFlow : Component
{
    public const string PlayScene = "GamePlay";

    public ConsentScript? consent;
    public LoadingHandler? loading;

    private bool _leaving;

    /// <summary>The level the program was asked to start directly (counted from 1), taken once.</summary>
    public static int? RequestedLevel { get; set; }

    protected override void Update()
    {
        if (_leaving || consent is { IsAnswered: false } || loading is { IsDone: false })
        {
            return;
        }
        _leaving = true;
        if (RequestedLevel is { } level)
        {
            RequestedLevel = null;
            GameConstants.currentLevel = level;
            GameConstants.PlayLevel = true;
            Log.Info($"Starting level {level} from the command line");
        }
        SceneManager.LoadSceneAsync(PlayScene);
    }
}
