using System.Numerics;
using Sentinel.Content.Ui;
using Sentinel.Engine.Core;
using Sentinel.Engine.UI;
using static Sentinel.Content.Ui.UiKit;

namespace Sentinel.Content.Scenes;

/// <summary>
/// The showcase's HUD: health bar (with a red glow round the screen when low) and mission timer at the top, the joystick bottom left, a fan of
/// action buttons round a held fire button bottom right, a lift slider, a message line and a modal
/// pause dialogue with a volume slider and a toggle. The keys of the default table press the buttons.
/// </summary>
public static class ShowcaseHud
{
    public static void Build()
    {
        var canvas = Canvas.Create("ShowcaseHud", sortOrder: 10);
        canvas.KeyBindings = DefaultKeyBindings.Table;
        var root = canvas.GetComponent<RectTransform>()!;
        var demo = canvas.GameObject.AddComponent<ShowcaseHudDemo>();
        var target = canvas.GameObject;

        var glow = root.CreateChild("LowHealthGlow").Fill().GameObject.AddComponent<Image>();
        glow.Sprite = UiSprites.Glow;
        glow.Color = UiPalette.Danger;
        glow.RaycastTarget = false;
        demo.glow = glow;
        BuildStatus(root, demo);
        Joystick(root, "Joystick", BottomLeft, new Vector2(176f, -176f), 288f, 196f);
        BuildActions(root, target);
        BuildLift(root, target);

        var messagePanel = Group(root, "Message", Bottom, new Vector2(0f, -36f), new Vector2(560f, 44f));
        demo.message = Label(messagePanel, "Text", "Hold Space to fire · Esc pauses", 24f, Centre, Vector2.Zero, new Vector2(560f, 44f));
        demo.message.Effect = TextEffect.Outline;

        var pause = IconButton(root, "PauseButton", Icons.Get(IconKind.Pause), UiPalette.PanelLight, TopRight, new Vector2(-58f, 58f), 72f);
        pause.AddClick(target, nameof(ShowcaseHudDemo.ShowPauseDialogue));
        demo.dialogue = BuildDialogue(root, target, demo);
    }

    private static void BuildStatus(RectTransform root, ShowcaseHudDemo demo)
    {
        var health = Panel(root, "HealthPanel", TopLeft, new Vector2(206f, 58f), new Vector2(372f, 84f)).RectTransform;
        Picture(health, "Heart", Icons.Get(IconKind.Heart), Left, new Vector2(44f, 0f), new Vector2(52f));
        Label(health, "Caption", "HEALTH", 17f, TopLeft, new Vector2(182f, 22f), new Vector2(200f, 24f), TextAnchor.MiddleLeft, UiPalette.TextDim);
        demo.healthFill = Bar(health, "HealthBar", UiPalette.Health, Left, new Vector2(216f, 12f), new Vector2(268f, 24f));

        var timer = RadialGauge(root, "MissionTimer", UiPalette.Accent, Top, new Vector2(0f, 66f), 104f);
        demo.timerFill = timer;
        var gauge = timer.RectTransform.ParentRect!;
        demo.timerText = Label(gauge, "Time", "1:30", 26f, Centre, new Vector2(0f, -2f), new Vector2(100f, 40f));
        Label(gauge, "Caption", "MISSION", 13f, Centre, new Vector2(0f, 24f), new Vector2(100f, 20f), colour: UiPalette.TextDim);

        var counter = Panel(root, "AmmoPanel", TopRight, new Vector2(-236f, 58f), new Vector2(220f, 72f)).RectTransform;
        Picture(counter, "Gun", Icons.Get(IconKind.MinigunFire), Left, new Vector2(44f, 0f), new Vector2(50f));
        Label(counter, "Caption", "MINIGUN", 15f, Left, new Vector2(142f, -14f), new Vector2(130f, 22f), TextAnchor.MiddleLeft, UiPalette.TextDim);
        demo.ammoText = Label(counter, "Ammo", "500", 30f, Left, new Vector2(142f, 12f), new Vector2(130f, 34f), TextAnchor.MiddleLeft);
    }

    /// <summary>The fire button and the buttons fanned round it.</summary>
    private static void BuildActions(RectTransform root, GameObject target)
    {
        var centre = new Vector2(-150f, -150f);
        var fire = IconButton(root, "FireButton", Icons.Get(IconKind.MinigunFire), UiPalette.Danger, BottomRight, centre, 132f);
        fire.AddPointerDown(target, nameof(ShowcaseHudDemo.fireButtonPressed), true);
        fire.AddPointerUp(target, nameof(ShowcaseHudDemo.fireButtonPressed), false);

        Fan(root, "PunchButton", IconKind.Punch, UiPalette.Action, centre, 270f).AddClick(target, nameof(ShowcaseHudDemo.PunchButtonPressed));
        Fan(root, "KickButton", IconKind.Kick, UiPalette.Action, centre, 306f).AddClick(target, nameof(ShowcaseHudDemo.KickButtonPressed));
        Fan(root, "RocketButton", IconKind.Rocket, UiPalette.AccentDeep, centre, 342f)
            .AddClick(target, nameof(ShowcaseHudDemo.rocketFireButtonPressed), true);
        Fan(root, "BombButton", IconKind.Bomb, UiPalette.AccentDeep, centre, 18f).AddClick(target, nameof(ShowcaseHudDemo.BombFireButtonPressed), false);

        var fly = IconButton(root, "FlyButton", Icons.Get(IconKind.Fly), UiPalette.Accent, BottomRight, new Vector2(-62f, -392f), 84f);
        fly.AddClick(target, nameof(ShowcaseHudDemo.flyButtonPressed));
        // Greyed out: the robot stands at no pick-up point.
        var pickUp = IconButton(root, "PickUpButton", Icons.Get(IconKind.PickUp), UiPalette.Health, BottomRight, new Vector2(-62f, -490f), 84f);
        pickUp.AddClick(target, nameof(ShowcaseHudDemo.pickUpButtonPressed));
        pickUp.Interactable = false;
    }

    private static Button Fan(RectTransform root, string name, IconKind icon, System.Drawing.Color colour, Vector2 centre, float degrees) =>
        IconButton(root, name, Icons.Get(icon), colour, BottomRight, Sdf.AtAngle(centre, 150f, degrees), 84f);

    private static void BuildLift(RectTransform root, GameObject target)
    {
        var panel = Panel(root, "LiftPanel", Left, new Vector2(52f, -110f), new Vector2(72f, 270f)).RectTransform;
        Picture(panel, "Up", Icons.Get(IconKind.LiftUp), Top, new Vector2(0f, 26f), new Vector2(34f));
        Picture(panel, "Down", Icons.Get(IconKind.LiftDown), Bottom, new Vector2(0f, -26f), new Vector2(34f));
        var lift = Slider(panel, "LiftSlider", Centre, Vector2.Zero, new Vector2(44f, 170f), vertical: true);
        lift.SetValueWithoutNotify(0.5f);
        lift.AddValueChanged(target, nameof(ShowcaseHudDemo.LiftChanged));
    }

    private static readonly (IconKind Icon, string Action, string Keys)[] _controls =
    [
        (IconKind.Forward, "Move", "W A S D"),
        (IconKind.MinigunFire, "Fire the minigun (hold)", "Space"),
        (IconKind.Punch, "Punch", "J"),
        (IconKind.Kick, "Kick", "K"),
        (IconKind.Rocket, "Rocket", "Q"),
        (IconKind.Bomb, "Bomb", "E"),
        (IconKind.Fly, "Take off / land", "F"),
        (IconKind.PickUp, "Pick up a person", "T"),
        (IconKind.Pause, "Pause", "Esc"),
    ];

    /// <summary>A scrolling list of the controls: icon, action and keys per row.</summary>
    private static void BuildControlsList(RectTransform panel)
    {
        const float rowHeight = 44f;
        var list = ScrollList(panel, "ControlsList", Top, new Vector2(0f, 170f), new Vector2(520f, 176f), _controls.Length * rowHeight + 8f);
        for (var i = 0; i < _controls.Length; i++)
        {
            var (icon, action, keys) = _controls[i];
            var row = list.Content!.CreateChild(action);
            row.Stretch(Vector2.Zero, new Vector2(1f, 0f), new Vector2(8f, 0f), new Vector2(8f, 0f));
            row.SizeDelta = row.SizeDelta with { Y = rowHeight };
            row.Pivot = new Vector2(0.5f, 0f);
            row.AnchoredPosition = new Vector2(0f, 4f + i * rowHeight);
            Picture(row, "Icon", Icons.Get(icon), Left, new Vector2(24f, 0f), new Vector2(34f));
            var name = Label(row, "Action", action, 19f, Left, new Vector2(60f, 0f), new Vector2(300f, rowHeight), TextAnchor.MiddleLeft);
            name.RectTransform.Pivot = new Vector2(0f, 0.5f);
            name.Bold = false;
            var key = Label(row, "Keys", keys, 18f, Right, new Vector2(-12f, 0f), new Vector2(140f, rowHeight), TextAnchor.MiddleRight, UiPalette.Accent);
            key.RectTransform.Pivot = new Vector2(1f, 0.5f);
        }
    }

    private static ModalDialog BuildDialogue(RectTransform root, GameObject target, ShowcaseHudDemo demo)
    {
        var panel = Dialogue(root, "PauseDialogue", "PAUSED", new Vector2(580f, 470f));
        BuildControlsList(panel);
        Label(panel, "MusicCaption", "Music", 20f, TopLeft, new Vector2(90f, 300f), new Vector2(110f, 32f), TextAnchor.MiddleLeft);
        var music = Slider(panel, "MusicSlider", TopLeft, new Vector2(300f, 300f), new Vector2(270f, 36f));
        music.SetValueWithoutNotify(0.7f);
        music.AddValueChanged(target, nameof(ShowcaseHudDemo.MusicVolumeChanged));
        demo.volumeText = Label(panel, "MusicValue", "70 %", 20f, TopLeft, new Vector2(490f, 300f), new Vector2(70f, 32f), TextAnchor.MiddleRight);

        var hints = Toggle(panel, "KeyHintsToggle", "Show key hints", TopLeft, new Vector2(175f, 350f), new Vector2(270f, 34f));
        hints.SetIsOnWithoutNotify(true);
        hints.AddValueChanged(target, nameof(ShowcaseHudDemo.KeyHintsChanged));

        var resume = TextButton(panel, "ResumeButton", "RESUME", UiPalette.AccentDeep, Bottom, new Vector2(0f, -42f), new Vector2(220f, 54f));
        resume.AddClick(target, nameof(ShowcaseHudDemo.ResumeClicked));

        var dialogue = DialogueOf(panel).GetComponent<ModalDialog>()!;
        dialogue.GameObject.SetActive(false);
        return dialogue;
    }
}
