using System.Drawing;
using Sentinel.Engine.Core;
using Sentinel.Engine.UI;

namespace Sentinel.Content.Ui;

/// <summary>
/// What the showcase HUD's controls do: the health bar (glowing red when low) and mission timer run on their own, each
/// action shows a short message at the bottom, the fire button fires while held, the pause button
/// opens the modal dialogue and its Resume button closes it.
/// </summary>
public sealed class ShowcaseHudDemo : Component
{
    private const float MessageSeconds = 1.6f;
    private const float TimerSeconds = 90f;

    public Image? healthFill;
    public Image? glow;
    public Image? timerFill;
    public Text? timerText;
    public Text? message;
    public Text? ammoText;
    public Text? volumeText;
    public ModalDialog? dialogue;

    // The opening hint stays a few seconds longer than an action's message.
    private float _messageAge = -4f;
    private bool _firing;
    private float _ammo = 500f;
    private int _shownSeconds = -1;
    private int _shownAmmo = -1;

    public void flyButtonPressed() => Show("Take-off!");

    public void PunchButtonPressed() => Show("Punch");

    public void KickButtonPressed() => Show("Kick");

    public void rocketFireButtonPressed(bool homing) => Show(homing ? "Homing rocket away" : "Rocket away");

    public void BombFireButtonPressed(bool homing) => Show("Bomb dropped");

    public void pickUpButtonPressed() => Show("Nobody to pick up here");

    public void fireButtonPressed(bool down)
    {
        _firing = down;
        Show(down ? "Minigun firing" : "Minigun stopped");
    }

    public void ShowPauseDialogue() => dialogue?.Open();

    public void ResumeClicked() => dialogue?.Close();

    public void MusicVolumeChanged(float volume)
    {
        if (volumeText is not null)
        {
            volumeText.Value = $"{MathF.Round(volume * 100f)} %";
        }
    }

    public void LiftChanged(float lift) => Show($"Lift {MathF.Round(lift * 100f)} %");

    public void KeyHintsChanged(bool shown)
    {
        if (GetComponent<Canvas>() is { } canvas)
        {
            canvas.ShowKeyHints = shown;
        }
        Show(shown ? "Key hints on" : "Key hints off");
    }

    protected override void Update()
    {
        var time = Time.GameTime;
        if (healthFill is not null)
        {
            var health = 0.62f + 0.33f * MathF.Sin(time * 0.5f);
            healthFill.FillAmount = health;
            healthFill.Color = health > 0.4f ? UiPalette.Health : UiPalette.Danger;
            if (glow is not null)
            {
                glow.Enabled = health <= 0.4f;
                glow.Color = Color.FromArgb((int)(110 + 50 * MathF.Sin(time * 6f)), UiPalette.Danger);
            }
        }
        var left = TimerSeconds - time % TimerSeconds;
        if (timerFill is not null)
        {
            timerFill.FillAmount = left / TimerSeconds;
        }
        // Texts change only when the number shown does, so a steady frame allocates nothing.
        var seconds = (int)MathF.Ceiling(left);
        if (timerText is not null && seconds != _shownSeconds)
        {
            _shownSeconds = seconds;
            timerText.Value = $"{seconds / 60}:{seconds % 60:00}";
        }
        if (_firing)
        {
            _ammo = MathF.Max(0f, _ammo - 30f * Time.DeltaTime);
        }
        if (ammoText is not null && (int)_ammo != _shownAmmo)
        {
            _shownAmmo = (int)_ammo;
            ammoText.Value = _shownAmmo.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        _messageAge += Time.UnscaledDeltaTime;
        if (message is not null)
        {
            var fade = Math.Clamp((MessageSeconds - _messageAge) / 0.4f, 0f, 1f);
            message.Color = Color.FromArgb((int)(255 * fade), UiPalette.Text);
            message.EffectColor = Color.FromArgb((int)(160 * fade), 0, 0, 0);
        }
    }

    private void Show(string text)
    {
        if (message is not null)
        {
            message.Value = text;
            _messageAge = 0f;
        }
    }
}
