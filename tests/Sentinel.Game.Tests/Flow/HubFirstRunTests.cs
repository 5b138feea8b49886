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
    public void On_its_first_frame_the_hub_hands_the_jet_levels_to_the_jet_when_there_is_one_and_clears_the_level_selection_request(int level, bool jetLevel, bool jetBuilt)
    {
        GameConstants.currentLevel = level;
        GpUiManager.bool_LevelSelectionPanelControl = true;
        GameObject robot = null!, camera = null!, jet = null!;
        _game.Load(() =>
        {
            robot = new GameObject("character");
            camera = new GameObject("mainCam");
            robot.AddComponent<RobotForm>().playerCamera = camera;
            robot.Transform.Position = new Vector3(4f, 30f, -2f);
            jet = jetBuilt ? StandInForm.Create("jet").GameObject : new GameObject("jet (not built)");
            jet.SetActive(false);
            var hub = new GameObject("gpManager").AddComponent<GamePlayManager>();
            (hub.myPlayer, hub.myPlayerCam, hub.jet) = (robot, camera, jet);
        });

        _game.Step();

        var handedOver = jetLevel && jetBuilt;
        Assert.Equal(!handedOver, robot.ActiveSelf);
        Assert.Equal(!handedOver, camera.ActiveSelf);
        Assert.Equal(handedOver, jet.ActiveSelf);
        if (handedOver)
        {
            Assert.Equal(robot.Transform.Position, jet.Transform.Position);
        }
        Assert.False(GpUiManager.bool_LevelSelectionPanelControl);
    }

    public void Dispose()
    {
        GpUiManager.bool_LevelSelectionPanelControl = false;
        _game.Dispose();
    }
}
