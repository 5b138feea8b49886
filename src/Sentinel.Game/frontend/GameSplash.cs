using System.Collections;
using Sentinel.Engine.Core;

namespace Sentinel.Game.Frontend;

/// <summary>An alternative splash: plays <see cref="videoName"/> (when set) with touch-to-cancel, then loads <see cref="sceneName"/> at once.</summary>
public sealed class GameSplash : Component
{
    public string videoName = "";
    public string sceneName = "";
    public VideoPlayer? player;

    protected override void Start()
    {
        if (!string.IsNullOrEmpty(videoName))
        {
            StartRoutine(PlayThenLoad());
        }
    }

    private IEnumerator PlayThenLoad()
    {
        if (player is not null)
        {
            player.Play(videoName);
            yield return new WaitWhile(() => player.IsPlaying);
        }
        SceneManager.LoadScene(sceneName);
    }
}
