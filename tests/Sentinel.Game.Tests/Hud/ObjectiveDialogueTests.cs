/*
 * Shows the objective dialogue through a HUD manager on two levels and presses its OK button. The
 * handler reaches the manager through the static ShowControls event and the hub through the static
 * GamePlayManager.gsh, so both are set before the press. Both are undone in the finally block,
 * because statics outlive the test.
 */
using Sentinel.Engine.Core;
using Sentinel.Game.Flow;

namespace Sentinel.Game.Tests.Hud;

public sealed class ObjectiveDialogueTests
{
    // The robot leaves a jet level only when the hub hands play to a jet that exists.
    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    public void Ok_shows_the_controls_and_the_map_and_leaves_the_robot_to_the_hub(int level)
    {
        using var hud = new HudFixture(level);
        var robot = new GameObject("character");
        var camera = new GameObject("mainCam");
        var hub = new GameObject("gpManager").AddComponent<GamePlayManager>();
        hub.myPlayer = robot;
        hub.myPlayerCam = camera;
        hub.map = hud.Parts.Map;
        // The hub holds a robot, a camera and the map but no jet, which is why the robot and
        // camera must still be active at the end.
        GamePlayManager.gsh = hub;
        ObjectiveDialogueHandler.ShowControls += hud.Manager.ShowControls;
        try
        {
            hud.Manager.SetLevelType(1);
            hud.Manager.ShowObjectiveDialogue("Stop the robbers");
            hud.Game.Step();
            var dialogue = hud.Manager.objectiveDialogue!;
            var handler = dialogue.GetComponent<ObjectiveDialogueHandler>()!;
            Assert.True(dialogue.ActiveInHierarchy);
            Assert.Equal("Stop the robbers", handler.objectiveTextField!.Value);
            // A scale other than 1 makes the later check of 1 show that OK restores it.
            Time.TimeScale = 0.3f;

            handler.OkButtonClicked();

            Assert.Equal(1f, Time.TimeScale);
            Assert.False(dialogue.ActiveSelf);
            Assert.False(hud.Manager.isGamePaused);
            Assert.True(hud.Parts.Map.ActiveSelf);
            Assert.True(robot.ActiveSelf);
            Assert.True(camera.ActiveSelf);
        }
        finally
        {
            ObjectiveDialogueHandler.ShowControls -= hud.Manager.ShowControls;
            GamePlayManager.gsh = null;
        }
    }
}
