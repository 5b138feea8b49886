using System.Collections;
using Sentinel.Engine.Core;
using Sentinel.Engine.UI;
using Sentinel.Game.Kits.Paths;
using Sentinel.Game.State;

namespace Sentinel.Game.Missions;

/// <summary>
/// The pattern every level's opening script follows: its cut-scene track on, timed steps (waits,
/// slow-motion beats, fades), then the hand-over that swaps the cut scene's actors and camera for
/// the gameplay objects, switches the track off and raises the script's own `ShowLevelObjective`.
/// The base owns the skip: it stops the steps and jumps to the end state at once.
/// </summary>
public abstract class MissionScript : Component
{
    public delegate void Subtitle(string? line);

    /// <summary>The line saying what the cut scene shows now; null when the cut scene is over.</summary>
    public static event Subtitle? OnSubtitle;

    public GameObject? cutSceneCam;

    /// <summary>The cut scene's lines, one per beat, read without sound at the bottom of the screen.</summary>
    public List<string> subtitles = [];

    private Routine? _steps;
    private bool _slowed;

    /// <summary>The script whose cut scene is playing; the skip button is offered only while there is one.</summary>
    public static MissionScript? Running { get; private set; }

    /// <summary>A script that plays no cut-scene track.</summary>
    protected const int NoTrack = 0;

    /// <summary>The sound manager's cut-scene track the script plays (1–4, 6–9), or <see cref="NoTrack"/>.</summary>
    protected abstract int Track { get; }

    /// <summary>Starts the cut scene: the track on, then the steps, then the hand-over.</summary>
    protected void Play(IEnumerator steps)
    {
        Running = this;
        SetTrack(true);
        _steps = StartRoutine(Run(steps));
    }

    /// <summary>
    /// Ends the cut scene now: the steps stop, the actors still walking their paths reach their
    /// ends, the time scale and the track are restored and the hand-over runs.
    /// </summary>
    public void Skip()
    {
        if (Running != this)
        {
            return;
        }
        StopRoutine(_steps);
        foreach (var mover in GetComponentsInChildren<WaypointMover>())
        {
            mover.Finish();
        }
        End();
    }

    /// <summary>The script's end state: the gameplay objects in, the cut scene out, and its `ShowLevelObjective` raised.</summary>
    protected abstract void HandOver();

    protected static WaitForSeconds Wait(float seconds) => new(seconds);

    /// <summary>Shows the line of beat <paramref name="beat"/>; a beat without a line shows none.</summary>
    protected void Say(int beat) => OnSubtitle?.Invoke(beat < subtitles.Count ? subtitles[beat] : null);

    /// <summary>A slow-motion beat: game time runs at <paramref name="scale"/> until <see cref="NormalSpeed"/>.</summary>
    protected void SlowDown(float scale)
    {
        _slowed = true;
        Time.TimeScale = scale;
    }

    protected void NormalSpeed()
    {
        if (_slowed)
        {
            _slowed = false;
            Time.TimeScale = 1f;
        }
    }

    protected void EndTrack() => SetTrack(false);

    /// <summary>
    /// The scripts' screen fade: the image shows from clear, darkens by <paramref name="amount"/>
    /// every <paramref name="delay"/> seconds to black, <paramref name="underBlack"/> does the swap,
    /// then it lightens the same way and hides.
    /// </summary>
    protected static IEnumerator Fade(Image image, float amount, float delay, Action underBlack)
    {
        var step = new WaitForSeconds(delay);
        image.GameObject.SetActive(true);
        var alpha = 0f;
        SetAlpha(image, alpha);
        while (alpha < 1f)
        {
            yield return step;
            alpha = Math.Min(1f, alpha + amount);
            SetAlpha(image, alpha);
        }
        underBlack();
        while (alpha > 0f)
        {
            yield return step;
            alpha = Math.Max(0f, alpha - amount);
            SetAlpha(image, alpha);
        }
        image.GameObject.SetActive(false);
    }

    protected override void OnDisable()
    {
        if (Running == this)
        {
            Running = null;
            OnSubtitle?.Invoke(null);
        }
    }

    private IEnumerator Run(IEnumerator steps)
    {
        yield return steps;
        End();
    }

    private void End()
    {
        Running = null;
        _steps = null;
        OnSubtitle?.Invoke(null);
        HandOver();
        // Whatever the script's own order, nothing of the cut scene outlives it.
        NormalSpeed();
        EndTrack();
    }

    private static void SetAlpha(Image image, float alpha) =>
        image.Color = System.Drawing.Color.FromArgb((int)MathF.Round(alpha * 255f), image.Color.R, image.Color.G, image.Color.B);

    private void SetTrack(bool on)
    {
        var sound = SoundManager.instance;
        if (Track == NoTrack)
        {
            return;
        }
        switch (Track)
        {
            case 1: sound?.SetCutScene1(on); break;
            case 2: sound?.SetCutScene2(on); break;
            case 3: sound?.SetCutScene3(on); break;
            case 4: sound?.SetCutScene4(on); break;
            case 6: sound?.SetCutScene6(on); break;
            case 7: sound?.SetCutScene7(on); break;
            case 8: sound?.SetCutScene8(on); break;
            case 9: sound?.SetCutScene9(on); break;
            default: Log.Error($"{GetType().Name} names cut-scene track {Track}, which does not exist"); break;
        }
    }
}
