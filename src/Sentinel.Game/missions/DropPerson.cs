using System.Collections;
using System.Drawing;
using Sentinel.Engine.Core;
using Sentinel.Engine.Math;
using Sentinel.Engine.Physics;
using Sentinel.Engine.UI;

namespace Sentinel.Game.Missions;

/// <summary>
/// An intermediate drop point of a rescue: the robot entering it (once) fades the screen to black,
/// swaps this stage's objects for the next stage's under full black and fades back.
/// </summary>
public sealed class DropPerson : Component
{
    public delegate void DropingPosition();

    /// <summary>Raised under full black; the hub leaves pick-up mode.</summary>
    public static event DropingPosition? OnDropingPosition;

    public GameObject? mapPoint;
    public bool once;

    /// <summary>This stage's objects, deactivated at the drop.</summary>
    public GameObject? lastPoint;

    /// <summary>The next stage's objects, activated at the drop.</summary>
    public GameObject? nextObj;

    public Image? fadeImage;
    public float fadeAmount = 0.1f;
    public float fadeDelay = 0.05f;

    public const float FadeStartDelay = 2f;

    protected override void OnTriggerEnter(Collider other)
    {
        if (once || !other.CompareTag("Player"))
        {
            return;
        }
        once = true;
        SpotFigure.Hide(Transform);
        mapPoint?.SetActive(false);
        StartRoutine(nameof(FadeHandle));
    }

    private IEnumerator FadeHandle()
    {
        yield return new WaitForSeconds(FadeStartDelay);
        var step = new WaitForSeconds(fadeDelay);
        var alpha = 0f;
        SetAlpha(alpha);
        fadeImage?.GameObject.SetActive(true);
        while (alpha < 1f)
        {
            alpha += fadeAmount;
            SetAlpha(alpha);
            yield return step;
        }
        lastPoint?.SetActive(false);
        nextObj?.SetActive(true);
        OnDropingPosition?.Invoke();
        alpha = 1f;
        SetAlpha(alpha);
        while (alpha > 0f)
        {
            alpha -= fadeAmount;
            SetAlpha(alpha);
            yield return step;
        }
        fadeImage?.GameObject.SetActive(false);
    }

    private void SetAlpha(float alpha)
    {
        if (fadeImage is not null)
        {
            fadeImage.Color = Color.FromArgb((int)MathF.Round(Mathf.Clamp01(alpha) * 255f), fadeImage.Color);
        }
    }
}
