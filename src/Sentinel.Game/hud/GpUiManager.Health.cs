using System.Collections;
using System.Drawing;
using Sentinel.Engine.Core;
using Sentinel.Game.State;

namespace Sentinel.Game.Hud;

/// <summary>The health bar and the robot's death, the pause, and the fade that hands the level to first-person mode.</summary>
public sealed partial class GpUiManager
{
    /// <summary>At or below this the robot is dead (unless the game is paused).</summary>
    public const float DeathThreshold = 0.01f;

    /// <summary>At or below this the screen glows and the warning sounds.</summary>
    public const float WarningThreshold = 0.4f;

    /// <summary>The time scale while the pause dialogue is open: routines waiting in game time barely move.</summary>
    public const float PausedTimeScale = 0.00001f;

    private static readonly WaitForSeconds _blackHold = new(1f);

    /// <summary>Draws the robot's normalised health (0…1); at the death threshold in play the robot dies.</summary>
    public void UpdateHealthBar(float healthLeft)
    {
        var drawn = healthLeft;
        if (healthLeft <= DeathThreshold && !isGamePaused)
        {
            Sound?.PlayRobotDeathSound();
            GameConstants.reasonOfFailure = 1;
            HealthLost();
            drawn = 0f;
        }
        else if (healthLeft <= WarningThreshold)
        {
            GlowImage?.SetActive(true);
            ShowWarning?.Invoke();
        }
        else
        {
            GlowImage?.SetActive(false);
            CancelWarning?.Invoke();
        }
        healthBarFiller?.FillAmount = drawn;
    }

    public void ShowPauseDialogue()
    {
        StopWarning();
        Time.TimeScale = PausedTimeScale;
        isGamePaused = true;
        pauseDialogue?.SetActive(true);
    }

    /// <summary>Starts the fade to black under which the hub swaps the robot for the first-person player.</summary>
    public void FadeHandler() => StartRoutine(nameof(FadeIn));

    private void HealthLost()
    {
        StopWarning();
        Sound?.playerDied = true;
        HideControls();
        ManagePickUp();
        SetAt(rescueControls, 0, false);
        OnRobotDied?.Invoke();
    }

    private IEnumerator FadeIn()
    {
        HideControls();
        joystickBase?.AnchoredPosition = joyStickPosition;
        DisableJoyStick?.Invoke();
        Joystick()?.Release();
        if (fadeImage is null)
        {
            OnSwitchPlayers?.Invoke();
            yield break;
        }
        var step = new WaitForSeconds(fadeDelay);
        var alpha = 0f;
        SetFadeAlpha(alpha);
        fadeImage.GameObject.SetActive(true);
        while (alpha < 1f)
        {
            alpha += fadeAmount;
            SetFadeAlpha(alpha);
            yield return step;
        }
        OnSwitchPlayers?.Invoke();
        yield return _blackHold;
        alpha = 1f;
        while (alpha > 0f)
        {
            alpha -= fadeAmount;
            SetFadeAlpha(alpha);
            yield return step;
        }
        fadeImage.GameObject.SetActive(false);
    }

    private void SetFadeAlpha(float alpha)
    {
        var colour = fadeImage!.Color;
        fadeImage.Color = Color.FromArgb((int)MathF.Round(Math.Clamp(alpha, 0f, 1f) * 255f), colour.R, colour.G, colour.B);
    }

    /// <summary>Switches the low-health beep off and ends the warning episode.</summary>
    private static void StopWarning()
    {
        Sound?.PlayWarningBeepSound(false);
        GameConstants.isShowingWarning = false;
    }
}
