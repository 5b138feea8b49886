/*
 * Checks which groups of HUD controls are visible for a given level, level type and mode, and how
 * they change around a pick-up. Each test builds a HudFixture for a level, starts play with a
 * type, and asks HudFixture.Shown about entries of the manager's control arrays. Those arrays are
 * addressed by index, so reordering one breaks these expectations. The last test looks at wiring
 * instead: the operations that buttons call by name.
 */
using Sentinel.Engine.Core;
using Sentinel.Engine.UI;
using Sentinel.Game.Hud;
using Sentinel.Game.State;

namespace Sentinel.Game.Tests.Hud;

public sealed class ControlGroupTests
{
    [Theory]
    [InlineData(6)]
    [InlineData(9)]
    public void Levels_6_and_9_show_only_the_punch_and_land_buttons(int level)
    {
        using var hud = new HudFixture(level);
        hud.Play(type: 2);

        var shown = Enumerable.Range(0, hud.Manager.AllButtons.Length).Where(i => HudFixture.Shown(hud.Manager.AllButtons[i]));

        // Comparing the full list of visible indices also proves that the other buttons are
        // hidden.
        Assert.Equal([0, 7], shown);
        Assert.All(hud.Manager.commonControls, control => Assert.True(HudFixture.Shown(control)));
    }

    [Fact]
    public void A_jet_level_shows_the_jet_controls_and_counter_instead_of_the_action_buttons()
    {
        using var hud = new HudFixture(level: 7);
        hud.Play(type: 1);

        Assert.All(hud.Manager.AllButtons, button => Assert.False(HudFixture.Shown(button)));
        Assert.True(HudFixture.Shown(hud.Manager.EagleControls!));
        Assert.True(HudFixture.Shown(hud.Manager.EnemyCounter!));
        var shooting = hud.Manager.shootingControls;
        // Of the shooting controls only the counter stays, and the robot's fly button goes: the jet brings its own.
        Assert.False(HudFixture.Shown(hud.Manager.commonControls[1]));
        // The whole array is compared, so a control that wrongly stays on is caught as well as a
        // missing counter at the end.
        Assert.Equal([false, false, false, false, false, true], shooting.Select(HudFixture.Shown));
    }

    [Fact]
    public void A_shooting_level_shows_every_action_button_but_the_drop_hint_and_no_legacy_hints()
    {
        using var hud = new HudFixture(level: 4);
        hud.Play(type: 1);

        // Index 6 is the drop hint, the one entry expected to be hidden.
        Assert.Equal([true, true, true, true, true, true, false, true], hud.Manager.AllButtons.Select(HudFixture.Shown));
        Assert.Equal([false, false, true, true, true, true], hud.Manager.shootingControls.Select(HudFixture.Shown));
        Assert.All(hud.Manager.rescueControls, control => Assert.False(HudFixture.Shown(control)));
        Assert.False(HudFixture.Shown(hud.Manager.objectiveDialogue!));
    }

    [Fact]
    public void A_contract_level_hides_the_bomb_and_the_timer()
    {
        using var hud = new HudFixture(level: 15);
        hud.Play(type: 1);

        Assert.False(HudFixture.Shown(hud.Manager.shootingControls[2]));
        Assert.True(HudFixture.Shown(hud.Manager.shootingControls[3]));
        Assert.False(HudFixture.Shown(hud.Manager.commonControls[4]));
        Assert.True(HudFixture.Shown(hud.Manager.commonControls[5]));
    }

    [Fact]
    public void The_pick_up_button_shows_only_between_reaching_a_person_and_lifting_them()
    {
        using var hud = new HudFixture(level: 6);
        var pickUp = hud.Manager.rescueControls[0];
        // Both handlers write to one list, so the check below covers the order of the two events
        // and that each is raised just once.
        var events = new List<string>();
        void Disabled() => events.Add("DisableJoyStick");
        void Stopped() => events.Add("StopRobotFlying");
        GpUiManager.DisableJoyStick += Disabled;
        GpUiManager.StopRobotFlying += Stopped;
        try
        {
            hud.Play(type: 2);
            Assert.False(HudFixture.Shown(pickUp));
            Assert.True(HudFixture.Shown(hud.Manager.rescueControls[1]));

            // What the hub does when the robot reaches the person.
            hud.Manager.HideControls();
            hud.Manager.SetLevelType(2);
            hud.Manager.ShowControls(null);
            hud.Manager.ManagePickUp();
            Assert.True(HudFixture.Shown(pickUp));
            Assert.Equal(["DisableJoyStick", "StopRobotFlying"], events);
            // The first three common controls are the movement ones: the stick, the fly button and
            // the look pad.
            Assert.All(hud.Manager.commonControls.Take(3), control => Assert.False(HudFixture.Shown(control)));
            // A resume in pick-up mode shows the same controls again, and no movement.
            hud.Manager.ShowControls(null);
            Assert.True(HudFixture.Shown(pickUp));
            Assert.All(hud.Manager.commonControls.Take(3), control => Assert.False(HudFixture.Shown(control)));

            hud.Manager.HasPickedUp();
            Assert.False(HudFixture.Shown(pickUp));
            Assert.All(hud.Manager.commonControls.Take(3), control => Assert.True(HudFixture.Shown(control)));
            // Showing the controls again, as a resume does, must not bring the button back: the
            // pick-up mode has to end with HasPickedUp and not merely be hidden.
            hud.Manager.ShowControls(null);
            Assert.False(HudFixture.Shown(pickUp));
        }
        finally
        {
            // These events are static, so the handlers must come off even after a failed
            // assertion.
            GpUiManager.DisableJoyStick -= Disabled;
            GpUiManager.StopRobotFlying -= Stopped;
        }
    }

    [Fact]
    public void Reaching_a_person_lets_go_of_a_held_stick_and_puts_its_base_home()
    {
        using var hud = new HudFixture(level: 6);
        hud.Play(type: 2);
        var stick = hud.Manager.commonControls[0].GetComponent<Joystick>()!;
        stick.Perform(Engine.Automation.ControlTrigger.PointerDown);
        // The base is moved off its home by hand, so the check below cannot pass merely because it
        // never moved.
        hud.Manager.joystickBase!.AnchoredPosition = new System.Numerics.Vector2(40f, -25f);

        hud.Manager.ManagePickUp();

        Assert.False(stick.IsPressed);
        Assert.Equal(hud.Manager.joyStickPosition, hud.Manager.joystickBase.AnchoredPosition);
    }

    [Fact]
    public void The_first_person_mode_shows_its_own_controls_with_health_and_timer()
    {
        using var hud = new HudFixture(level: 5);
        // The mode is set before Play, so it already holds when the controls are chosen.
        GameConstants.isFps = true;
        hud.Play(type: 1);

        Assert.All(hud.Manager.fpsControls, control => Assert.True(HudFixture.Shown(control)));
        Assert.False(HudFixture.Shown(hud.Manager.commonControls[0]));
        Assert.All(hud.Manager.AllButtons, button => Assert.False(HudFixture.Shown(button)));
        Assert.Equal("1", hud.Manager.healthPacksField!.Value);
        // One pack is in stock, yet the button stays disabled at the start of play.
        Assert.False(hud.Manager.healthPackButton!.Interactable);
    }

    [Fact]
    public void Every_hud_button_calls_an_operation_the_manager_or_its_dialogue_has()
    {
        using var hud = new HudFixture(level: 4);
        // Hidden buttons are included, since many appear only in other levels or modes and their
        // bindings must hold too.
        var buttons = hud.Parts.Canvas.GetComponentsInChildren<Button>(includeInactive: true);

        Assert.NotEmpty(buttons);
        foreach (var button in buttons)
        {
            for (var i = 0; i < button.Bindings.Count; i++)
            {
                var target = button.BindingTarget(i);
                var operation = button.Bindings[i].Operation;
                // A binding names its method as a string, so renaming the method breaks the button
                // without a compile error. GetMethod finds public methods only and throws when the
                // name is overloaded, so an operation needs one public method of its name on a
                // component of the target.
                Assert.True(target.GetComponents<Component>().Any(c => c.GetType().GetMethod(operation) is not null),
                    $"{button.Name} calls {operation}, which {target.Name} lacks");
            }
        }
    }
}
