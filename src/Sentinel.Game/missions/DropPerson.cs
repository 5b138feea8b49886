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
        if (fadeImage is null)
        {
            SwapStages();
            yield break;
        }
        SetAlpha(fadeImage, 0f);
        fadeImage.GameObject.SetActive(true);
        // The swap may switch this drop point off with its stage, which would end its own routines:
        // the fade runs on the image, which stays on until the screen has cleared.
        fadeImage.StartRoutine(FadeThroughBlack(fadeImage));
    }

    private IEnumerator FadeThroughBlack(Image image)
    {
        var step = new WaitForSeconds(fadeDelay);
        var alpha = 0f;
        while (alpha < 1f)
        {
            alpha += fadeAmount;
            SetAlpha(image, alpha);
            yield return step;
        }
        SwapStages();
        alpha = 1f;
        SetAlpha(image, alpha);
        while (alpha > 0f)
        {
            alpha -= fadeAmount;
            SetAlpha(image, alpha);
            yield return step;
        }
        image.GameObject.SetActive(false);
    }

    private void SwapStages()
    {
        lastPoint?.SetActive(false);
        nextObj?.SetActive(true);
        OnDropingPosition?.Invoke();
    }

    private static void SetAlpha(Image image, float alpha) =>
        image.Color = Color.FromArgb((int)MathF.Round(Mathf.Clamp01(alpha) * 255f), image.Color);
}
