/*
 * Checks who is in play after the hub's first frame and after its take-off call. One theory loads
 * a bare scene of robot, camera, jet and hub, steps one frame, calls TakeOffInJet and compares
 * which objects are active. The jet takes over, at the robot's position, only when the level is a
 * jet level and the jet is built; otherwise robot and camera stay active.
 */
using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Game.Flow;
using Sentinel.Game.Hero;
using Sentinel.Game.Hud;
using Sentinel.Game.State;
using Sentinel.Game.Tests.Harness;

namespace Sentinel.Game.Tests.Flow;

public sealed class HubFirstRunTests : IDisposable
{
    private readonly GameTestHost _game = new();

    [Theory]
    [InlineData(2, true, true)]
    [InlineData(3, true, true)]
    [InlineData(7, true, true)]
    [InlineData(1, false, true)]
    [InlineData(6, false, true)]
    [InlineData(3, true, false)]
    public void The_robot_plays_until_the_objectives_OK_hands_a_jet_level_to_the_jet_when_there_is_one_and_the_first_frame_clears_the_level_selection_request(int level, bool jetLevel, bool jetBuilt)
    {
        // Both values are static, so they are set before Load for the hub to find; the request
        // starts true so that its clearing can be seen.
        GameConstants.currentLevel = level;
        GpUiManager.bool_LevelSelectionPanelControl = true;
        GameObject robot = null!, camera = null!, jet = null!;
        GamePlayManager hub = null!;
        _game.Load(() =>
        {
            robot = new GameObject("character");
            camera = new GameObject("mainCam");
            robot.AddComponent<RobotForm>().playerCamera = camera;
            robot.Transform.Position = new Vector3(4f, 30f, -2f);
            jet = jetBuilt ? StandInForm.Create("jet").GameObject : new GameObject("jet (not built)");
            jet.SetActive(false);
            hub = new GameObject("gpManager").AddComponent<GamePlayManager>();
            (hub.myPlayer, hub.myPlayerCam, hub.jet) = (robot, camera, jet);
        });

        _game.Step();
        Assert.Equal((true, true, false), (robot.ActiveSelf, camera.ActiveSelf, jet.ActiveSelf));
        Assert.False(GpUiManager.bool_LevelSelectionPanelControl);

        hub.TakeOffInJet();

        var handedOver = jetLevel && jetBuilt;
        Assert.Equal(!handedOver, robot.ActiveSelf);
        Assert.Equal(!handedOver, camera.ActiveSelf);
        Assert.Equal(handedOver, jet.ActiveSelf);
        if (handedOver)
        {
            Assert.Equal(robot.Transform.Position, jet.Transform.Position);
        }
    }

    public void Dispose()
    {
        // The static flag outlives the host, so it is put back to false for whichever test runs
        // next.
        GpUiManager.bool_LevelSelectionPanelControl = false;
        _game.Dispose();
    }
}
