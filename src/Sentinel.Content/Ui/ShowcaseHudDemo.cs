using System.Drawing;
using Sentinel.Engine.Core;
using Sentinel.Engine.Input;
using Sentinel.Engine.UI;
using Sentinel.Game.Flow;
using Sentinel.Game.Hud;
using Sentinel.Game.State;
using Camera = Sentinel.Engine.Rendering.Camera;

namespace Sentinel.Content.Ui;

/// <summary>
/// Drives the real HUD in the showcase: the controls of a dual level are shown, the health swings
/// (glowing when low), the timer loops instead of failing, every button shows a short message, the
/// pause dialogue pauses and resumes, and the minimap follows the camera. F5 to F10 preview the
/// objective, level-complete, tutorial-end and level-failed dialogues, the first-person controls
/// and the loading screen.
/// </summary>
public sealed class ShowcaseHudDemo : Component
{
    private const float MessageSeconds = 1.6f;

    public GpUiManager? manager;
    public Text? message;

    // The opening hint stays a few seconds longer than an action's message.
    private float _messageAge = -4f;

    protected override void OnEnable()
    {
        GpUiManager.OnFlyPressed += Fly;
        GpUiManager.OnPunchPressed += Punch;
        GpUiManager.OnKickPressed += Kick;
        GpUiManager.OnRocketFirePressed += Rocket;
        GpUiManager.OnFirePressed += Fire;
        GpUiManager.OnEquipWeaponPressed += Equip;
        GpUiManager.OnJumpPressed += Jump;
        GpUiManager.OnZoomPressed += Zoom;
        GpUiManager.StopRobotFlying += Land;
        PauseHandler.ShowGameControls += Resume;
        PauseHandler.OnRestartPressed += Restart;
        LevelEndHandler.OnRestartPressed += Restart;
        LevelEndHandler.OnNextPressed += Restart;
        ObjectiveDialogueHandler.ShowControls += Resume;
    }

    protected override void OnDisable()
    {
        GpUiManager.OnFlyPressed -= Fly;
        GpUiManager.OnPunchPressed -= Punch;
        GpUiManager.OnKickPressed -= Kick;
        GpUiManager.OnRocketFirePressed -= Rocket;
        GpUiManager.OnFirePressed -= Fire;
        GpUiManager.OnEquipWeaponPressed -= Equip;
        GpUiManager.OnJumpPressed -= Jump;
        GpUiManager.OnZoomPressed -= Zoom;
        GpUiManager.StopRobotFlying -= Land;
        PauseHandler.ShowGameControls -= Resume;
        PauseHandler.OnRestartPressed -= Restart;
        LevelEndHandler.OnRestartPressed -= Restart;
        LevelEndHandler.OnNextPressed -= Restart;
        ObjectiveDialogueHandler.ShowControls -= Resume;
    }

    protected override void Start()
    {
        // The minimap centres on the object tagged "Player": here the showcase's camera.
        if (GameObject.FindObjectOfType<Camera>() is { } view)
        {
            view.GameObject.Tag = Minimap.PlayerTag;
        }
        if (manager is null)
        {
            return;
        }
        GameConstants.levelComplete = false;
        GameConstants.levelFailed = false;
        manager.SetLevelType(3);
        manager.ShowControls(null);
        manager.UpdateBulletsCount("30/120");
        if (manager.criminalCount is not null)
        {
            manager.criminalCount.Value = "3/8";
        }
    }

    protected override void Update()
    {
        if (manager is null)
        {
            return;
        }
        if (!manager.isGamePaused)
        {
            manager.UpdateHealthBar(0.62f + 0.33f * MathF.Sin(Time.GameTime * 0.5f));
        }
        // The showcase's mission never runs out: the timer starts again near its end.
        if (manager.timerFiller is { FillAmount: < 0.05f } timer)
        {
            timer.FillAmount = 1f;
        }
        Preview();
        _messageAge += Time.UnscaledDeltaTime;
        if (message is not null)
        {
            var fade = Math.Clamp((MessageSeconds - _messageAge) / 0.4f, 0f, 1f);
            message.Color = Color.FromArgb((int)(255 * fade), UiPalette.Text);
            message.EffectColor = Color.FromArgb((int)(160 * fade), 0, 0, 0);
        }
    }

    private void Preview()
    {
        if (Input.GetKeyDown(Key.F5))
        {
            manager!.HideControls();
            manager.ShowObjectiveDialogue("Fly the injured woman to the hospital before the time runs out.");
        }
        else if (Input.GetKeyDown(Key.F6))
        {
            manager!.ShowLevelCompleteDialogue();
        }
        else if (Input.GetKeyDown(Key.F7))
        {
            manager!.TutuorialEnd();
        }
        else if (Input.GetKeyDown(Key.F8))
        {
            GameConstants.reasonOfFailure = 1;
            manager!.ShowLevelFailDialogue();
        }
        else if (Input.GetKeyDown(Key.F9))
        {
            manager!.HideControls();
            GameConstants.isFps = true;
            manager.ShowControls(null);
            manager.ShowHealthPackButton(true);
        }
        else if (Input.GetKeyDown(Key.F10) && manager!.realLoading is { } loading)
        {
            // Shown as the crossing-accident level's screen.
            GameConstants.currentLevel = 6;
            loading.SetActive(!loading.ActiveSelf);
        }
    }

    private void Resume(GameObject dialogue) => manager?.ShowControls(dialogue);

    private static void Restart() => SceneManager.LoadScene(SceneManager.ActiveSceneName);

    private void Fly() => Show("Take-off!");

    private void Land() => Show("Landing");

    private void Punch() => Show("Punch");

    private void Kick() => Show("Kick");

    private void Equip() => Show("Weapon equipped");

    private void Jump() => Show("Jump");

    private void Zoom() => Show("Camera zoom");

    private void Rocket() => Show(GpUiManager.fireCheckBool ? "Homing rocket away" : "Bomb dropped");

    private void Fire(bool down) => Show(down ? "Minigun firing" : "Minigun stopped");

    private void Show(string text)
    {
        if (message is not null)
        {
            message.Value = text;
            _messageAge = 0f;
        }
    }
}
