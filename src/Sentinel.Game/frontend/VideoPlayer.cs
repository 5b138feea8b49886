using Sentinel.Engine.Core;
using Sentinel.Engine.Input;

namespace Sentinel.Game.Frontend;

/// <summary>
/// Plays a splash "video": an animation drawn by code, registered under the video's file name,
/// that runs for its length in real time on black. In touch-to-cancel mode any key, click or
/// touch ends it. Content animates its children from <see cref="Progress"/>.
/// </summary>
public sealed class VideoPlayer : Component
{
    public float length = 3f;
    public bool cancelOnInput = true;

    private float _elapsed;

    public string? VideoName { get; private set; }

    public bool IsPlaying { get; private set; }

    /// <summary>How far the video has run, 0 to 1.</summary>
    public float Progress => length <= 0f ? 1f : Math.Clamp(_elapsed / length, 0f, 1f);

    public void Play(string videoName)
    {
        VideoName = videoName;
        _elapsed = 0f;
        IsPlaying = true;
        GameObject.SetActive(true);
    }

    protected override void Update()
    {
        if (!IsPlaying)
        {
            return;
        }
        _elapsed += Time.UnscaledDeltaTime;
        if (_elapsed >= length || (cancelOnInput && (Input.AnyKeyDown || Input.GetMouseButtonDown(MouseButton.Left) || TouchBegan())))
        {
            IsPlaying = false;
            GameObject.SetActive(false);
        }
    }

    private static bool TouchBegan()
    {
        var pointers = Input.Pointers;
        for (var i = 0; i < pointers.Count; i++)
        {
            if (pointers[i].Phase == PointerPhase.Began)
            {
                return true;
            }
        }
        return false;
    }
}
