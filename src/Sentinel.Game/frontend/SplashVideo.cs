using System.Collections;
using Sentinel.Engine.Core;

namespace Sentinel.Game.Frontend;

/// <summary>The splash scene: plays the splash video (a key or click cancels it), then loads the next scene behind a loading screen.</summary>
public sealed class SplashVideo : Component
{
    public const string VideoName = "Brisk.mp4";

    private static readonly WaitForSeconds _beforeLoad = new(0.1f);

    public string sceneToLoad = "";
    public GameObject? loadingScreen;
    public VideoPlayer? player;

    protected override void Start() => StartRoutine(PlayThenLoad());

    private IEnumerator PlayThenLoad()
    {
        if (player is not null)
        {
            player.Play(VideoName);
            yield return new WaitWhile(() => player.IsPlaying);
        }
        StartRoutine(nameof(SceneLoad));
    }

    private IEnumerator SceneLoad()
    {
        yield return _beforeLoad;
        loadingScreen?.SetActive(true);
        SceneManager.LoadSceneAsync(sceneToLoad);
    }
}
